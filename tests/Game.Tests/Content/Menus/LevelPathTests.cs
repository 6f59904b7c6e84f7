/*
 * Drives the menu by button presses and checks which screen is up, which level buttons are open
 * and which scene and level index a click leads to. Each test builds its own MenuContent, and
 * those that need saved progress write it to Prefs before OpenMenu. LEVELSELECTED.LevelNo is
 * static and outlives a test, so the class belongs to the "LevelNo" collection, whose tests xUnit
 * runs one after another. Waits are multiples of the 0.25 s frame, which lets a test check the
 * state one frame before a change.
 */
using Cargoway.Platform.Sound;
using Cargoway.Platform.UI;

namespace Cargoway.Game.Tests.Content.Menus;

/// <summary>The player's way from the main panel to a level, and back, through the shipped menu scene.</summary>
[Collection("LevelNo")]
public class LevelPathTests
{
    [Theory]
    [InlineData(MenuContent.DrivingMode, MenuContent.DrivingLevels)]
    [InlineData(MenuContent.ImpossibleMode, MenuContent.ImpossibleLevels)]
    public void Play_opens_the_modes_and_a_mode_opens_its_level_list_with_the_canvas_matching_width_or_height(string mode, string list)
    {
        using var content = new MenuContent().OpenMenu();

        content.Click(MenuContent.PlayButton);
        Assert.Equal(new[] { MenuContent.ModePanel }, content.ScreensUp());
        // The title belongs to the main panel alone, so it goes down with it and is up again after
        // the way back.
        Assert.False(content.Find(MenuContent.Title).ActiveSelf);

        content.Click(mode);

        Assert.Equal(new[] { MenuContent.LevelSelection }, content.ScreensUp());
        Assert.True(content.Find(list).ActiveSelf);
        Assert.Equal(ScreenMatchMode.MatchWidthOrHeight, content.Get<CanvasScaler>("Canvas").ScreenMatchMode);
    }

    [Theory]
    [InlineData(MenuContent.DrivingMode, MenuContent.DrivingLevels + "/Card/Back")]
    [InlineData(MenuContent.ImpossibleMode, MenuContent.ImpossibleLevels + "/Card/Back")]
    public void Back_from_a_level_list_returns_to_the_modes_in_expand_mode_and_back_again_to_the_main_panel(string mode, string back)
    {
        using var content = new MenuContent().OpenMenu();
        content.Click(MenuContent.PlayButton);
        content.Click(mode);

        content.Click(back);
        Assert.Equal(new[] { MenuContent.ModePanel }, content.ScreensUp());
        // The level list had switched the canvas to MatchWidthOrHeight, so this proves that Back
        // undoes the switch and does not just swap the panels.
        Assert.Equal(ScreenMatchMode.Expand, content.Get<CanvasScaler>("Canvas").ScreenMatchMode);

        content.Click(MenuContent.ModePanel + "/Card/Back");
        Assert.Equal(new[] { MenuContent.MainPanel }, content.ScreensUp());
        Assert.True(content.Find(MenuContent.Title).ActiveSelf);
    }

    // On a first start nothing is saved: of the fifteen level buttons only levels 1 and 11 take a press.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(12, false)]
    [InlineData(15, false)]
    public void On_a_first_start_only_the_first_level_of_each_mode_can_be_pressed(int number, bool pressable)
    {
        using var content = new MenuContent().OpenMenu();
        content.GoToLevelList(number);

        // Press returns whether the button took it, whereas Click would fail the test on the
        // locked buttons, which are an expected outcome here.
        Assert.Equal(pressable, content.Press(MenuContent.LevelButton(number).button));
    }

    // A completed level (its level key holds 1) opens the level after it; the others stay locked.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(4, 6)]
    [InlineData(8, 10)]
    [InlineData(10, 12)]
    [InlineData(13, 15)]
    public void Completing_a_level_opens_the_next_one_and_only_that_one(int completedIndex, int opened)
    {
        using var content = new MenuContent();
        // Saved before OpenMenu, so the menu scene starts with this progress already in the store.
        content.Prefs.SetInt(prefs.LevelKey(completedIndex), prefs.LevelCompleted);
        content.OpenMenu();

        var open = Enumerable.Range(1, 15).Where(n =>
        {
            var button = content.Find(MenuContent.LevelButton(n).button);
            // A button counts as open only if it is interactable and shows no active "Lock" child.
            // A button without such a child counts as unlocked.
            return button.GetComponent<Button>()!.Interactable && !(button.Children.FirstOrDefault(c => c.Name == "Lock")?.ActiveSelf ?? false);
        });
        // Buttons 1 and 11 are open without any progress. With index 4 saved (button 5), the open
        // ones are 1, 6 and 11: button 5 itself stays locked, since index 3 is not saved. The
        // expected numbers are sorted because the opened one may fall between 1 and 11 or after
        // them.
        Assert.Equal(new[] { 1, 11, opened }.Order(), open.Order());
    }

    [Fact]
    public void The_tenth_level_saved_as_completed_opens_nothing_more()
    {
        using var content = new MenuContent();
        // Index 9 is button 10, the last of the driving list. Button 11 heads the other list and
        // is open anyway, so the result equals that of a first start.
        content.Prefs.SetInt(prefs.LevelKey(9), prefs.LevelCompleted);
        content.OpenMenu();

        var open = Enumerable.Range(1, 15).Where(n => content.Find(MenuContent.LevelButton(n).button).GetComponent<Button>()!.Interactable);
        Assert.Equal([1, 11], open);
    }

    /// <summary>
    /// A completedIndex of -1 saves nothing, for the buttons open from the start. Otherwise it is
    /// the level before the one pressed: button 15 has index 14 and needs index 13 completed.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 0)]
    [InlineData(11, -1, 10)]
    [InlineData(2, 0, 1)]
    [InlineData(15, 13, 14)]
    public void A_level_button_sets_the_level_index_pauses_the_music_and_loads_the_gameplay_scene_3_s_later(int number, int completedIndex, int levelIndex)
    {
        using var content = new MenuContent();
        if (completedIndex >= 0) content.Prefs.SetInt(prefs.LevelKey(completedIndex), prefs.LevelCompleted);
        content.OpenMenu();
        content.GoToLevelList(number);
        // No level has the index -1, so the check after the click can't pass on a value left by an
        // earlier test.
        LEVELSELECTED.LevelNo = -1;

        content.Click(MenuContent.LevelButton(number).button);

        Assert.Equal(levelIndex, LEVELSELECTED.LevelNo);
        Assert.True(content.Find(MenuContent.LoadingPanel).ActiveSelf);
        Assert.False(content.Find(MenuContent.MenuTune).GetComponent<AudioSource>()!.IsPlaying);
        // 2.75 s is 11 frames, with the menu still up; the twelfth frame reaches 3 s and must
        // bring the gameplay scene.
        content.Wait(2.75);
        Assert.Equal(MenuContent.MenuScene, content.SceneName);
        content.Wait(0.25);
        Assert.Equal(MenuContent.GamePlayScene, content.SceneName);
    }

    [Fact]
    public void The_loading_panel_takes_every_press_beneath_it()
    {
        using var content = new MenuContent();
        // Completing level 1 unlocks button 2. Without this, its refused press below could come
        // from the lock instead of the loading panel.
        content.Prefs.SetInt(prefs.LevelKey(0), prefs.LevelCompleted);
        content.OpenMenu();
        content.GoToLevelList(1);

        content.Click(MenuContent.LevelButton(1).button);

        Assert.False(content.Press(MenuContent.LevelButton(2).button));
        // Still the index set by button 1; a press that reached button 2 would have made it 1.
        Assert.Equal(0, LEVELSELECTED.LevelNo);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    public void Main_menu_reloads_the_menu_keeps_the_music_object_and_starts_the_menu_tune_afresh(int number)
    {
        using var content = new MenuContent().OpenMenu();
        var music = content.Find(MenuContent.MusicObject);
        var source = music.GetComponent<AudioSource>()!;
        // Taken before the reload, to show later that the kept music object was not played again.
        int plays = source.PlayCount;
        var oldTune = content.Get<AudioSource>(MenuContent.MenuTune);
        content.GoToLevelList(number);
        var oldMenu = content.Get<MainMenu>(MenuContent.Menu);

        content.Click(MenuContent.LevelButton(number).list + "/Card/MainMenu");
        content.Step(2); // the load at the end of a frame, then the new scene's first frame with its starts

        var menu = content.Get<MainMenu>(MenuContent.Menu);
        Assert.NotSame(oldMenu, menu);
        Assert.Equal(MenuContent.MenuScene, content.SceneName);
        // The new menu plays its opening again, so no screen is up until OpeningSeconds have
        // passed.
        Assert.Empty(content.ScreensUp());
        // Exactly one active object may carry the tag after the reload, and it must be the
        // instance from before, which the new menu then refers to.
        Assert.Equal(new[] { music }, content.Engine.FindActiveWithTag("Gamemusic"));
        Assert.Same(music, menu.objectmusic);
        Assert.Equal(plays, source.PlayCount);
        var tune = content.Get<AudioSource>(MenuContent.MenuTune);
        Assert.NotSame(oldTune, tune);
        Assert.True(tune.IsPlaying);
        Assert.Same(tune, menu.MenuMusic);
        content.Wait(MenuContent.OpeningSeconds);
        Assert.Equal(new[] { MenuContent.MainPanel }, content.ScreensUp());
    }

    [Fact]
    public void After_a_reload_the_music_buttons_work_on_the_menu_tune()
    {
        using var content = new MenuContent().OpenMenu();
        content.GoToLevelList(1);
        content.Click(MenuContent.LevelButton(1).list + "/Card/MainMenu");
        content.Step(2);
        content.Wait(MenuContent.OpeningSeconds);
        // Looked up only after the reload, because the reload replaces the tune's audio source and
        // an earlier reference would point to the old one.
        var source = content.Get<AudioSource>(MenuContent.MenuTune);

        var menu = content.Get<MainMenu>(MenuContent.Menu);
        // Called directly on the menu component, without going through the settings panel: Musicof
        // must pause the new tune and MusisOn must set it playing again.
        menu.Musicof();
        Assert.True(source.IsPaused);
        menu.MusisOn();
        Assert.True(source.IsPlaying);
        Assert.Empty(content.Host.Log.Errors);
    }
}
