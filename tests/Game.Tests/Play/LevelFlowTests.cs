/*
 * Drives pause, resume, home, restart and next on a started level and checks which scene, level
 * index, time scale and volume result. Next and Restart mostly show a loading panel and load after
 * a 3 s wait, so tests step to just before the load, compare the game component with the one held
 * earlier, then step once more. A different instance proves that the scene was really reloaded.
 * LEVELSELECTED.LevelNo carries the level from one load to the next, and is therefore checked
 * beside the scene.
 */
using Cargoway.Game.Tests.Fixtures;

namespace Cargoway.Game.Tests.Play;

/// <summary>
/// LEVELSELECTED.LevelNo is static, so a class that starts levels must share this collection; run
/// in parallel, two tests would overwrite each other's level.
/// </summary>
[Collection("LevelNo")]
public class LevelFlowTests
{
    [Fact]
    public void Pause_shows_the_pause_panel_hides_the_controls_and_freezes_and_silences_the_game()
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        // The controls are switched on by hand so that the pause has something to hide.
        f.Obj("Controller").SetActive(true);

        f.Game.pause();

        Assert.True(f.Obj("Pause").ActiveSelf);
        Assert.False(f.Obj("Controller").ActiveSelf);
        Assert.Equal(0f, f.Engine.MasterVolume);
        Assert.Equal(0f, f.Engine.Clock.TimeScale);
    }

    // Resume gives the controls back as the pause found them: not before the engine is started, nor in a cutscene.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    public void Resume_gives_back_time_volume_and_the_controls_the_pause_took_whether_or_not_the_game_was_paused(
        bool pausedFirst, bool controlsShown, bool controlsAfter)
    {
        // The second row pauses with the controls already hidden, and they stay hidden. The third
        // opens the panel without calling pause, so there is no remembered state, and Resume shows
        // the controls even though they were hidden before.
        using var f = new GamePlayFixture();
        f.Start(1);
        f.Obj("Controller").SetActive(controlsShown);
        if (pausedFirst) f.Game.pause();
        else f.Obj("Pause").SetActive(true);

        f.Game.Resume();

        Assert.False(f.Obj("Pause").ActiveSelf);
        Assert.Equal(controlsAfter, f.Obj("Controller").ActiveSelf);
        Assert.Equal(1f, f.Engine.MasterVolume);
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
    }

    [Fact]
    public void Home_from_the_pause_panel_loads_the_main_menu_at_once_at_full_speed_leaving_the_volume_to_the_menu()
    {
        using var f = new GamePlayFixture();
        f.Start(4);
        f.Game.pause();
        // The banner is put up after the pause, so its absence later is the work of Home.
        f.Ads.ShowRectangleBannerBottomLeft();

        f.Game.Home();
        f.Step();

        Assert.Equal("Main menu", f.SceneName);
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
        // The pause set the volume to 0 and Home restores only the time scale, so the menu scene
        // is entered silent.
        Assert.Equal(0f, f.Engine.MasterVolume);
        Assert.False(f.Ads.HasBottomLeftBanner);
        Assert.Equal(4, LEVELSELECTED.LevelNo);
    }

    [Fact]
    public void Restart_from_the_pause_panel_shows_the_loading_panel_and_reloads_the_same_level_3_s_later()
    {
        using var f = new GamePlayFixture();
        f.Start(6);
        var first = f.Game;
        f.Game.pause();
        f.Ads.ShowCustomBannerBottomLeft();

        f.Game.Restart();

        Assert.True(f.Obj("laodingpanel").ActiveSelf);
        // The time scale must be back at 1 before the wait begins, since a wait in game time would
        // not advance at the pause's 0.
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
        Assert.False(f.Ads.HasBottomLeftBanner);
        f.RunFor(2.9);
        Assert.Same(first, f.Game);
        f.Step();
        Assert.NotSame(first, f.Game);
        Assert.Equal(6, LEVELSELECTED.LevelNo);
        // The level object is looked up one frame after the reload, once the new scene has had a
        // step to show it.
        f.Step();
        Assert.True(f.Obj("Levels[6]").ActiveSelf);
        Assert.Equal(1f, f.Engine.MasterVolume);
    }

    [Theory]
    [InlineData("Restart", 6)]
    [InlineData("Next", 6)]
    public void A_load_that_fails_closes_the_loading_panel_keeps_the_level_and_tells_the_way_home(string handler, int level)
    {
        using var f = new GamePlayFixture();
        f.Start(level);
        var first = f.Game;
        f.FailGamePlayLoads = true;

        (handler == "Next" ? (Action)f.Game.Next : f.Game.Restart)();
        // 3.5 s passes the 3 s wait, so the failed load has happened by the time of the checks.
        f.RunFor(3.5);

        Assert.Same(first, f.Game);
        Assert.False(f.Obj("laodingpanel").ActiveSelf);
        // Next raises the index at the press, so finding 6 here rather than 7 shows that the
        // failure put it back. The later Next then reaches 7, not 8.
        Assert.Equal(level, LEVELSELECTED.LevelNo);
        Assert.Contains("Home", Assert.Single(f.Host.Services.Notices.Posted));
        // The way on works again: once the scene can load, Next moves on from the level shown.
        f.FailGamePlayLoads = false;
        f.Game.Next();
        f.RunFor(3.5);
        Assert.NotSame(first, f.Game);
        Assert.Equal(level + 1, LEVELSELECTED.LevelNo);
    }

    /// <summary>
    /// From 9 the menu loads in the next frame, without the wait; from 14 it loads after 3 s. The
    /// index moves on in both cases, to 10 and 15.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "GamePlay", 3)]
    [InlineData(8, 9, "GamePlay", 3)]
    [InlineData(9, 10, "Main menu", 0)]
    [InlineData(10, 11, "GamePlay", 3)]
    [InlineData(13, 14, "GamePlay", 3)]
    [InlineData(14, 15, "Main menu", 3)]
    public void Next_moves_the_level_index_on_and_loads_what_follows(int from, int to, string scene, double afterSeconds)
    {
        using var f = new GamePlayFixture();
        f.Start(from);
        var first = f.Game;
        f.Ads.ShowCustomBannerBottomLeft();

        f.Game.Next();

        Assert.Equal(to, LEVELSELECTED.LevelNo);
        Assert.True(f.Obj("laodingpanel").ActiveSelf);
        Assert.False(f.Ads.HasBottomLeftBanner);
        // For a 3 s row this runs 2.9 s with the old game still in place, and the single step that
        // follows completes the wait. A 0 s row goes straight to that step.
        if (afterSeconds > 0)
        {
            f.RunFor(afterSeconds - 0.1);
            Assert.Same(first, f.Game);
        }
        f.Step();
        Assert.Equal(scene, f.SceneName);
        Assert.Equal(to, LEVELSELECTED.LevelNo);
        if (scene == "GamePlay")
        {
            Assert.NotSame(first, f.Game);
            f.Step();
            Assert.True(f.Obj($"Levels[{to}]").ActiveSelf);
        }
        // Nothing left over loads anything later (the tenth level's own loading run ended with the scene).
        f.RunFor(4);
        Assert.Equal(scene, f.SceneName);
        Assert.Empty(f.Host.Log.Errors);
    }

    /// <summary>
    /// The extra presses come 1 s into the wait; if they counted, 8 would end at 11 instead of 9.
    /// The index is read again at 3.1 s, just after the load.
    /// </summary>
    [Theory]
    [InlineData(8, 9)]
    [InlineData(13, 14)]
    [InlineData(14, 15)]
    public void A_second_press_of_next_while_its_loading_runs_does_nothing(int from, int to)
    {
        using var f = new GamePlayFixture();
        f.Start(from);

        f.Game.Next();
        f.RunFor(1);
        f.Game.Next();
        f.Game.Next();

        Assert.Equal(to, LEVELSELECTED.LevelNo);
        f.RunFor(2.1);
        Assert.Equal(to, LEVELSELECTED.LevelNo);
    }

    [Fact]
    public void Next_works_again_once_a_skip_button_has_stopped_its_loading_run()
    {
        using var f = new GamePlayFixture();
        f.Start(11);
        f.Game.Next();

        // okL2S stops the run that the first Next started at index 12. The second press must then
        // count and give 13; a run still marked as busy would leave 12.
        f.Game.okL2S();
        f.Game.Next();

        Assert.Equal(13, LEVELSELECTED.LevelNo);
    }

    [Fact]
    public void Next_leaves_the_time_scale_alone_so_its_wait_runs_at_that_speed()
    {
        using var f = new GamePlayFixture();
        f.Start(3);
        var first = f.Game;
        f.Engine.Clock.TimeScale = 0.5f;

        f.Game.Next();

        Assert.Equal(0.5f, f.Engine.Clock.TimeScale);
        // At half speed the 3 s wait takes 6 s of stepped frames, so the old game is still there
        // at 5.9 s and gone one step later.
        f.RunFor(5.9);
        Assert.Same(first, f.Game);
        f.Step();
        Assert.NotSame(first, f.Game);
    }
}
