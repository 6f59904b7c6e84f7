using System.Diagnostics.CodeAnalysis;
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

    [SuppressMessage("Naming", "CA1720", Justification = "The mouse or touch pointer's position.")]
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

    /// <summary>The player's keys: a pressed key reaches the game as the key of the action it is bound to.</summary>
    /// <remarks>
    /// Other bindings (or none) let every held key go at once, without a release: a key held under one binding's
    /// name must not stay down for good once its release is heard under another's.
    /// </remarks>
    public KeyBindings? Bindings
    {
        get => _bindings;
        set
        {
            if (ReferenceEquals(value, _bindings)) return;
            _bindings = value;
            _bindingsVersion = value?.Version ?? 0;
            _down.Clear();
        }
    }

    private KeyBindings? _bindings;
    private int _bindingsVersion;

    public void KeyDown(string key)
    {
        if (Heard(key) is not { } heard) return;
        if (_down.Add(heard)) _pressed.Add(heard);
    }

    public void KeyUp(string key)
    {
        if (Heard(key) is not { } heard) return;
        if (_down.Remove(heard)) _released.Add(heard);
    }

    private string? Heard(string key)
    {
        if (Bindings is not { } bindings) return key;
        if (bindings.Version != _bindingsVersion)
        {
            // A key moved while keys were held: let them all go, so that none stays down under its old name.
            foreach (var held in _down) _released.Add(held);
            _down.Clear();
            _bindingsVersion = bindings.Version;
        }
        return bindings.Translate(key);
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
