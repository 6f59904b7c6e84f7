/*
 * Checks how command-line arguments become LaunchOptions, first through the parser alone and then
 * through the whole program. Parse answers with either Options or Error and leaves the other null,
 * so each test of it looks at the side that fits its case. The last test calls Program.Main with
 * the console redirected, to see the exit code and which stream the text goes to. Most cases are
 * written as one line and cut into arguments by Split.
 */
using Cargoway.Desktop;
using Cargoway.Desktop.CommandLine;

namespace Cargoway.Desktop.Tests;

public class LaunchOptionsParserTests
{
    /// <summary>
    /// Each row pairs arguments with the complete options expected, so whatever a row leaves out
    /// must keep its default. The rows are arrays rather than lines because a value such as "Main
    /// menu" holds a space that Split would cut at. A value may follow its option as the next
    /// argument or after an equals sign.
    /// </summary>
    public static TheoryData<string[], LaunchOptions> Valid => new()
    {
        { [], new LaunchOptions() },
        { ["--scene", "Main menu"], new LaunchOptions { Scene = "Main menu" } },
        { ["--scene=Main menu"], new LaunchOptions { Scene = "Main menu" } },
        { ["--level", "14"], new LaunchOptions { Level = 14 } },
        { ["--level=0", "--no-ads", "--demo"], new LaunchOptions { Level = 0, NoAds = true, Demo = true } },
        { ["--screenshot", "out/a.png", "--frames", "30"], new LaunchOptions { ScreenshotPath = "out/a.png", Frames = 30 } },
        { ["--input", "run.txt", "--dump-state", "state.json", "--data-dir", "/tmp/d"], new LaunchOptions { InputScriptPath = "run.txt", DumpStatePath = "state.json", DataDir = "/tmp/d" } },
        { ["--fullscreen"], new LaunchOptions { Fullscreen = true } },
        { ["--no-analytics", "--no-ads"], new LaunchOptions { NoAnalytics = true, NoAds = true } },
        { ["-h"], new LaunchOptions { Help = true } },
        { ["--window", "1024x576"], new LaunchOptions { WindowWidth = 1024, WindowHeight = 576 } },
        { ["--window=800x600"], new LaunchOptions { WindowWidth = 800, WindowHeight = 600 } },
        { ["--headless", "--demo", "--frames", "9000"], new LaunchOptions { Headless = true, Demo = true, Frames = 9000 } },
        { ["--replay", "replays/level4.txt", "--frames", "600"], new LaunchOptions { ReplayPath = "replays/level4.txt", Frames = 600 } },
    };

    [Theory]
    [MemberData(nameof(Valid))]
    public void A_good_command_line_reads_into_the_options(string[] args, LaunchOptions expected)
    {
        var result = LaunchOptionsParser.Parse(args);
        Assert.Null(result.Error);
        // The two objects are built separately, so this relies on LaunchOptions comparing by
        // value; it also catches an option that disturbs a setting other than its own.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// An option name is not accepted as a value, so --scene --demo lacks one, yet -1 after --level
    /// is read as a value and fails on its range. Levels run from 0 to 14 inclusive: 14 is accepted
    /// above and 15 refused here. The sizes 100x100 and 9000x600 are well formed but out of bounds,
    /// and get the same message as a malformed size.
    /// </summary>
    [Theory]
    [InlineData("--speed 3", "unknown option '--speed'")]
    [InlineData("Showroom", "unexpected argument 'Showroom'")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--scene --demo", "--scene needs a value")]
    [InlineData("--level 15", "from 0 to 14")]
    [InlineData("--level -1", "from 0 to 14")]
    [InlineData("--level two", "not 'two'")]
    [InlineData("--frames 0", "1 or more")]
    [InlineData("--frames 2.5", "not '2.5'")]
    [InlineData("--window 1024", "--window takes WIDTHxHEIGHT")]
    [InlineData("--window 1024x", "--window takes WIDTHxHEIGHT")]
    [InlineData("--window 100x100", "--window takes WIDTHxHEIGHT")]
    [InlineData("--window 9000x600", "--window takes WIDTHxHEIGHT")]
    [InlineData("--window -800x600", "--window takes WIDTHxHEIGHT")]
    [InlineData("--demo --demo", "--demo is given twice")]
    [InlineData("--no-ads=yes", "--no-ads takes no value")]
    [InlineData("--scene A --level 2", "give one of them")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs the window that --headless leaves out")]
    [InlineData("--replay r.txt --level 2", "--replay plays a kept run from its own level")]
    [InlineData("--replay r.txt --input s.txt", "--replay plays a kept run from its own level")]
    public void A_bad_command_line_is_refused_with_the_reason(string line, string reason)
    {
        var result = LaunchOptionsParser.Parse(Split(line));
        Assert.Null(result.Options);
        Assert.Contains(reason, result.Error);
    }

    /// <summary>
    /// Flag and value come separately because Split drops runs of spaces, which would turn a blank
    /// value into a missing one with a different message.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "   ")]
    [InlineData("--data-dir", "\t")]
    [InlineData("--input", " ")]
    public void A_value_of_only_blanks_is_refused_rather_than_taken_for_the_default(string flag, string blanks)
    {
        // Both spellings are tried, as the next argument and after the equals sign, and must give
        // the same message.
        foreach (var args in new[] { new[] { flag, blanks }, new[] { $"{flag}={blanks}" } })
        {
            var result = LaunchOptionsParser.Parse(args);
            Assert.Null(result.Options);
            Assert.Equal($"{flag} needs a value, not only blanks", result.Error);
        }
    }

    /// <summary>
    /// A screenshot with no frame count ends the run after 1 frame, and an explicit --frames 12
    /// replaces that 1. A script or a headless run has no frame limit but still counts as
    /// reproducible; the empty line has neither.
    /// </summary>
    [Theory]
    [InlineData("--screenshot a.png", 1, true)]
    [InlineData("--screenshot a.png --frames 12", 12, true)]
    [InlineData("--frames 5", 5, true)]
    [InlineData("--input run.txt", null, true)]
    [InlineData("--headless --demo", null, true)]
    [InlineData("", null, false)]
    public void Screenshots_frame_limits_and_scripts_make_a_run_end_by_itself_and_reproducible(string line, int? limit, bool reproducible)
    {
        var options = LaunchOptionsParser.Parse(Split(line)).Options!;
        Assert.Equal(limit, options.FrameLimit);
        Assert.Equal(reproducible, options.Reproducible);
    }

    /// <summary>
    /// The two /nonexistent rows are well-formed lines naming a file that is not there; they too
    /// end with code 2, the usage and the file's name.
    /// </summary>
    [Theory]
    [InlineData("--bogus", 2, "unknown option")]
    [InlineData("--frames x", 2, "--frames takes")]
    [InlineData("--input /nonexistent/run.txt", 2, "/nonexistent/run.txt")]
    [InlineData("--replay /nonexistent/level4.txt", 2, "replay /nonexistent/level4.txt")]
    [InlineData("--help", 0, null)]
    public void The_program_prints_the_usage_and_exits_2_on_a_bad_command_line(string line, int exitCode, string? error)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The console writers belong to the whole process, so the old ones are kept and put back
        // in the finally block even if Main throws; otherwise later output would land in these
        // buffers.
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        Console.SetOut(stdout);
        Console.SetError(stderr);
        int code;
        try { code = Program.Main(Split(line)); }
        finally { Console.SetOut(oldOut); Console.SetError(oldErr); }

        Assert.Equal(exitCode, code);
        // Usage that was asked for goes to standard output, and usage after an error goes to the
        // error stream beside the reason. Help must leave the error stream empty.
        var printed = exitCode == 0 ? stdout.ToString() : stderr.ToString();
        Assert.Contains("Usage: Cargoway", printed);
        if (error is null) Assert.Empty(stderr.ToString());
        else Assert.Contains(error, stderr.ToString());
    }

    /// <summary>
    /// Cuts at spaces only and knows no quotes, so a value holding a space cannot be written this
    /// way. An empty line gives an empty array, meaning no arguments.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
