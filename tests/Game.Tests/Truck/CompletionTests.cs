/*
 * Drives a truck into the finish and failure volumes of a level and checks the timed steps that
 * follow, up to the panel, the saved level key and the reward. GamePlayFixture starts a level,
 * Enter sets off a volume's sequence, and RunFor moves time on to the moment under test. The first
 * theory fixes the full timeline for each volume. The other tests look at single rules, such as
 * the cap on the balance, repeated or overlapping sequences and a broken panel slot.
 */
using System.Globalization;
using Cargoway.Game.Tests.Fixtures;

namespace Cargoway.Game.Tests.Truck;

/// <summary>
/// The current level index is static on LEVELSELECTED. Test classes of one xUnit collection do not
/// run in parallel, so no other class in this collection can change it midway.
/// </summary>
[Collection("LevelNo")]
public class CompletionTests
{
    /// <summary>
    /// The steps shared by finishes that open the panel, in timeline notation: "+" marks an object
    /// switched on, "-" one switched off, and "name=value" a value written. The balance text is 0
    /// while the saved balance becomes 500, because the label shows the amount before the pay.
    /// </summary>
    private const string Tail = "maimunusound:play Gamesound:pause engine=0 pref:levels1=1 text:GetCoins=500 text:comptotalcoins=0 pref:TotalCash=500";
    /// <summary>
    /// The same ending without a level key, for "Complete9", which pays but does not record the
    /// level.
    /// </summary>
    private const string TailWithoutKey = "maimunusound:play Gamesound:pause engine=0 text:GetCoins=500 text:comptotalcoins=0 pref:TotalCash=500";

    // Played in level index 1 with a fresh store: the tail writes "levels1" and pays into an empty balance.
    [Theory]
    [InlineData("Complete", "0: drag=5 | 2: -Arrowchakp -Controller +truckanim_cam -drv_cam | 5: +fuelfeeling | 10: +Complete -fuelfeeling " + Tail)]
    [InlineData("Complete11", "0: drag=5 | 2: -drv_cam +Camera1 -park2 | 6: +drv_cam -Camera1 +Complete " + Tail)]
    [InlineData("CompleteL2", "0: drag=5 | 2: -park3 -drv_cam +Camera1 -Controller | 6: +drv_cam -Camera1 +Complete " + Tail)]
    [InlineData("Complete3", "0: drag=5 | 2: +Camera1 -drv_cam -parkL4 -Controller | 6: -Camera1 +drv_cam +Complete " + Tail)]
    [InlineData("Complete4", "0: drag=5 | 2: -Park4 -Controller +Camera1 | 6: -Camera1 +Complete " + Tail)]
    [InlineData("CompleteL5", "0: drag=5 | 2: -drv_cam -Park5 -Controller +Camera1 | 6: +drv_cam -Camera1 +Complete " + Tail)]
    [InlineData("complete6", "0: drag=5 | 1: -park6 | 2: -Controller -drv_cam +CameraL6P | 12: +drv_cam -CameraL6P +Complete " + Tail)]
    [InlineData("Complete7", "0: drag=5 | 1: -park7 -drv_cam +cameraL71 -Controller | 3: -truckback +raw21 +sandeffect"
        + " | 7: +truckback -raw21 -sandeffect +drv_cam -cameraL71 +Complete " + Tail)]
    [InlineData("Complete8", "0: drag=5 | 1: -drv_cam +Camera1 -park8 -Controller | 5: -smallbox +drv_cam -Camera1 +Complete " + Tail)]
    [InlineData("Complete9", "0: drag=5 | 1: -drv_cam +Camera1 -park9 -Controller | 5: +drv_cam -Camera1 +Complete " + TailWithoutKey)]
    [InlineData("Complete10", "0: drag=5 -finih5L[0] | 1: -drv_cam +P2camera -Controller | 5: +drv_cam -P2camera +Complete " + Tail)]
    [InlineData("Completel11", "0: drag=5 -finih5L[1] | 1: -Controller +P2camera -drv_cam | 5: +drv_cam -P2camera +Complete " + Tail)]
    [InlineData("Complete12", "0: drag=5 -finih5L[2] | 1: -Controller +P2camera -drv_cam | 5: +drv_cam -P2camera +Complete " + Tail)]
    [InlineData("Complete13", "0: drag=5 -finih5L[3] | 1: -Controller +P2camera -drv_cam | 5: +drv_cam -P2camera +Complete " + Tail)]
    [InlineData("Complete14", "0: drag=5 -finih5L[4] | 1: -Controller +P2camera -drv_cam | 5: +drv_cam -P2camera +Complete " + Tail)]
    [InlineData("Complete1", "0: drag=5 | 2: -Park -Controller +Camera1 -drv_cam | 6: +Panelblack2"
        + " | 7: -Panelblack2 pose=getpostion[0] -Camera1 +drv_cam +barrel +Controller drag=0 -Arrowa1 +Arrows2")]
    [InlineData("fail", "0: | 0.5: +Faildp Gamesound:pause maimunusound:play engine=0")]
    public void A_finish_runs_its_steps_on_time_and_ends_with_the_panel_and_the_reward(string tag, string timeline)
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        // Driving: the controls are on, so a finish that leaves them alone shows it.
        f.Obj("Controller").SetActive(true);
        // Second 0 of the timeline is the moment the truck enters the volume, not the start of the
        // level.
        new Timeline(timeline).Run(f, () => f.Enter("TruckPlayer1", f.Volume(tag)));
    }

    /// <summary>
    /// The pay is 500. From MaxValue - 501 it gives MaxValue - 1, from MaxValue - 500 exactly
    /// MaxValue, and from MaxValue - 499 it would pass the end by one and is held at MaxValue.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 501, int.MaxValue - 1)]
    [InlineData(int.MaxValue - 500, int.MaxValue)]
    [InlineData(int.MaxValue - 499, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_balance_stops_at_the_largest_value_the_store_holds_instead_of_wrapping(int before, int after)
    {
        using var f = new GamePlayFixture();
        f.Prefs.SetInt("TotalCash", before);
        f.Start(1);

        f.Enter("TruckPlayer1", f.Volume("Complete10"));
        f.RunFor(5);

        Assert.Equal(after, f.Prefs.GetInt("TotalCash"));
    }

    /// <summary>
    /// The text is formatted and not summed: 7 becomes "07" behind the 5, giving "507", and 500
    /// gives "5500" where a sum would give 1000. A minus sign goes in front of the 5, so -3 gives
    /// "-503".
    /// </summary>
    [Theory]
    [InlineData(0, "500")]
    [InlineData(7, "507")]
    [InlineData(50, "550")]
    [InlineData(500, "5500")]
    [InlineData(-3, "-503")]
    public void The_reward_text_is_a_5_before_the_scene_value_with_two_digits_while_the_pay_stays_500(int getcoins, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        // The sign in the -3 row depends on the current culture, so it is fixed for the test and
        // put back in the finally block even when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            using var f = new GamePlayFixture();
            f.Prefs.SetInt("TotalCash", 1200);
            f.Start(1);
            f.PlayerOn("TruckPlayer1").getcoins = getcoins;

            f.Enter("TruckPlayer1", f.Volume("Complete10"));
            f.RunFor(5);

            Assert.Equal(text, f.LabelNamed("GetCoins").Text);
            // The label keeps the balance from before the pay, 1200, while the store already holds
            // 1200 + 500 = 1700.
            Assert.Equal("1200", f.LabelNamed("comptotalcoins").Text);
            Assert.Equal(1700, f.Prefs.GetInt("TotalCash"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// In the "Complete8" row the level starts as 8 and the index turns to 12 after the truck has
    /// entered. The key written is "levels12", so the index is read when the panel opens and not on
    /// entry.
    /// </summary>
    [Theory]
    [InlineData("Complete", 3, 3, "levels3")]
    [InlineData("Complete8", 8, 12, "levels12")]
    [InlineData("Complete14", 14, 14, "levels14")]
    [InlineData("Complete9", 9, 9, null)]
    public void The_level_key_written_is_that_of_the_current_level_index_when_the_panel_opens(
        string tag, int level, int levelNoAtPanel, string? key)
    {
        using var f = new GamePlayFixture();
        f.Start(level);
        // Lets the sequences of the level's own start finish, so that none of them is still
        // running when the finish begins.
        f.RunUntilNoSequenceRuns();
        // Levels from index 10 on are driven with the second truck.
        string truck = level >= 10 ? "TruckPlayer2" : "TruckPlayer1";

        f.Enter(truck, f.Volume(tag));
        LEVELSELECTED.LevelNo = levelNoAtPanel;
        // Long enough for the slowest finish in these rows, "Complete", whose panel opens at 10 s.
        f.RunFor(12);

        for (int i = 0; i < 16; i++)
            Assert.Equal(key == prefs.LevelKey(i) ? 1 : 0, f.Prefs.GetInt(prefs.LevelKey(i)));
        Assert.True(f.Obj("Complete").ActiveSelf);
        Assert.Equal(500, f.Prefs.GetInt("TotalCash"));
    }

    /// <summary>
    /// The key is a mark and not a counter: completing the level again must not raise it to 2.
    /// </summary>
    [Fact]
    public void A_level_completed_again_keeps_its_key_at_1()
    {
        using var f = new GamePlayFixture();
        f.Prefs.SetInt("levels1", 1);
        f.Start(1);

        f.Enter("TruckPlayer1", f.Volume("Complete4"));
        f.RunFor(6);

        Assert.Equal(1, f.Prefs.GetInt("levels1"));
    }

    /// <summary>
    /// Entering again does not cancel the first run. "Complete10" pays 5 s after entry, so the runs
    /// entered at 0 s and 1 s pay at 5 s and 6 s, and the second shows the 500 left by the first.
    /// </summary>
    [Fact]
    public void A_finish_entered_twice_runs_twice_and_pays_twice_the_later_run_showing_the_first_reward()
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        var finish = f.Volume("Complete10");

        f.Enter("TruckPlayer1", finish);
        f.RunFor(1);
        f.Enter("TruckPlayer1", finish);
        f.RunFor(4);
        Assert.Equal(500, f.Prefs.GetInt("TotalCash"));
        Assert.Equal("0", f.LabelNamed("comptotalcoins").Text);
        f.RunFor(1);

        Assert.Equal(1000, f.Prefs.GetInt("TotalCash"));
        Assert.Equal("500", f.LabelNamed("comptotalcoins").Text);
        Assert.True(f.Obj("Complete").ActiveSelf);
    }

    [Fact]
    public void A_failure_zone_during_a_finish_opens_the_failure_panel_and_the_finish_still_pays()
    {
        using var f = new GamePlayFixture();
        f.Start(1);

        f.Enter("TruckPlayer1", f.Volume("Complete"));
        f.RunFor(1);
        f.Enter("TruckPlayer1", f.Volume("fail"));
        // The failure panel opens half a second after entry, so it is still closed here and opens
        // with the next frame.
        f.RunFor(0.4);
        Assert.False(f.Obj("Faildp").ActiveSelf);
        f.Step();
        Assert.True(f.Obj("Faildp").ActiveSelf);
        Assert.False(f.Obj("Complete").ActiveSelf);

        // Together with the 1.4 s and the single frame above, this reaches the 10 s at which
        // "Complete" opens its panel and pays. Neither sequence stops the other.
        f.RunFor(8.5);
        Assert.True(f.Obj("Complete").ActiveSelf);
        Assert.True(f.Obj("Faildp").ActiveSelf);
        Assert.Equal(500, f.Prefs.GetInt("TotalCash"));
        Assert.Equal(1, f.Prefs.GetInt("levels1"));
    }

    [Fact]
    public void A_finish_whose_panel_slot_is_empty_stops_there_and_pays_nothing()
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        // Opening the panel comes before the key and the pay, so an empty slot ends the sequence
        // with neither of them written.
        f.Game.Complete = null!;

        f.Enter("TruckPlayer1", f.Volume("Complete4"));
        f.RunFor(7);

        Assert.Equal(0, f.Prefs.GetInt("TotalCash"));
        Assert.Equal(0, f.Prefs.GetInt("levels1"));
        Assert.Single(f.Host.Log.Errors);
        // The failed sequence is removed and not tried again, which fits the single error in the
        // log.
        Assert.Equal(0, f.Engine.Sequences.RunningCount);
    }
}
