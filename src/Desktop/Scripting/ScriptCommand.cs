namespace Cargoway.Desktop.Scripting;

/// <summary>What one line of an input script does.</summary>
public enum ScriptAction
{
    /// <summary>Holds a key down from this frame on.</summary>
    KeyDown,
    /// <summary>Lets a key go.</summary>
    KeyUp,
    /// <summary>Key down in this frame, up in the next.</summary>
    KeyTap,
    /// <summary>Pointer to the centre of the UI object at a path, pressed and released in this frame.</summary>
    Click,
    /// <summary>Pointer to a window point (pixels), pressed and released in this frame.</summary>
    ClickAt,
    /// <summary>Moves the pointer to a window point.</summary>
    PointerTo,
    /// <summary>Moves the pointer to a window point and presses it; it stays down until a pointer-up.</summary>
    PointerDown,
    /// <summary>Moves the pointer to a window point and lets it go.</summary>
    PointerUp,
    /// <summary>Sets the gamepad's left stick (X, Y) and triggers (left, right) until the next pad command.</summary>
    Pad,
    /// <summary>Sets the game-time length of this frame and the following ones, in seconds.</summary>
    FrameTime,
    /// <summary>Ends the run after this frame, as closing the window would.</summary>
    Quit,
}

/// <summary>One timed input: it takes effect in frame <see cref="Frame"/> (the first frame is 1).</summary>
/// <remarks>A pad command's triggers are in <see cref="Z"/> (left) and <see cref="W"/> (right); a frame-time's seconds in X.</remarks>
public sealed record ScriptCommand(int Frame, ScriptAction Action, int Line, string? Key = null, string? Path = null,
    float X = 0, float Y = 0, float Z = 0, float W = 0);
