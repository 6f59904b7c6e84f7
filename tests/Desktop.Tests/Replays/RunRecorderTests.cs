using System.Numerics;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Replays;
using Cargoway.Desktop.Scripting;

namespace Cargoway.Desktop.Tests.Replays;

public class RunRecorderTests
{
    /// <summary>Every frame's input, as a text that shows each field the game reads.</summary>
    private static string Seen(FrameInput i, float frameTime)
        => $"{BitConverter.SingleToInt32Bits(frameTime)} {i.Pointer.X},{i.Pointer.Y} {i.PointerDown}{i.PointerPressed}{i.PointerReleased} "
           + $"{i.LeftStick.X},{i.LeftStick.Y},{i.LeftTrigger},{i.RightTrigger} [{string.Join(",", i.KeysDown.Order(StringComparer.Ordinal))}]";

    [Fact]
    public void A_recorded_script_played_back_gives_the_game_the_same_input_and_frame_lengths_in_every_frame()
    {
        // Random hands: keys, every pointer edge combination a mouse can report in one frame, the pad, odd frame lengths.
        var random = new Random(17);
        string[] keys = ["Up", "Down", "Left", "Right", "Space", "C", "Enter"];
        var recorder = new RunRecorder();
        var raw = new FrameInput();
        var recorded = new List<string>();
        for (int frame = 0; frame < 600; frame++)
        {
            if (random.Next(4) == 0)
            {
                string key = keys[random.Next(keys.Length)];
                if (!raw.KeysDown.Remove(key)) raw.KeysDown.Add(key);
            }
            raw.PointerPressed = random.Next(8) == 0;
            raw.PointerReleased = random.Next(8) == 0;
            if (random.Next(6) == 0) raw.PointerDown = !raw.PointerDown;
            if (random.Next(3) == 0) raw.Pointer = new Vector2(random.NextSingle() * 1280, random.NextSingle() * 720);
            if (random.Next(10) == 0) raw.LeftStick = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
            if (random.Next(10) == 0) raw.RightTrigger = random.NextSingle();
            float frameTime = random.Next(3) == 0 ? random.NextSingle() * 0.05f : 1f / 60f;
            recorded.Add(Seen(recorder.Record(raw, frameTime), frameTime));
        }

        var player = new InputScriptPlayer(InputScript.Parse(recorder.Script, "run.txt"), new Platform.Services.DiagnosticLog());
        var played = new List<string>();
        for (int frame = 1; frame <= recorded.Count; frame++)
        {
            player.BeginFrame(frame, _ => null);
            played.Add(Seen(player.Input, player.FrameTime!.Value));
        }
        Assert.Equal(recorded, played);
        Assert.True(recorder.UsedPointer);
    }

    [Fact]
    public void A_steady_run_writes_a_line_only_where_something_changes()
    {
        var recorder = new RunRecorder();
        var raw = new FrameInput();
        for (int frame = 1; frame <= 120; frame++)
        {
            if (frame == 10) raw.KeysDown.Add("Up");
            if (frame == 70) raw.KeysDown.Remove("Up");
            recorder.Record(raw, 1f / 60f);
        }
        Assert.Equal($"frame-time {(1f / 60f).ToString(System.Globalization.CultureInfo.InvariantCulture)}\nwait 9\nkey-down Up\nwait 60\nkey-up Up\n", recorder.Script);
        Assert.False(recorder.UsedPointer);
        Assert.Equal(120, recorder.Frames);
    }

    [Theory]
    // A 60 Hz screen with jitter: every frame is exactly 1/60 s.
    [InlineData(new[] { 0.0166f, 0.0168f, 0.0165f, 0.0169f, 0.0166f }, new[] { 4, 4, 4, 4, 4 })]
    // A 144 Hz screen: frames of 1/120 and 1/240 s that keep pace with the clock.
    [InlineData(new[] { 0.00694f, 0.00694f, 0.00694f, 0.00694f, 0.00694f, 0.00694f }, new[] { 2, 1, 2, 2, 1, 2 })]
    // A stall counts as the longest frame; the time lost in it is not made up afterwards.
    [InlineData(new[] { 3f, 0.0167f }, new[] { 60, 4 })]
    public void The_frame_clock_steps_whole_240ths_of_a_second_and_carries_the_rest(float[] real, int[] steps)
    {
        var clock = new FrameClock();
        var seen = real.Select(r => clock.Next(r, DesktopHost.MaxFrameTime)).ToArray();
        Assert.Equal(steps.Select(s => s / (float)FrameClock.StepsPerSecond), seen);
        Assert.Equal(1f / 60f, 4 / (float)FrameClock.StepsPerSecond); // a steady 60 Hz run needs one frame-time line
    }
}
