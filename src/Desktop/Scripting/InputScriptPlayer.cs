using System.Numerics;
using Cargoway.Desktop.Hosting;
using Cargoway.Platform.Services;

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

    /// <summary>True once a quit command has run.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Applies the commands of <paramref name="frame"/> (the first frame is 1). <paramref name="locate"/> gives the
    /// window point of the UI object at a path, or null when there is none on screen.
    /// </summary>
    public void BeginFrame(int frame, Func<string, Vector2?> locate)
    {
        Input.PointerPressed = Input.PointerReleased = false;
        foreach (var key in _tapped) Input.KeysDown.Remove(key);
        _tapped.Clear();

        var commands = _script.Commands;
        while (_next < commands.Count && commands[_next].Frame <= frame)
        {
            var c = commands[_next++];
            switch (c.Action)
            {
                case ScriptAction.KeyDown: Input.KeysDown.Add(c.Key!); break;
                case ScriptAction.KeyUp: Input.KeysDown.Remove(c.Key!); break;
                case ScriptAction.KeyTap:
                    // A key already held stays held: a tap only adds the press.
                    if (Input.KeysDown.Add(c.Key!)) _tapped.Add(c.Key!);
                    break;
                case ScriptAction.PointerTo: Input.Pointer = new Vector2(c.X, c.Y); break;
                case ScriptAction.ClickAt: Click(new Vector2(c.X, c.Y)); break;
                case ScriptAction.Click:
                    if (locate(c.Path!) is { } point) Click(point);
                    else _log.Error($"input script {_script.Source}:{c.Line}: there is no UI object on screen at '{c.Path}' in frame {frame}");
                    break;
                case ScriptAction.Quit: QuitRequested = true; break;
            }
        }
    }

    private void Click(Vector2 point)
    {
        Input.Pointer = point;
        Input.PointerPressed = true;
        Input.PointerReleased = true;
    }
}
