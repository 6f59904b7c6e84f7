using System.Numerics;
using Raylib_cs;

namespace Cargoway.Desktop.Hosting;

/// <summary>Reads the real keyboard, mouse and first gamepad into a frame's raw input.</summary>
public static class RaylibInput
{
    private static readonly Func<int> NextPressed = Raylib.GetKeyPressed;

    public static void Read(FrameInput into)
    {
        into.Pointer = Raylib.GetMousePosition();
        into.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        into.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        into.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        into.KeysDown.Clear();
        // An index loop: a loop over the list's interface would make an enumerator every frame.
        var keys = KeyNames.All;
        for (int i = 0; i < keys.Count; i++)
            if (Raylib.IsKeyDown(keys[i].Key)) into.KeysDown.Add(keys[i].Name);
        AddTapped(into, NextPressed);
        if (Raylib.IsGamepadAvailable(0))
        {
            // The pad reports up as negative; the game's stick has y up (forward).
            into.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            // Triggers rest at -1 and go to +1 when pulled: the engine wants 0..1.
            into.LeftTrigger = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) + 1) / 2;
            into.RightTrigger = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) + 1) / 2;
        }
        else
        {
            into.LeftStick = Vector2.Zero;
            into.LeftTrigger = into.RightTrigger = 0;
        }
    }

    /// <summary>
    /// Adds the keys of the window's queue of presses since the last frame (<paramref name="nextPressed"/> gives them
    /// one by one, 0 at the end) to the keys down. A quick tap, pressed and let go between two frames, is down in
    /// neither read; taken from the queue it is down for one frame, so the game sees its press and its release.
    /// </summary>
    internal static void AddTapped(FrameInput into, Func<int> nextPressed)
    {
        for (int code = nextPressed(); code != 0; code = nextPressed())
            if (KeyNames.NameOf(code) is { } name) into.KeysDown.Add(name);
    }
}
