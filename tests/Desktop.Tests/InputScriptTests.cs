/*
 * Checks how the text of an input script turns into commands stamped with frame numbers, and how a
 * bad script is refused. The good cases parse a text, flatten each command into one string and
 * compare the whole list, so order, frame and arguments are checked together. The bad cases expect
 * an InputScriptException, from Parse for a faulty line and from Load for a path that is no
 * readable script.
 */
using Cargoway.Desktop.Scripting;

namespace Cargoway.Desktop.Tests;

public class InputScriptTests
{
    [Fact]
    public void Commands_take_effect_in_the_frame_their_waits_lead_to()
    {
        // Frames count from 1 and each wait moves the count on: 1, then 1 + 30 = 31, then 31 + 2 =
        // 33. Commands with no wait between them share a frame, in written order. Waits and #
        // comments, whole-line or trailing, leave no command of their own.
        var script = InputScript.Parse("""
            # start the engine, then drive a little
            key-down Up
            wait 30
            click Canvas/Panel/Night   # the night sky
            key Space
            wait 2
            key-up Up
            click-at 640.5 360
            pointer 10 20
            quit
            """, "drive.txt");
        // Shows the key if there is one, else the path, else the numbers; quit has none of these,
        // so it reads 0,0.
        var seen = script.Commands.Select(c => $"{c.Frame}:{c.Action}:{c.Key ?? c.Path ?? $"{c.X},{c.Y}"}").ToArray();
        Assert.Equal<string>(
        [
            "1:KeyDown:Up", "31:Click:Canvas/Panel/Night", "31:KeyTap:Space", "33:KeyUp:Up",
            "33:ClickAt:640.5,360", "33:PointerTo:10,20", "33:Quit:0,0",
        ], seen);
    }

    [Fact]
    public void Drags_pad_and_frame_lengths_are_read_with_the_exact_numbers_written()
    {
        // Neither length is a round decimal, so a reader that rounds would show up here.
        float odd = 1f / 60f, drift = 0.0172934f;
        var script = InputScript.Parse($"""
            frame-time {odd.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            pointer-down 100.25 600
            wait 2
            pointer 140 590.5
            pad -0.5 1 0 0.75
            wait 1
            pointer-up 150 580
            frame-time {drift.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            """, "drag.txt");
        // Numbers a command does not take stay 0: a pointer command fills X and Y, while pad fills
        // all four.
        var seen = script.Commands.Select(c => $"{c.Frame}:{c.Action}:{c.X},{c.Y},{c.Z},{c.W}").ToArray();
        Assert.Equal<string>(
        [
            "1:FrameTime:" + $"{odd},0,0,0", "1:PointerDown:100.25,600,0,0", "3:PointerTo:140,590.5,0,0", "3:Pad:-0.5,1,0,0.75",
            "4:PointerUp:150,580,0,0", "4:FrameTime:" + $"{drift},0,0,0",
        ], seen);
        // The frame lengths come back bit for bit: a recorded run steps the same numbers when played.
        Assert.Equal(BitConverter.SingleToInt32Bits(odd), BitConverter.SingleToInt32Bits(script.Commands[0].X));
        Assert.Equal(BitConverter.SingleToInt32Bits(drift), BitConverter.SingleToInt32Bits(script.Commands[^1].X));
    }

    [Theory]
    [InlineData("wait 3\njump", "run.txt:2: unknown command 'jump'")]
    [InlineData("wait", "run.txt:1: 'wait' is written 'wait FRAMES'")]
    [InlineData("wait -2", "run.txt:1: '-2' is not a whole number of frames")]
    [InlineData("key-down Upp", "run.txt:1: 'Upp' is not a key name")]
    [InlineData("\n\nclick-at 3 x", "run.txt:3: 'x' is not a number")]
    [InlineData("click", "run.txt:1: 'click' is written 'click PATH'")]
    [InlineData("wait 2147483647\nquit", "run.txt:1: the waits add up to more than 2147483647 frames")]
    [InlineData("wait 1000\nwait 2147483000", "run.txt:2: the waits add up to more than 2147483647 frames")]
    [InlineData("\u001b[2J\u0007", "run.txt:1: unknown command '\\u001b[2J\\u0007'")]
    [InlineData("pointer-down 3", "run.txt:1: 'pointer-down' is written 'pointer-down X Y'")]
    [InlineData("pointer-up 3 4 5", "run.txt:1: 'pointer-up' is written 'pointer-up X Y'")]
    [InlineData("pad 0 0 1", "run.txt:1: 'pad' is written 'pad STICK-X STICK-Y LEFT-TRIGGER RIGHT-TRIGGER'")]
    [InlineData("frame-time -0.01", "run.txt:1: a frame lasts 0 to 0.25 s, not -0.01")]
    [InlineData("frame-time 0.3", "run.txt:1: a frame lasts 0 to 0.25 s, not 0.3")]
    [InlineData("frame-time NaN", "run.txt:1: 'NaN' is not a number")]
    public void A_bad_script_line_is_refused_naming_the_file_and_the_line(string text, string message)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "run.txt"));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void A_missing_script_file_is_refused_with_its_name()
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Load("/nonexistent/run.txt"));
        Assert.Contains("/nonexistent/run.txt", e.Message);
    }

    [Fact]
    public void A_folder_given_as_the_script_is_refused_as_a_folder_rather_than_as_access_denied()
    {
        // A real, empty folder is needed, since a made-up path would only repeat the missing-file
        // case; being empty, it can be deleted without the recursive flag.
        var folder = Directory.CreateTempSubdirectory("cargoway-script-").FullName;
        try
        {
            var e = Assert.Throws<InputScriptException>(() => InputScript.Load(folder));
            Assert.Equal($"input script {folder}: is a folder, not a script file", e.Message);
        }
        finally { Directory.Delete(folder); }
    }
}
