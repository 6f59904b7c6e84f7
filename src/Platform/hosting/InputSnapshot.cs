using System.Numerics;

namespace Cargoway.Platform.Hosting;

/// <summary>
/// What the player did this frame, filled by the desktop backend (or a test, or an input script)
/// before the frame runs. Pointer coordinates are window pixels.
/// </summary>
public sealed class InputSnapshot
{
    private readonly HashSet<string> _down = new();
    private readonly HashSet<string> _pressed = new();
    private readonly HashSet<string> _released = new();

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    public Vector2 Pointer { get; set; }
    public bool PointerDown { get; set; }
    public bool PointerPressed { get; set; }
    public bool PointerReleased { get; set; }

    /// <summary>Gamepad stick, -1..1 each way: x to the right, y up (forward); triggers 0..1.</summary>
    public Vector2 LeftStick { get; set; }
    public float RightTrigger { get; set; }
    public float LeftTrigger { get; set; }

    /// <summary>Keys by name ("Up", "W", "Space", "Escape", "H", ...).</summary>
    public bool IsDown(string key) => _down.Contains(key);
    public bool WasPressed(string key) => _pressed.Contains(key);
    public bool WasReleased(string key) => _released.Contains(key);

    public void KeyDown(string key)
    {
        if (_down.Add(key)) _pressed.Add(key);
    }

    public void KeyUp(string key)
    {
        if (_down.Remove(key)) _released.Add(key);
    }

    /// <summary>Clears the one-frame edges; held keys stay held.</summary>
    public void EndFrame()
    {
        _pressed.Clear();
        _released.Clear();
        PointerPressed = false;
        PointerReleased = false;
    }
}
