/*
 * Checks which run a ReplayShelf keeps for a level, and the text form in which runs are stored.
 * The shelf tests each open a shelf on a temporary folder of their own, offer it runs built by
 * Run, all for level 3, and read the outcome back through Kept. The last two tests use no folder:
 * they pass the text of ToText, damaged or whole, straight to Parse.
 */
using Cargoway.Desktop.Replays;
using Cargoway.Platform.Services;
using Cargoway.TestSupport;

namespace Cargoway.Desktop.Tests.Replays;

public class ReplayShelfTests
{
    /// <summary>
    /// The bad-line rows below search for these exact values in the written text (seed 42, level 3,
    /// window 1280 720, the five end values), so changing one here means changing its row too.
    /// </summary>
    private static ReplayFile Run(int stars, double seconds, string build = "b1", string script = "key-down Up\nwait 5\nkey-up Up\n")
        => new(build, 3, 42, 0, 1280, 720, seconds, stars, new RunEnd(300, 1.5f, -2.25f, 0.5f, 0f), false, script);

    [Theory]
    [InlineData(2, 60.0, 3, 90.0, true)]   // more stars, even if slower
    [InlineData(2, 60.0, 1, 30.0, false)]  // fewer stars, even if faster
    [InlineData(2, 60.0, 2, 59.5, true)]   // as many stars, less time
    [InlineData(2, 60.0, 2, 60.0, false)]  // a tie keeps the run kept first
    [InlineData(2, 60.0, 2, 75.0, false)]
    public void A_run_is_kept_when_it_earns_more_stars_or_as_many_in_less_time(int keptStars, double keptSeconds, int stars, double seconds, bool kept)
    {
        using var data = new TempFolder();
        var shelf = new ReplayShelf(data.Path, new DiagnosticLog());
        Assert.True(shelf.Offer(Run(keptStars, keptSeconds)));

        // The offered run has a script of its own, so the check on Script shows which run is on
        // the shelf even in the tie, where stars and seconds are equal.
        Assert.Equal(kept, shelf.Offer(Run(stars, seconds, script: "key-down Down\n")));
        var now = shelf.Kept(3)!;
        Assert.Equal(kept ? (stars, seconds) : (keptStars, keptSeconds), (now.Stars, now.Seconds));
        Assert.Equal(kept ? "key-down Down\n" : "key-down Up\nwait 5\nkey-up Up\n", now.Script);
        // A replaced run must leave nothing beside it: one file for the level, whichever run won.
        Assert.Equal(["level3.txt"], Directory.GetFiles(Path.Combine(data.Path, ReplayShelf.FolderName)).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("not a replay at all\n")]
    [InlineData("")]
    public void An_unreadable_kept_file_is_logged_and_replaced_by_the_next_run_whatever_its_grade(string kept)
    {
        using var data = new TempFolder();
        var log = new DiagnosticLog();
        var shelf = new ReplayShelf(data.Path, log);
        Directory.CreateDirectory(Path.Combine(data.Path, ReplayShelf.FolderName));
        File.WriteAllText(shelf.PathOf(3), kept);

        Assert.Null(shelf.Kept(3));
        Assert.Contains(log.Lines, l => l.Contains("the kept replay could not be read") && l.Contains("level3.txt"));
        // One star in 500 s is a poor run, yet it is accepted because there is no readable run to
        // compare it with.
        Assert.True(shelf.Offer(Run(1, 500)));
        Assert.Equal(Run(1, 500), shelf.Kept(3));
    }

    [Fact]
    public void A_run_kept_by_another_build_gives_way_to_any_run_of_this_one()
    {
        using var data = new TempFolder();
        var shelf = new ReplayShelf(data.Path, new DiagnosticLog());
        // The old run is better on both counts (3 stars in 20 s against 1 in 99 s), so only its
        // build can make it lose.
        shelf.Offer(Run(3, 20, build: "old"));
        Assert.True(shelf.Offer(Run(1, 99)));
        Assert.Equal("b1", shelf.Kept(3)!.Build);
    }

    [Theory]
    [InlineData("# build: b1\n", "", "the header has no 'build' line")]
    [InlineData("# seed: 42\n", "# seed: many\n", "'seed' is not a whole number: many")]
    [InlineData("# end: 300 1.5 -2.25 0.5 0\n", "# end: 300 1.5\n", "'end' should hold 5 values")]
    [InlineData("key-down Up\n", "key-down Upp\n", "'Upp' is not a key name")]
    [InlineData("# Cargoway replay", "# Someone's notes", "is not a replay")]
    [InlineData("# level: 3\n", "# level: 99\n", "'level' is not a level of the game: 99")]
    [InlineData("# level: 3\n", "# level: -1\n", "'level' is not a level of the game: -1")]
    [InlineData("# stars: 2\n", "# stars: 9\n", "'stars' is not a number of parking stars: 9")]
    [InlineData("# window: 1280 720\n", "# window: 0 0\n", "'window' is not a window size the game opens: 0x0")]
    [InlineData("# window: 1280 720\n", "# window: 1280 99999\n", "'window' is not a window size the game opens: 1280x99999")]
    public void A_replay_file_with_a_bad_line_is_refused_naming_what_is_wrong(string line, string replacement, string message)
    {
        string text = Run(2, 60).ToText();
        // Replace returns the text unchanged when it finds nothing, so this check tells an
        // outdated row apart from a parser that accepts a bad line.
        Assert.Contains(line, text);
        var e = Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(text.Replace(line, replacement), "level3.txt"));
        Assert.Contains(message, e.Message);
        Assert.Contains("level3.txt", e.Message);
    }

    [Fact]
    public void A_replay_file_reads_back_as_written_to_the_last_bit()
    {
        // Values that rounding would spoil: 1e-7f becomes 0 at six decimals, and 61.123456789 does
        // not fit in a float.
        var run = Run(2, 61.123456789) with
        {
            End = new RunEnd(4767, 239.71999f, 1e-7f, 1.5707964f, -0.0001f), UsesPointer = true, SteeringSensitivity = 0.35f, SteeringReturn = 1.7f,
        };
        Assert.Equal(run, ReplayFile.Parse(run.ToText(), "r.txt"));
    }
}
