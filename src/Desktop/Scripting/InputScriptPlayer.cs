using System.Numerics;
using Cargoway.Desktop.Hosting;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Services;
using Cargoway.Platform.UI;

namespace Cargoway.Desktop.Scripting;

/// <summary>
/// Plays an input script frame by frame into a <see cref="FrameInput"/>. A scripted run ignores the real keyboard
/// and mouse, so the same script on the same build gives the same run.
/// </summary>
public sealed class InputScriptPlayer
{
    private readonly InputScript _script;
    private readonly DiagnosticLog _log;
    private readonly List<string> _tapped = new();
    private int _next;

    public InputScriptPlayer(InputScript script, DiagnosticLog log)
    {
        _script = script;
        _log = log;
    }

    public FrameInput Input { get; } = new();

    /// <summary>The game-time length of the frame the last frame-time command set; null until one has run.</summary>
    public float? FrameTime { get; private set; }

    /// <summary>True once a quit command has run.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// The window point of the UI object at a path, as a click command aims at it: the centre of its rectangle on
    /// screen, or null when it is not on screen. Made once per run, not per frame.
    /// </summary>
    public static Func<string, Vector2?> UiCentres(Engine engine, UiSystem ui) =>
        path => engine.Find(path) is { } o && ui.ScreenRectOf(engine, o) is { } r ? r.Centre : null;

    /// <summary>
    /// Applies the commands of <paramref name="frame"/> (the first frame is 1). <paramref name="locate"/> gives the
    /// window point of the UI object at a path, or null when there is none on screen.
    /// </summary>
    public void BeginFrame(int frame, Func<string, Vector2?> locate)
    {
        StartFrame(Input);
        foreach (var key in _tapped) Input.KeysDown.Remove(key);
        _tapped.Clear();

        var commands = _script.Commands;
        while (_next < commands.Count && commands[_next].Frame <= frame)
        {
            var c = commands[_next++];
            switch (c.Action)
            {
                case ScriptAction.KeyTap:
                    // A key already held stays held: a tap only adds the press.
                    if (Input.KeysDown.Add(c.Key!)) _tapped.Add(c.Key!);
                    break;
                case ScriptAction.Click:
                    if (locate(c.Path!) is { } point) Click(Input, point);
                    else _log.Error($"input script {_script.Source}:{c.Line}: there is no UI object on screen at '{c.Path}' in frame {frame}");
                    break;
                case ScriptAction.FrameTime: FrameTime = c.X; break;
                case ScriptAction.Quit: QuitRequested = true; break;
                default: Apply(Input, c); break;
            }
        }
    }

    /// <summary>Starts a frame's input: the last frame's clicks and releases are over.</summary>
    public static void StartFrame(FrameInput input) => input.PointerPressed = input.PointerReleased = false;

    /// <summary>
    /// Applies a command that only changes the input (keys held or let go, pointer, pad). Runs recorded by the game
    /// build their input through this too, so that playing the record back gives the game the same input.
    /// </summary>
    public static void Apply(FrameInput input, ScriptCommand c)
    {
        switch (c.Action)
        {
            case ScriptAction.KeyDown: input.KeysDown.Add(c.Key!); break;
            case ScriptAction.KeyUp: input.KeysDown.Remove(c.Key!); break;
            case ScriptAction.PointerTo: input.Pointer = new Vector2(c.X, c.Y); break;
            case ScriptAction.ClickAt: Click(input, new Vector2(c.X, c.Y)); break;
            case ScriptAction.PointerDown:
                input.Pointer = new Vector2(c.X, c.Y);
                input.PointerDown = input.PointerPressed = true;
                break;
            case ScriptAction.PointerUp:
                input.Pointer = new Vector2(c.X, c.Y);
                input.PointerDown = false;
                input.PointerReleased = true;
                break;
            case ScriptAction.Pad:
                input.LeftStick = new Vector2(c.X, c.Y);
                input.LeftTrigger = c.Z;
                input.RightTrigger = c.W;
                break;
            default: throw new ArgumentException($"'{c.Action}' is not an input command", nameof(c));
        }
    }

    private static void Click(FrameInput input, Vector2 point)
    {
        input.Pointer = point;
        input.PointerPressed = true;
        input.PointerReleased = true;
    }
}
