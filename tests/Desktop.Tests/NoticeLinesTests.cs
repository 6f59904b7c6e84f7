/*
 * Checks that a notice is cut into one sentence a line, and that the lines held for the showing
 * notices keep up with them. One NoticeLines object is asked again after every change, so stale
 * lines would be seen.
 */
using Cargoway.Desktop.Overlays;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Tests;

public class NoticeLinesTests
{
    /// <summary>
    /// A full stop ends a sentence only where a space follows, so the path /tmp/a.b/prefs.json
    /// stays whole.
    /// </summary>
    [Theory]
    [InlineData("Some saved progress could not be read.", new[] { "Some saved progress could not be read." })]
    [InlineData("Progress cannot be saved. Choose another folder. /tmp/a.b/prefs.json",
        new[] { "Progress cannot be saved.", "Choose another folder.", "/tmp/a.b/prefs.json" })]
    public void A_notice_shows_one_sentence_a_line(string notice, string[] lines)
        => Assert.Equal(lines, NoticeLines.Split(notice));

    [Fact]
    public void The_kept_lines_follow_the_notices_as_they_come_and_go()
    {
        var notices = new PlayerNotices();
        notices.Reveal();
        var lines = new NoticeLines();
        string[][] Shown() => lines.Of(notices).Select(l => l.ToArray()).ToArray();

        notices.Post("First. Gone soon");
        // These ten seconds set the notices apart: after the later step of ShownSeconds - 9, First
        // is ShownSeconds + 1 old and gone, while Second stays.
        notices.Update(10);
        notices.Post("Second");
        Assert.Equal([["First.", "Gone soon"], ["Second"]], Shown());
        Assert.Equal([["First.", "Gone soon"], ["Second"]], Shown());

        // As many notices as before, but not the same ones.
        notices.Update(PlayerNotices.ShownSeconds - 9);
        notices.Post("Third. Two lines");
        Assert.Equal([["Second"], ["Third.", "Two lines"]], Shown());

        notices.Update(PlayerNotices.ShownSeconds);
        Assert.Empty(Shown());
    }
}
