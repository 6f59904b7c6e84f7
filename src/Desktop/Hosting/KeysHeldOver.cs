namespace Cargoway.Desktop.Hosting;

/// <summary>
/// Keys that were down while something took the input away from the game (the settings page, the full-screen
/// promotion) stay away from the game until they are let go. Otherwise the Escape that closed the page, still held
/// on the next frame, would reach the game as a fresh press and pause it.
/// </summary>
public sealed class KeysHeldOver
{
    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);
    private readonly List<string> _letGo = new();
    private readonly FrameInput _passed = new();

    /// <summary>This frame's input is taken: every key down now is held over.</summary>
    public void Taken(FrameInput raw)
    {
        foreach (var key in raw.KeysDown) _keys.Add(key);
    }

    /// <summary>This frame's input goes to the game: without the keys held over since, each theirs again once let go.</summary>
    public FrameInput Pass(FrameInput raw)
    {
        if (_keys.Count == 0) return raw;
        _letGo.Clear();
        foreach (var key in _keys)
            if (!raw.KeysDown.Contains(key)) _letGo.Add(key);
        foreach (var key in _letGo) _keys.Remove(key);
        if (_keys.Count == 0) return raw;

        _passed.Pointer = raw.Pointer;
        _passed.PointerDown = raw.PointerDown;
        _passed.PointerPressed = raw.PointerPressed;
        _passed.PointerReleased = raw.PointerReleased;
        _passed.LeftStick = raw.LeftStick;
        _passed.LeftTrigger = raw.LeftTrigger;
        _passed.RightTrigger = raw.RightTrigger;
        _passed.KeysDown.Clear();
        foreach (var key in raw.KeysDown)
            if (!_keys.Contains(key)) _passed.KeysDown.Add(key);
        return _passed;
    }
}
