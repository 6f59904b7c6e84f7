using System.Diagnostics;
using System.Numerics;
using Cargoway.Desktop.Composition;
using Cargoway.Desktop.Overlays;
using Cargoway.Desktop.Rendering;
using Cargoway.Desktop.Scripting;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Services;
using Cargoway.Platform.UI;
using Raylib_cs;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// One frame of the game in its window, the same for the player and for the game benchmark: the input (the
/// devices, or the input script), which the settings page hears first; the frame's length; the
/// <see cref="FrameStep"/> (replays, promotion, feeder, step); the frame hooks; the draw (world, overlays, UI, the
/// screenshot when asked); the present. Made once the window is open: it makes the renderer with every overlay and
/// tells the hooks; disposing it tells them the window is closing. Each frame's phases are timed into
/// <see cref="LastPhases"/> (a few clock reads, nothing allocated).
/// </summary>
public sealed class WindowFrame : IDisposable
{
    public static readonly int PhaseCount = Enum.GetValues<WindowPhase>().Length;

    private readonly Engine _engine;
    private readonly InputScriptPlayer? _script;
    private readonly bool _fixedStep;
    private readonly FrameInput _devices = new();
    private readonly FrameClock _clock = new();
    private readonly SettingsTake _settings;
    private readonly FrameStep _step;
    private readonly GuardedHooks _hooks;
    private readonly Func<string, Vector2?> _uiCentres;
    private readonly double[] _phases = new double[PhaseCount];

    /// <param name="script">Plays the frames' input instead of the devices; null: the player's devices.</param>
    /// <param name="fixedStep">Each frame is <see cref="DesktopHost.FixedFrameTime"/> long (a script's own lengths aside), whatever the clock says.</param>
    public WindowFrame(Engine engine, DesktopComposition composition, InputScriptPlayer? script, bool fixedStep)
    {
        _engine = engine;
        _script = script;
        _fixedStep = fixedStep;
        var services = composition.Services;
        var file = services.PlayerSettingsPath is { } path ? new PlayerSettingsFile(path, services.Log) : null;
        var page = new SettingsPage(services.Settings, s => file?.Save(s));
        _settings = new SettingsTake(page);
        _step = new FrameStep(composition.Replays, new PromotionTake(composition.DismissFullScreenPromotion));
        _hooks = new GuardedHooks(composition.FrameHooks, engine);
        _uiCentres = InputScriptPlayer.UiCentres(engine, engine.GetSystem<UiSystem>());
        Renderer = new FrameRenderer(engine, composition.ContentDirectory);
        try
        {
            foreach (var overlay in composition.Overlays) Renderer.AddOverlay(overlay(engine));
            Renderer.AddOverlay(new NoticeOverlay(Renderer.Minimap));
            Renderer.AddOverlay(new FrameTimeOverlay(Renderer));
            Renderer.AddOverlay(new SettingsOverlay(page));
        }
        catch
        {
            Renderer.Dispose();
            throw;
        }
        _hooks.Run("window opened", static (h, e) => h.OnWindowOpened(e));
    }

    public FrameRenderer Renderer { get; }

    /// <summary>The last frame's milliseconds per phase, indexed by <see cref="WindowPhase"/>.</summary>
    public ReadOnlySpan<double> LastPhases => _phases;

    /// <summary>
    /// Runs frame <paramref name="frame"/> (the first is 1); with <paramref name="screenshot"/>, saves the drawn frame
    /// there before it is shown. Returns why the screenshot could not be saved, or null.
    /// </summary>
    public string? Run(int frame, string? screenshot = null)
    {
        long start = Stopwatch.GetTimestamp();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        _engine.Input.ScreenWidth = width;
        _engine.Input.ScreenHeight = height;
        // The settings page hears the player's keys first; a run is recorded (or a replay heard) as the game gets it.
        var raw = _settings.Take(ReadInput(frame));
        float frameTime = _script?.FrameTime ?? (_fixedStep ? DesktopHost.FixedFrameTime : _clock.Next(Raylib.GetFrameTime(), DesktopHost.MaxFrameTime));
        frameTime = _step.Feed(_engine, raw, frameTime, width, height);
        long fed = Stopwatch.GetTimestamp();

        _step.Step(_engine, frameTime);
        long stepped = Stopwatch.GetTimestamp();
        _hooks.Run("frame stepped", static (h, e) => h.OnFrameStepped(e));
        long hooked = Stopwatch.GetTimestamp();

        Raylib.BeginDrawing();
        Renderer.Draw(width, height);
        string? error = screenshot is null ? null : ScreenCapture.Save(screenshot);
        long drawn = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long shown = Stopwatch.GetTimestamp();

        double ui = Renderer.LastUiTime.TotalMilliseconds;
        _phases[(int)WindowPhase.Input] = Ms(start, fed);
        _phases[(int)WindowPhase.Step] = Ms(fed, stepped);
        _phases[(int)WindowPhase.Hooks] = Ms(stepped, hooked);
        _phases[(int)WindowPhase.Draw] = Ms(hooked, drawn) - ui;
        _phases[(int)WindowPhase.Ui] = ui;
        _phases[(int)WindowPhase.Present] = Ms(drawn, shown);
        return error;
    }

    private FrameInput ReadInput(int frame)
    {
        if (_script is null)
        {
            RaylibInput.Read(_devices);
            return _devices;
        }
        _script.BeginFrame(frame, _uiCentres);
        return _script.Input;
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    public void Dispose()
    {
        try { _hooks.Run("window closing", static (h, e) => h.OnWindowClosing(e)); }
        finally { Renderer.Dispose(); }
    }
}
