using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// The settings page opens and closes on its key in every screen; while it is open it takes the keys (as the
/// keyboard names them, so a key can be given to an action) and the game sees no clicks or keys; a key still held
/// as it closes (the Escape that closed it) reaches the game only once let go.
/// </summary>
public sealed class SettingsTake
{
    private readonly KeysHeldOver _heldOver = new();
    private readonly HashSet<string> _keysBefore = new(StringComparer.Ordinal);

    public SettingsTake(SettingsPage page) => Page = page;

    public SettingsPage Page { get; }

    /// <summary>Gives the page this frame's fresh key presses; returns what the game gets.</summary>
    public FrameInput Take(FrameInput raw)
    {
        bool wasOpen = Page.IsOpen;
        foreach (var key in raw.KeysDown)
        {
            if (_keysBefore.Contains(key)) continue;
            if (key == DesktopHost.SettingsKey)
            {
                if (Page.IsOpen) Page.Close();
                else Page.Open();
            }
            else Page.Press(key);
        }
        _keysBefore.Clear();
        foreach (var key in raw.KeysDown) _keysBefore.Add(key);
        return !Page.IsOpen && !wasOpen ? _heldOver.Pass(raw) : _heldOver.Taken(raw);
    }
}
