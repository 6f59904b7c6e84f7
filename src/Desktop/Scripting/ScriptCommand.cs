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
    /// <summary>Ends the run after this frame, as closing the window would.</summary>
    Quit,
}

/// <summary>One timed input: it takes effect in frame <see cref="Frame"/> (the first frame is 1).</summary>
public sealed record ScriptCommand(int Frame, ScriptAction Action, int Line, string? Key = null, string? Path = null, float X = 0, float Y = 0);
