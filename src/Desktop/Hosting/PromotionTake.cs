using Cargoway.Desktop.Rendering;
using Cargoway.Platform.Hosting;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// While the full-screen promotion shows, it takes the input: a click on its close box or Escape dismisses it,
/// and the game sees no clicks or keys; a key still held as it closes (the Escape that closed it) reaches the game
/// only once let go.
/// </summary>
public sealed class PromotionTake
{
    private readonly Action? _dismiss;
    private readonly KeysHeldOver _heldOver = new();
    private bool _escapeWasDown;

    /// <param name="dismiss">Closes the full-screen promotion; null when the promotions cannot.</param>
    public PromotionTake(Action? dismiss) => _dismiss = dismiss;

    /// <summary>Returns what the game gets of this frame's input.</summary>
    public FrameInput Take(Engine engine, FrameInput raw, int width, int height)
    {
        // Escape's edge is followed in every frame, so that a key held as the promotion opens does not close it.
        bool escape = raw.KeysDown.Contains("Escape");
        bool escapePressed = escape && !_escapeWasDown;
        _escapeWasDown = escape;
        if (engine.Services.Ads is not { FullScreenAdvertShowing: true }) return _heldOver.Pass(raw);
        bool closeClicked = raw.PointerReleased && PromotionLayout.CloseBox(width, height).Contains(raw.Pointer);
        if (closeClicked || escapePressed) _dismiss?.Invoke();
        return _heldOver.Taken(raw);
    }
}
