using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Cargoway.Desktop.Hosting;

/// <summary>The raw input of one frame, from the real devices or from an input script, before the engine sees it.</summary>
public sealed class FrameInput
{
    [SuppressMessage("Naming", "CA1720", Justification = "The mouse or touch pointer's position.")]
    public Vector2 Pointer;
    public bool PointerDown;
    public bool PointerPressed;
    public bool PointerReleased;
    public readonly HashSet<string> KeysDown = new(StringComparer.Ordinal);
    public Vector2 LeftStick;
    public float LeftTrigger;
    public float RightTrigger;

    /// <summary>Makes this the same input as <paramref name="other"/>.</summary>
    public void CopyFrom(FrameInput other)
    {
        Pointer = other.Pointer;
        PointerDown = other.PointerDown;
        PointerPressed = other.PointerPressed;
        PointerReleased = other.PointerReleased;
        KeysDown.Clear();
        foreach (var key in other.KeysDown) KeysDown.Add(key);
        LeftStick = other.LeftStick;
        LeftTrigger = other.LeftTrigger;
        RightTrigger = other.RightTrigger;
    }

    /// <summary>Drops this frame's clicks and lets every key go; the pointer stays where it is.</summary>
    public void Release()
    {
        PointerDown = PointerPressed = PointerReleased = false;
        KeysDown.Clear();
        LeftStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0;
    }
}
