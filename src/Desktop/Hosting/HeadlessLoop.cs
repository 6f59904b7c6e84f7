using System.Numerics;
using Cargoway.Desktop.Composition;
using Cargoway.Desktop.Replays;
using Cargoway.Desktop.Scripting;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.UI;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// The game with no window and no sound (--headless): each frame reads the input script, if any, and steps the
/// engine by the fixed frame time (or the script's own), as fast as the machine allows. The UI is laid out for a screen of the window's
/// size. It ends when the game asks to quit, the script quits, a replay watched from the command line ends, or the frame limit is reached; the demo pilot, the
/// saved progress and the log are the real ones, so a long unattended run (the demo completing level after level)
/// takes seconds instead of minutes. Level runs are recorded and replays watched as in the window (the same
/// <see cref="FrameStep"/>).
/// </summary>
public sealed class HeadlessLoop
{
    private readonly Engine _engine;
    private readonly InputScriptPlayer? _script;
    private readonly ReplayDirector _replays;
    private readonly FrameStep _step;
    private readonly int _width, _height;
    private readonly Func<string, Vector2?> _uiCentres;
    private readonly FrameInput _none = new();
    // The clocks that run beside the step in a window too; the window's own hooks (sound, screen) have no place here.
    private readonly IFrameHook[] _clocks = [new PromotionClockHook(), new NoticeClockHook()];
    // A replay watched from the command line ends the run when it ends: nobody is there to press Home.
    private readonly bool _watchingReplay;

    public HeadlessLoop(Engine engine, InputScriptPlayer? script, ReplayDirector replays, int screenWidth, int screenHeight)
    {
        _engine = engine;
        _script = script;
        _replays = replays;
        _step = new FrameStep(replays);
        (_width, _height) = (screenWidth, screenHeight);
        _uiCentres = InputScriptPlayer.UiCentres(engine, engine.GetSystem<UiSystem>());
        engine.Input.ScreenWidth = screenWidth;
        engine.Input.ScreenHeight = screenHeight;
        _watchingReplay = replays.IsPlaying;
    }

    public static int Run(Engine engine, InputScriptPlayer? script, ReplayDirector replays, int? frameLimit, int screenWidth, int screenHeight)
    {
        try
        {
            var loop = new HeadlessLoop(engine, script, replays, screenWidth, screenHeight);
            for (int frame = 1; frameLimit is not { } limit || frame <= limit; frame++)
                if (!loop.Frame(frame)) break;
            return 0;
        }
        catch (Exception e)
        {
            engine.Log.Error($"the headless loop stopped: {e}");
            return 1;
        }
    }

    /// <summary>Runs frame <paramref name="frame"/> (the first is 1); false when the run is over instead.</summary>
    public bool Frame(int frame)
    {
        if (_engine.Services.Device.QuitRequested || (_script?.QuitRequested ?? false)) return false;
        var raw = _none;
        if (_script is not null)
        {
            _script.BeginFrame(frame, _uiCentres);
            raw = _script.Input;
        }
        float frameTime = _step.Feed(_engine, raw, _script?.FrameTime ?? DesktopHost.FixedFrameTime, _width, _height);
        _step.Step(_engine, frameTime);
        foreach (var clock in _clocks) clock.OnFrameStepped(_engine);
        return !_watchingReplay || _replays.IsPlaying;
    }
}
