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

    /// <summary>
    /// Lets every key go without the game hearing it (no release edges): a recorded run and its replay start from
    /// the same input, whatever was held before.
    /// </summary>
    public void Forget(InputSnapshot snapshot)
    {
        foreach (var key in _down) snapshot.KeyUp(key);
        _down.Clear();
        snapshot.PointerDown = false;
        snapshot.EndFrame();
    }
}
