using System.Diagnostics;
using Cargoway.Desktop.CommandLine;
using Cargoway.Desktop.Composition;
using Cargoway.Desktop.Diagnostics;
using Cargoway.Desktop.Overlays;
using Cargoway.Desktop.Rendering;
using Cargoway.Desktop.Scripting;
using Cargoway.Desktop.Services;
using Cargoway.Game;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;
using Raylib_cs;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// The game in a window: each frame (<see cref="WindowFrame"/>) reads the input (the real devices, or the input
/// script), runs the engine's step, then draws. It ends when the window closes, the game asks to quit, the script quits, or the frame limit
/// is reached (after saving the screenshot). Runs with a script or a frame limit step exactly 1/60 s per frame,
/// whatever the clock says, so that they come out the same every time; other runs step the clock's time in
/// steps of 1/240 s (<see cref="FrameClock"/>). Level runs are recorded, and replays played, by the
/// composition's <see cref="Replays.ReplayDirector"/>.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>Seconds of game time per frame in a reproducible run.</summary>
    public const float FixedFrameTime = 1f / 60f;
    /// <summary>Longest frame the game is told about: a stall (a dragged window) is not a jump of the world.</summary>
    public const float MaxFrameTime = 0.25f;
    public const int TargetFps = 60;
    public const string WindowTitle = "Cargoway";

    private readonly LaunchOptions _options;
    private readonly DesktopComposition _composition;
    private readonly InputScriptPlayer? _script;

    /// <summary>The key that opens and closes the settings page, in every screen.</summary>
    public const string SettingsKey = "F10";

    private readonly Replays.ReplayFile? _replay;

    public DesktopHost(LaunchOptions options, DesktopComposition composition, InputScript? script, Replays.ReplayFile? replay = null)
    {
        _replay = replay;
        _options = options;
        _composition = composition;
        if (script is not null) _script = new InputScriptPlayer(script, composition.Services.Log);
    }

    /// <summary>Runs the game; returns the process exit code (0 done, 1 failed). The state dump is written on every exit.</summary>
    public int Run()
    {
        var log = _composition.Services.Log;
        var engine = new Engine(_composition.Scenes, _composition.Services);
        int exitCode = 1;
        try { exitCode = Start(engine, log); }
        finally
        {
            if (_options.DumpStatePath is { } dump && StateDump.Write(engine, dump) is { } dumpError)
            {
                log.Error(dumpError);
                exitCode = 1;
            }
        }
        return exitCode;
    }

    private int Start(Engine engine, Platform.Services.DiagnosticLog log)
    {
        _composition.SetUpSystems(engine);
        if (_options.Level is { } level) LEVELSELECTED.LevelNo = level;
        if (_replay is { } replay && _composition.Replays.Watch(replay) is { } refusal)
        {
            log.Error($"the replay {_options.ReplayPath} is not played: {refusal}");
            return 1;
        }
        try { engine.LoadSceneNow(_composition.FirstScene); }
        catch (Exception e)
        {
            log.Error($"the scene \"{_composition.FirstScene}\" could not be started: {e.Message}");
            return 1;
        }
        _composition.PrepareOtherScenesInBackground();
        if (_options.Demo) engine.Spawn(new SceneObject("Demo")).AddComponent<DemoPilot>();
        if (_options.Headless)
            return HeadlessLoop.Run(engine, _script, _composition.Replays, _options.FrameLimit, _composition.Services.Settings.WindowWidth, _composition.Services.Settings.WindowHeight);
        if (!DisplayProbe.CanOpenWindow())
        {
            // The window library does not survive opening a window with nowhere to show it.
            log.Error(NoDisplayMessage);
            return 1;
        }

        var settings = _composition.Services.Settings;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The monitor can only be asked once there is a window: it opens at the size asked for, then is fitted.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(settings.WindowWidth, settings.WindowHeight, WindowTitle);
        if (!Raylib.IsWindowReady())
        {
            log.Error("the window could not be opened (is there a display?)");
            return 1;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
            FitWindow(settings);
            if (settings.Fullscreen) GoFullscreen(); // --fullscreen or the settings files
            Raylib.SetTargetFPS(TargetFps);
            using var window = new WindowFrame(engine, _composition, _script, _options.Reproducible);
            return Loop(engine, window);
        }
        catch (Exception e)
        {
            log.Error($"the desktop loop stopped: {e}");
            return 1;
        }
        finally
        {
            RememberWindow(log);
            Raylib.CloseWindow();
        }
    }

    private int Loop(Engine engine, WindowFrame window)
    {
        var log = engine.Log;
        var device = engine.Services.Device;
        int? limit = _options.FrameLimit;
        int exitCode = 0;
        for (int frame = 1; ; frame++)
        {
            if (Raylib.WindowShouldClose() || device.QuitRequested || (_script?.QuitRequested ?? false)) break;
            bool last = limit is { } l && frame >= l;
            if (window.Run(frame, last ? _options.ScreenshotPath : null) is { } error)
            {
                log.Error(error);
                exitCode = 1;
            }
            if (frame == 1)
                log.Info($"first frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the process started");
            if (last) break;
        }
        return exitCode;
    }

    public const string NoDisplayMessage = "there is no display to open the window on (DISPLAY is unset or names no X server that answers); "
        + "to run under a virtual one: xvfb-run -a dotnet run --project src/Desktop -- [options] (from the repository), "
        + "or xvfb-run -a ./Cargoway [options] beside the built program";

    /// <summary>Sizes and places the window within the monitor's work area (see <see cref="WindowPlacement"/>).</summary>
    private static void FitWindow(Platform.Services.GameSettings settings)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int width = Raylib.GetMonitorWidth(monitor), height = Raylib.GetMonitorHeight(monitor);
        if (width <= 0 || height <= 0) return; // the monitor cannot be asked: the window keeps the size asked for
        var corner = Raylib.GetMonitorPosition(monitor);
        var area = WindowPlacement.WorkAreaOf(new WindowRect((int)corner.X, (int)corner.Y, width, height),
            X11WorkArea.Read(), canAsk: OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")));
        var place = WindowPlacement.Choose(settings.WindowWidth, settings.WindowHeight, settings.WindowX, settings.WindowY, area);
        // Only what differs is changed: a window that already fits is left as the window library opened it.
        if (place.Width != Raylib.GetScreenWidth() || place.Height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(place.Width, place.Height);
        var now = Raylib.GetWindowPosition();
        if (place.X != (int)now.X || place.Y != (int)now.Y) Raylib.SetWindowPosition(place.X, place.Y);
    }

    /// <summary>Keeps the window's size and place for the next start; a full-screen window is not the player's size, and
    /// a run with no data folder keeps nothing.</summary>
    private void RememberWindow(Platform.Services.DiagnosticLog log)
    {
        if (!_composition.SavesToDataFolder || !Raylib.IsWindowReady() || Raylib.IsWindowFullscreen()) return;
        var at = Raylib.GetWindowPosition();
        WindowMemory.Save(_composition.DataDirectory, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y, log);
    }

    private static void GoFullscreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }
}
