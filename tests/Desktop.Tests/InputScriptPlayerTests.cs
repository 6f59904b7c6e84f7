/*
 * Checks how a parsed input script turns into input frame by frame. Some tests run a headless
 * engine: Start builds a scene with a button and a Probe, Play feeds each frame's input to the
 * engine and steps it, and the frame numbers the Probe recorded are compared. The others call
 * BeginFrame on a player directly and read its Input, with no engine. Frames count from 1, and
 * "wait n" moves the commands after it n frames on.
 */
using System.Numerics;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Scripting;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;

namespace Cargoway.Desktop.Tests;

public class InputScriptPlayerTests
{
    /// <summary>Counts presses of its button and the frames in which the Up key was held.</summary>
    public sealed class Probe : Component
    {
        public List<long> PressedInFrames = new();
        public List<long> UpHeldInFrames = new();
        /// <summary>
        /// The button reaches this method by its name through the binding made in Start, and the
        /// engine's frame number is what the tests compare.
        /// </summary>
        public void Go() => PressedInFrames.Add(Engine.Clock.Frame);
        protected override void OnFrame()
        {
            if (Engine.Input.IsDown("Up")) UpHeldInFrames.Add(Engine.Clock.Frame);
        }
    }

    private static (HeadlessHost host, Probe probe) Start()
    {
        var scene = new Scene("Script");
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(new CanvasScaler());
        var probe = new Probe();
        canvas.AddComponent(probe);
        var go = new SceneObject("Go");
        // The position depends on the window size, so a click by path has to look up the button's
        // centre instead of using fixed pixels.
        go.AddComponent(UiRect.At(Vector2.One, new(-20, -20), new(100, 50)));
        go.AddComponent<Button>().Bindings.Add(ButtonBinding.Call(probe, nameof(Probe.Go)));
        canvas.AddChild(go);
        scene.Roots.Add(canvas);
        var host = new HeadlessHost(new CodeSceneSource());
        host.Run(scene);
        return (host, probe);
    }

    /// <summary>Runs frames as the desktop loop does: the script's frame input, fed to the engine, then the step.</summary>
    private static void Play(HeadlessHost host, InputScript script, int frames, int width = 1280, int height = 720)
    {
        var player = new InputScriptPlayer(script, host.Log);
        var feeder = new InputFeeder();
        var ui = host.Engine.GetSystem<UiSystem>();
        // Counting starts at 1 to agree with Engine.Clock.Frame: a click after "wait 4" is given
        // in frame 5, and the Probe records 5.
        for (int frame = 1; frame <= frames; frame++)
        {
            // The order matters: the size is set before the centres are worked out from the
            // layout, and the input is applied before Step, during which components read it.
            host.Engine.Input.ScreenWidth = width;
            host.Engine.Input.ScreenHeight = height;
            player.BeginFrame(frame, InputScriptPlayer.UiCentres(host.Engine, ui));
            feeder.Apply(player.Input, host.Engine.Input, width, height);
            host.Step();
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(700, 1200)]   // the button moves with the window; the click follows it
    public void A_scripted_click_by_path_presses_that_button_in_its_frame(int width, int height)
    {
        var (host, probe) = Start();
        using var _ = host;
        Play(host, InputScript.Parse("wait 4\nclick Canvas/Go\nwait 3\nclick Canvas/Go", "s"), 10, width, height);
        Assert.Equal(new long[] { 5, 8 }, probe.PressedInFrames);
    }

    [Fact]
    public void Held_and_tapped_keys_reach_the_engine_in_the_frames_the_script_gives()
    {
        var (host, probe) = Start();
        using var _ = host;
        // Up goes down in frame 2 and is released in frame 5, so 2, 3 and 4 count as held. Two
        // frames later, the tap in frame 7 lasts for that frame only.
        Play(host, InputScript.Parse("wait 1\nkey-down Up\nwait 3\nkey-up Up\nwait 2\nkey Up", "s"), 9);
        Assert.Equal(new long[] { 2, 3, 4, 7 }, probe.UpHeldInFrames);
    }

    [Fact]
    public void A_click_on_a_path_with_nothing_on_screen_is_logged_and_the_run_goes_on()
    {
        var (host, probe) = Start();
        using var _ = host;
        // The failed click takes no frame of its own: after "wait 1" the second click still lands
        // in frame 2. The error names the script and the line, s.txt:1.
        Play(host, InputScript.Parse("click Canvas/Missing\nwait 1\nclick Canvas/Go", "s.txt"), 3);
        Assert.Equal(new long[] { 2 }, probe.PressedInFrames);
        Assert.Contains(host.Log.Errors, e => e.Contains("s.txt:1") && e.Contains("Canvas/Missing"));
    }

    [Fact]
    public void A_pointer_drag_is_held_between_its_down_and_up_and_each_edge_lasts_one_frame()
    {
        var script = InputScript.Parse("pointer-down 10 20\nwait 1\npointer 30 40\nwait 1\npointer-up 50 60\nwait 1\nclick-at 5 5", "drag.txt");
        var player = new InputScriptPlayer(script, new Platform.Services.DiagnosticLog());
        var seen = new List<string>();
        for (int frame = 1; frame <= 5; frame++)
        {
            // The lookup finds nothing, which is enough here because the script uses coordinates
            // and no paths.
            player.BeginFrame(frame, _ => null);
            var i = player.Input;
            seen.Add($"{i.Pointer.X},{i.Pointer.Y} down={i.PointerDown} pressed={i.PointerPressed} released={i.PointerReleased}");
        }
        // In frame 4 click-at sets both edges while down stays false, so code that looks only at
        // down would miss the click. Frame 5 clears the edges but keeps the pointer at 5,5.
        Assert.Equal<string>(
        [
            "10,20 down=True pressed=True released=False",
            "30,40 down=True pressed=False released=False",
            "50,60 down=False pressed=False released=True",
            "5,5 down=False pressed=True released=True",
            "5,5 down=False pressed=False released=False",
        ], seen);
    }

    [Fact]
    public void The_frame_length_a_script_sets_holds_until_it_is_changed_and_the_pad_until_it_moves()
    {
        var script = InputScript.Parse("wait 1\nframe-time 0.02\npad 0.5 -1 0.25 1\nwait 2\nframe-time 0", "t.txt");
        var player = new InputScriptPlayer(script, new Platform.Services.DiagnosticLog());
        var seen = new List<string>();
        for (int frame = 1; frame <= 4; frame++)
        {
            player.BeginFrame(frame, _ => null);
            var i = player.Input;
            seen.Add($"{player.FrameTime?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"} {i.LeftStick.X},{i.LeftStick.Y},{i.LeftTrigger},{i.RightTrigger}");
        }
        // FrameTime is null until the script sets it, shown as "none" in frame 1. The 0 in frame 4
        // is a set value and not a return to null, and the pad keeps its position throughout.
        Assert.Equal<string>(["none 0,0,0,0", "0.02 0.5,-1,0.25,1", "0.02 0.5,-1,0.25,1", "0 0.5,-1,0.25,1"], seen);
    }
}
