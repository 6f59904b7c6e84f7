using System.Diagnostics;
using Cargoway.Desktop.CommandLine;
using Cargoway.Desktop.Composition;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Rendering;
using Cargoway.Desktop.Sound;
using Cargoway.Game;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.UI;
using Raylib_cs;

namespace Cargoway.Bench;

/// <summary>The frame phases the game benchmark splits a frame into.</summary>
public enum Phase { Input, Step, Sound, Draw, Ui, Present }

/// <summary>
/// The shipped game as the desktop host puts it together (services, scene files, overlays, sound and promotion
/// hooks), with a window the caller opened, one frame at a time and each phase of the frame timed. A frame is
/// what the host's loop does, at the fixed 1/60 s step: read the devices, step, run the hooks (sound), draw the
/// world and overlays, draw the UI, present.
/// </summary>
public sealed class InstrumentedGame : IDisposable
{
    public static readonly int Phases = Enum.GetValues<Phase>().Length;

    private readonly DesktopComposition _composition;
    private readonly FrameInput _devices = new();
    private readonly InputFeeder _feeder = new();
    private readonly int _width, _height;

    public InstrumentedGame(string dataDirectory, int width, int height, bool window)
    {
        _width = width;
        _height = height;
        _composition = DesktopComposition.Create(new LaunchOptions { DataDir = dataDirectory });
        Engine = new Engine(_composition.Scenes, _composition.Services);
        Engine.Input.ScreenWidth = width;
        Engine.Input.ScreenHeight = height;
        Engine.GetSystem<UiSystem>();
        Engine.GetSystem<RenderWorld>();
        Engine.GetSystem<AnimationSystem>().Controllers = new AnimationControllerCache(_composition.ContentDirectory, [typeof(GamePlay).Assembly]);
        if (!window) return;
        Renderer = new FrameRenderer(Engine, _composition.ContentDirectory);
        foreach (var overlay in _composition.Overlays) Renderer.AddOverlay(overlay(Engine));
        foreach (var hook in _composition.FrameHooks) hook.OnWindowOpened(Engine);
    }

    public Engine Engine { get; }
    /// <summary>The game's sound on the device (null: no window).</summary>
    public SoundBackend? Sound => _composition.FrameHooks.OfType<SoundHook>().FirstOrDefault()?.Backend;
    public FrameRenderer? Renderer { get; }
    public string ContentDirectory => _composition.ContentDirectory;

    /// <summary>One windowed frame; adds each phase's milliseconds into <paramref name="phases"/>.</summary>
    public void Frame(Span<double> phases)
    {
        var renderer = Renderer ?? throw new InvalidOperationException("no window");
        long t0 = Stopwatch.GetTimestamp();
        RaylibInput.Read(_devices);
        _feeder.Apply(_devices, Engine.Input, _width, _height);
        long t1 = Stopwatch.GetTimestamp();
        Engine.Step(DesktopHost.FixedFrameTime);
        long t2 = Stopwatch.GetTimestamp();
        foreach (var hook in _composition.FrameHooks) hook.OnFrameStepped(Engine);
        long t3 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        renderer.Draw(_width, _height);
        long t4 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long t5 = Stopwatch.GetTimestamp();
        double ui = renderer.LastUiTime.TotalMilliseconds;
        phases[(int)Phase.Input] = Ms(t0, t1);
        phases[(int)Phase.Step] = Ms(t1, t2);
        phases[(int)Phase.Sound] = Ms(t2, t3);
        phases[(int)Phase.Draw] = Ms(t3, t4) - ui;
        phases[(int)Phase.Ui] = ui;
        phases[(int)Phase.Present] = Ms(t4, t5);
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    public void Dispose()
    {
        if (Renderer is not null)
        {
            foreach (var hook in _composition.FrameHooks) hook.OnWindowClosing(Engine);
            Renderer.Dispose();
        }
        _composition.Services.Log.Dispose();
    }
}
