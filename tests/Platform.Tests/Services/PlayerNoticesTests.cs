/*
 * Drives a notice queue by hand through Post, Answer, Reveal and Update, and checks which texts
 * are in Showing after each call. Time passes only through Update, so no engine or clock is
 * needed. A posted text stays hidden until Reveal, and its showing time is counted from there.
 */
using Cargoway.Platform.Services;

namespace Cargoway.Platform.Tests.Services;

public sealed class PlayerNoticesTests
{
    [Fact]
    public void A_notice_posted_while_the_game_opens_waits_for_the_first_screen_the_player_reads()
    {
        var notices = new PlayerNotices();
        notices.Post("Some saved progress could not be read.");
        notices.Update(PlayerNotices.ShownSeconds * 2); // the opening's own time does not count

        Assert.Empty(notices.Showing);
        notices.Reveal();
        Assert.Equal(["Some saved progress could not be read."], notices.Showing);
    }

    [Fact]
    public void An_answer_given_before_the_first_screen_shows_once_when_that_screen_reveals_the_waiting_notices()
    {
        // A replay watched from the command line answers before any screen has revealed the notices.
        var notices = new PlayerNotices();
        notices.Post("Some saved progress could not be read.");
        notices.Answer("Replay of your best run");
        notices.Reveal();
        // Sorted before comparing, so the test fixes which texts show but not their order on
        // screen.
        Assert.Equal(["Replay of your best run", "Some saved progress could not be read."], notices.Showing.Order());
    }

    [Fact]
    public void Each_text_shows_once_for_its_time_and_posting_it_again_does_nothing()
    {
        var notices = new PlayerNotices();
        notices.Reveal();
        notices.Post("Progress cannot be saved.");
        notices.Update(PlayerNotices.ShownSeconds - 1);
        notices.Post("Progress cannot be saved.");

        Assert.Single(notices.Showing);
        // With the earlier update this makes ShownSeconds + 0.01, so the second post did not
        // restart the time.
        notices.Update(1.01f);
        Assert.Empty(notices.Showing);
        notices.Post("Progress cannot be saved.");
        Assert.Empty(notices.Showing);
        // Posted keeps the text after it has left Showing.
        Assert.Single(notices.Posted);
    }
}
