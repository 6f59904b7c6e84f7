/*
 * Checks what MainMenu does when its scene starts, and the timed opening that follows.
 * ShellHost.Start loads the scene and runs one frame, so the immediate effects, such as labels,
 * banners, volume and sleep setting, can be checked right after it. The later steps are reached
 * with Wait, in frames of a quarter second. Conditions the start should react to, such as a saved
 * balance, a muted volume or a waiting notice, have to be set between creating the host and
 * calling Start.
 */
using Cargoway.Platform.Animation;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;
using Cargoway.Platform.Sound;
using Cargoway.Platform.UI;

namespace Cargoway.Game.Tests.Shell;

public class MainMenuStartTests
{
    /// <summary>
    /// The second scene is empty because the tests need it only as a place to go when they leave
    /// the menu.
    /// </summary>
    private static CodeSceneSource Scenes() => new CodeSceneSource()
        .Add(ShellHost.MenuScene, () => MenuScene.Build())
        .Add(ShellHost.GamePlayScene, () => new Scene(ShellHost.GamePlayScene));

    private static string[] BalanceLabels(ShellHost shell)
    {
        var menu = shell.Get<MainMenu>(MenuScene.Root);
        return new[] { menu.TotalCoins!.Text, menu.modpanelstotalcoin!.Text, menu.levelselectedtotalcoin!.Text };
    }

    [Theory]
    [InlineData(null, "0")]
    [InlineData(1500, "1500")]
    [InlineData(-20, "-20")]
    public void The_three_balance_labels_show_the_saved_balance_read_anew_for_each(int? saved, string shown)
    {
        var store = new CountingPreferenceStore();
        // For null the key stays unwritten, so that row covers a store without a balance and not
        // one holding a saved zero.
        if (saved is int balance) store.SetInt("TotalCash", balance);
        using var shell = new ShellHost(Scenes(), store: store).Start(ShellHost.MenuScene);

        Assert.Equal(new[] { shown, shown, shown }, BalanceLabels(shell));
        // Three reads mean one for each label. Reading once and reusing the value would show the
        // same texts but count 1.
        Assert.Equal(3, store.ReadsOf("TotalCash"));
    }

    [Fact]
    public void The_menu_puts_up_the_notices_that_waited_through_the_opening()
    {
        using var shell = new ShellHost(Scenes());
        shell.Host.Services.Notices.Post("Some saved progress could not be read.");
        // Posting before a scene has started must leave the notice waiting, otherwise the check
        // after the start would prove nothing.
        Assert.Empty(shell.Host.Services.Notices.Showing);

        shell.Start(ShellHost.MenuScene);

        Assert.Equal(["Some saved progress could not be read."], shell.Host.Services.Notices.Showing);
    }

    [Fact]
    public void With_the_advertising_service_the_start_removes_the_bottom_left_banner_then_shows_the_top_one()
    {
        using var shell = new ShellHost(Scenes());
        // Puts a banner up so that the start has one to remove, then forgets the call so that the
        // list holds only what the start does.
        shell.Ads!.ShowCustomBannerBottomLeft();
        shell.Ads.ClearCalls();

        shell.Start(ShellHost.MenuScene);

        Assert.Equal(["DestroyBottomLeftBanner", "ShowAdaptiveTopBanner"], shell.Ads.Calls);
        Assert.True(shell.Ads.HasTopBanner);
        Assert.Null(shell.Ads.BottomLeftBanner);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rest_of_the_start_runs_with_or_without_the_advertising_service(bool withAds)
    {
        using var shell = new ShellHost(Scenes(), withAds);
        // Muted beforehand, so the volume of 1 checked below can only come from the start.
        shell.Engine.MasterVolume = 0f;

        shell.Start(ShellHost.MenuScene);

        var menu = shell.Get<MainMenu>(MenuScene.Root);
        var music = shell.Find(MenuScene.MusicObject);
        Assert.Equal(ScreenSleep.NeverSleep, shell.Device.SleepTimeout);
        Assert.Equal(["0", "0", "0"], BalanceLabels(shell));
        // MenuScene leaves both music fields unset. The start has to find the root music object
        // and take the source from it.
        Assert.Same(music, menu.objectmusic);
        Assert.Same(music.GetComponent<AudioSource>(), menu.Music);
        Assert.Equal(1f, shell.Engine.MasterVolume);
        // The start leaves the menu's own music silent; only its buttons play it.
        Assert.Equal(0, menu.MenuMusic!.PlayCount);
        Assert.Empty(shell.Log.Errors);

        shell.Wait(13);
        Assert.True(menu.MainmenuPanel!.ActiveSelf);
    }

    // Times are seconds after the menu's start; the song plays at 5 s, the rest appears at 13 s.
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(4.75, false, false)]
    [InlineData(5, true, false)]
    [InlineData(12.75, true, false)]
    [InlineData(13, true, true)]
    [InlineData(20, true, true)]
    public void The_opening_plays_the_song_at_5_s_and_shows_the_main_panel_only_at_13_s(double seconds, bool songPlayed, bool opened)
    {
        using var shell = new ShellHost(Scenes()).Start(ShellHost.MenuScene);

        shell.Wait(seconds);

        var menu = shell.Get<MainMenu>(MenuScene.Root);
        // The count, unlike IsPlaying, still holds at 20 s whether or not the song has ended, and
        // it shows that the song was started only once.
        Assert.Equal(songPlayed ? 1 : 0, menu.morveksong!.PlayCount);
        Assert.Equal(opened, menu.PARTICAL!.ActiveSelf);
        // The animator and the particles are built switched off, so the opening is what turns them
        // on together with the main panel.
        Assert.Equal(opened, menu.gloop!.GetComponent<Animator>()!.Enabled);
        Assert.Equal(opened, menu.MainmenuPanel!.ActiveSelf);
    }

    [Fact]
    public void Returning_from_a_paused_game_restores_the_master_volume_and_runs_the_opening_again()
    {
        using var shell = new ShellHost(Scenes()).Start(ShellHost.MenuScene);
        shell.Wait(13);
        shell.Start(ShellHost.GamePlayScene);
        shell.Engine.MasterVolume = 0f; // the game was paused, then left for the menu
        // The return goes through the engine's own scene loading, as a running game would do it.
        // The menu's start runs in the second of the two frames below, which is why the waits of
        // 12.75 s and 0.25 s add up to the 13 s of a first opening.
        shell.Engine.LoadScene(ShellHost.MenuScene);
        shell.Step(2);

        // Looked up only after the return, because the controller from the first visit is not the
        // one to check.
        var menu = shell.Get<MainMenu>(MenuScene.Root);
        Assert.Equal(1f, shell.Engine.MasterVolume);
        shell.Wait(12.75);
        Assert.False(menu.MainmenuPanel!.ActiveSelf);
        shell.Wait(0.25);
        Assert.True(menu.MainmenuPanel.ActiveSelf);
    }

    [Fact]
    public void A_menu_without_a_music_object_says_so_and_still_opens()
    {
        var scenes = new CodeSceneSource().Add(ShellHost.MenuScene, () => MenuScene.Build(withMusic: false));
        using var shell = new ShellHost(scenes).Start(ShellHost.MenuScene);

        var menu = shell.Get<MainMenu>(MenuScene.Root);
        Assert.Null(menu.objectmusic);
        // A missing music object is reported as a warning and not as an error, because the start
        // carries on without it.
        Assert.Contains(shell.Log.Lines, l => l.StartsWith("warn: ", StringComparison.Ordinal) && l.Contains("Gamemusic", StringComparison.Ordinal));
        shell.Wait(13);
        Assert.True(menu.MainmenuPanel!.ActiveSelf);
    }

    [Fact]
    public void An_empty_label_slot_stops_the_start_there_and_the_log_names_the_slot()
    {
        var scenes = new CodeSceneSource().Add(ShellHost.MenuScene, () =>
        {
            var scene = MenuScene.Build();
            // The middle one of the three labels is emptied, so the test can tell the step before
            // the failure from the steps after it.
            scene.Roots[0].GetComponent<MainMenu>()!.modpanelstotalcoin = null;
            return scene;
        });
        using var shell = new ShellHost(scenes);
        shell.Engine.MasterVolume = 0f;

        shell.Start(ShellHost.MenuScene);

        var menu = shell.Get<MainMenu>(MenuScene.Root);
        Assert.Equal("0", menu.TotalCoins!.Text);
        Assert.Equal("", menu.levelselectedtotalcoin!.Text);
        // The volume is restored after the labels are filled, so it stays muted when the start
        // breaks off at the empty slot.
        Assert.Equal(0f, shell.Engine.MasterVolume);
        Assert.Contains(shell.Log.Errors, e => e.Contains("MainMenu", StringComparison.Ordinal) && e.Contains("modpanelstotalcoin", StringComparison.Ordinal));
        shell.Wait(13);
        // The timed opening is not begun either, so even after its full 13 s the main panel stays
        // off.
        Assert.False(menu.MainmenuPanel!.ActiveSelf);
    }
}
