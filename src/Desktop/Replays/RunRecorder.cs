using System.Globalization;
using System.Text;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Scripting;
using Cargoway.Platform.Hosting;

namespace Cargoway.Desktop.Replays;

/// <summary>
/// Writes a run's input and frame lengths as an input script, a line only where something changes. The game is
/// given <see cref="Played"/>, the input the written lines give when played back (built by the same code the
/// script player uses), so a recorded run and its replay see the same input to the last bit.
/// </summary>
public sealed class RunRecorder
{
    /// <summary>A run whose script grows past this is not kept (about an hour of busy driving).</summary>
    public const int MaxScriptChars = 1 << 20;

    private readonly StringBuilder _script = new();
    private readonly List<string> _keys = new();
    private readonly HashSet<string> _heard = new(StringComparer.Ordinal);
    private float _frameTime = float.NaN;
    private int _lastWritten = 1;

    /// <summary>The input the game gets this frame.</summary>
    public FrameInput Played { get; } = new();

    /// <summary>Frames recorded so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Game seconds recorded so far.</summary>
    public double Seconds { get; private set; }

    /// <summary>True once the script has grown past <see cref="MaxScriptChars"/>; recording stops there.</summary>
    public bool TooLong { get; private set; }

    /// <summary>True once the run has moved or pressed the pointer: its replay needs a window of the same size.</summary>
    public bool UsedPointer { get; private set; }

    public string Script => _script.ToString();

    /// <summary>
    /// Records one frame of <paramref name="raw"/> input lasting <paramref name="frameTime"/> s; returns the input the game
    /// gets. With <paramref name="bindings"/>, keys are written (and given to the game) as the keys of the actions they are
    /// bound to, so that the run replays the same whatever the keys are bound to then.
    /// </summary>
    public FrameInput Record(FrameInput raw, float frameTime, KeyBindings? bindings = null)
    {
        Frames++;
        Seconds += frameTime;
        InputScriptPlayer.StartFrame(Played);
        if (TooLong) return Played;

        if (BitConverter.SingleToInt32Bits(frameTime) != BitConverter.SingleToInt32Bits(_frameTime))
        {
            Write($"frame-time {N(frameTime)}");
            _frameTime = frameTime;
        }
        _heard.Clear();
        foreach (var key in raw.KeysDown)
            if ((bindings is null ? key : bindings.Translate(key)) is { } heard) _heard.Add(heard);
        _keys.Clear();
        foreach (var key in Played.KeysDown) if (!_heard.Contains(key)) _keys.Add(key);
        foreach (var key in _keys) Emit(new(Frames, ScriptAction.KeyUp, 0, Key: key), $"key-up {key}");
        _keys.Clear();
        foreach (var key in _heard) if (!Played.KeysDown.Contains(key)) _keys.Add(key);
        _keys.Sort(StringComparer.Ordinal);
        foreach (var key in _keys) Emit(new(Frames, ScriptAction.KeyDown, 0, Key: key), $"key-down {key}");

        if (raw.LeftStick != Played.LeftStick || raw.LeftTrigger != Played.LeftTrigger || raw.RightTrigger != Played.RightTrigger)
            Emit(new(Frames, ScriptAction.Pad, 0, X: raw.LeftStick.X, Y: raw.LeftStick.Y, Z: raw.LeftTrigger, W: raw.RightTrigger),
                $"pad {N(raw.LeftStick.X)} {N(raw.LeftStick.Y)} {N(raw.LeftTrigger)} {N(raw.RightTrigger)}");

        RecordPointer(raw);
        return Played;
    }

    private void RecordPointer(FrameInput raw)
    {
        float x = raw.Pointer.X, y = raw.Pointer.Y;
        // Released, then pressed again within one frame, is an up and a down; pressed and let go again is a click.
        if (raw.PointerReleased && Played.PointerDown) Pointer(ScriptAction.PointerUp, "pointer-up", x, y);
        if (raw.PointerPressed)
        {
            if (raw.PointerDown) Pointer(ScriptAction.PointerDown, "pointer-down", x, y);
            else Pointer(ScriptAction.ClickAt, "click-at", x, y);
        }
        else if (raw.PointerDown != Played.PointerDown)
            Pointer(raw.PointerDown ? ScriptAction.PointerDown : ScriptAction.PointerUp, raw.PointerDown ? "pointer-down" : "pointer-up", x, y);
        if (raw.Pointer != Played.Pointer) Pointer(ScriptAction.PointerTo, "pointer", x, y);
    }

    private void Pointer(ScriptAction action, string word, float x, float y)
    {
        if (action != ScriptAction.PointerTo) UsedPointer = true;
        Emit(new(Frames, action, 0, X: x, Y: y), $"{word} {N(x)} {N(y)}");
    }

    private void Emit(ScriptCommand command, string line)
    {
        InputScriptPlayer.Apply(Played, command);
        Write(line);
    }

    private void Write(string line)
    {
        if (Frames > _lastWritten)
        {
            _script.Append("wait ").Append((Frames - _lastWritten).ToString(CultureInfo.InvariantCulture)).Append('\n');
            _lastWritten = Frames;
        }
        _script.Append(line).Append('\n');
        if (_script.Length > MaxScriptChars) TooLong = true;
    }

    /// <summary>The shortest text that reads back as the same number.</summary>
    private static string N(float value) => value.ToString(CultureInfo.InvariantCulture);
}
