/*
 * Turns the set of held keys into single down and up events by comparing it with the previous
 * frame's, so one instance must be kept for the whole run.
 */
using Cargoway.Platform.Hosting;

namespace Cargoway.Desktop.Hosting;

/// <summary>Hands a frame's raw input to the engine's snapshot: pointer and sticks as they are, keys as down and up edges.</summary>
public sealed class InputFeeder
{
    /// <summary>
    /// Keys the snapshot was last told are down.
    /// </summary>
    private readonly HashSet<string> _down = new(StringComparer.Ordinal);
    private readonly List<string> _scratch = new();

    public void Apply(FrameInput raw, InputSnapshot snapshot, int screenWidth, int screenHeight)
    {
        snapshot.ScreenWidth = screenWidth;
        snapshot.ScreenHeight = screenHeight;
        snapshot.Pointer = raw.Pointer;
        snapshot.PointerDown = raw.PointerDown;
        snapshot.PointerPressed = raw.PointerPressed;
        snapshot.PointerReleased = raw.PointerReleased;
        snapshot.LeftStick = raw.LeftStick;
        snapshot.LeftTrigger = raw.LeftTrigger;
        snapshot.RightTrigger = raw.RightTrigger;

        _scratch.Clear();
        // Gathered first, so that _down is not changed while it is being enumerated.
        foreach (var key in _down) if (!raw.KeysDown.Contains(key)) _scratch.Add(key);
        foreach (var key in _scratch) { snapshot.KeyUp(key); _down.Remove(key); }
        // Add is false for a key already held: W held for frames 1 to 3 gives KeyDown in frame 1
        // only.
        foreach (var key in raw.KeysDown) if (_down.Add(key)) snapshot.KeyDown(key);
    }
}
