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
/// takes seconds instead of minutes. Level runs are recorded and replays watched as in the window.
/// </summary>
public static class HeadlessLoop
{
    public static int Run(Engine engine, InputScriptPlayer? script, ReplayDirector replays, int? frameLimit, int screenWidth, int screenHeight)
    {
        var uiCentres = InputScriptPlayer.UiCentres(engine, engine.GetSystem<UiSystem>());
        var feeder = new InputFeeder();
        var none = new FrameInput();
        // The clocks that run beside the step in a window too; the window's own hooks (sound, screen) have no place here.
        IFrameHook[] clocks = [new PromotionClockHook(), new NoticeClockHook()];
        engine.Input.ScreenWidth = screenWidth;
        engine.Input.ScreenHeight = screenHeight;
        // A replay watched from the command line ends the run when it ends: nobody is there to press Home.
        bool watchingReplay = replays.IsPlaying;
        try
        {
            for (int frame = 1; frameLimit is not { } limit || frame <= limit; frame++)
            {
                if (engine.Services.Device.QuitRequested || (script?.QuitRequested ?? false)) break;
                var raw = none;
                if (script is not null)
                {
                    script.BeginFrame(frame, uiCentres);
                    raw = script.Input;
                }
                float dt = script?.FrameTime ?? DesktopHost.FixedFrameTime;
                raw = replays.BeginFrame(engine, raw, ref dt, screenWidth, screenHeight, out bool runStarts);
                if (runStarts) feeder.Forget(engine.Input);
                feeder.Apply(raw, engine.Input, screenWidth, screenHeight);
                engine.Step(dt);
                replays.EndFrame(engine);
                foreach (var clock in clocks) clock.OnFrameStepped(engine);
                if (watchingReplay && !replays.IsPlaying) break;
            }
            return 0;
        }
        catch (Exception e)
        {
            engine.Log.Error($"the headless loop stopped: {e}");
            return 1;
        }
    }
}
