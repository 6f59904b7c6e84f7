/*
 * Pins the timing of the splash and of the menu's opening by running each scene for an exact time
 * and reading which objects are active. Waits add up from the frame that ran the scene's start, in
 * steps of 0.25 s, so a pair such as 12.75 and 13 brackets a change to one frame. Changing a wait
 * in the scene files moves these numbers.
 */
using Cargoway.Platform.Animation;
using Cargoway.Platform.Sound;

namespace Cargoway.Game.Tests.Content.Menus;

/// <summary>The splash scene and the menu's 13 s opening, as the shipped files set them up.</summary>
public class MenuOpeningTests
{
    // Seconds after the splash starts: the logo, the black panel over it, then the loading panel alone.
    [Theory]
    [InlineData(2.75, true, false, false)]
    [InlineData(3, true, true, false)]
    [InlineData(5, false, false, true)]
    [InlineData(10.75, false, false, true)]
    public void The_splash_shows_its_logo_then_the_black_panel_then_the_loading_panel(double seconds, bool logo, bool black, bool loading)
    {
        using var content = new MenuContent().Start(MenuContent.SplashScene);

        // The rows at 2.75 and 3 bracket the black panel's arrival; those at 5 and 10.75 check
        // that the loading panel stays until the last frame before the menu loads.
        content.Wait(seconds);

        Assert.Equal(MenuContent.SplashScene, content.SceneName);
        Assert.Equal(logo, content.Find("Canvas/Logo").ActiveSelf);
        Assert.Equal(black, content.Find("Canvas/BlackPanel").ActiveSelf);
        Assert.Equal(loading, content.Find("Canvas/LoadingPanel").ActiveSelf);
    }

    [Fact]
    public void The_splash_asks_for_a_full_screen_advert_with_its_black_panel_and_loads_the_main_menu_at_11_s()
    {
        using var content = new MenuContent().Start(MenuContent.SplashScene);

        content.Wait(3);
        Assert.Equal(1, content.Ads.FullScreenAdvertsShown);
        // 3 + 7.75 = 10.75 s, one frame short of the load; the next 0.25 s reaches 11.
        content.Wait(7.75);
        Assert.Equal(MenuContent.SplashScene, content.SceneName);
        content.Wait(0.25);

        Assert.Equal(MenuContent.MenuScene, content.SceneName);
        Assert.Empty(content.Problems);
    }

    [Theory]
    [InlineData(12.75, false)]
    [InlineData(13, true)]
    public void The_main_panel_its_particles_and_the_beacon_come_on_13_s_after_the_menu_starts(double seconds, bool open)
    {
        using var content = new MenuContent().Start(MenuContent.MenuScene);
        var menu = content.Get<MainMenu>(MenuContent.Menu);

        content.Wait(seconds);

        // The title is up in both rows, so it does not wait for the panel.
        Assert.True(content.Find(MenuContent.Title).ActiveSelf);
        Assert.Equal(open ? new[] { MenuContent.MainPanel } : Array.Empty<string>(), content.ScreensUp());
        Assert.Equal(open, menu.PARTICAL!.ActiveSelf);
        Assert.Equal(open, menu.gloop!.GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void The_opening_plays_its_song_at_5_s_and_the_beacon_turns_once_the_menu_is_open()
    {
        using var content = new MenuContent().Start(MenuContent.MenuScene);
        var menu = content.Get<MainMenu>(MenuContent.Menu);
        var blades = menu.gloop!.Find("Blades")!;

        content.Wait(5);
        Assert.True(menu.morveksong!.IsPlaying);

        // 5 + 8 = 13 s, the moment the beacon's Animator is enabled; before that frame the blades
        // have nothing to compare.
        content.Wait(8);
        var before = blades.LocalRotation;
        content.Step(1);

        // One frame is enough to show that the animation really moves the blades, beyond the
        // Animator being enabled.
        Assert.NotEqual(before, blades.LocalRotation);
        Assert.Empty(content.Problems);
    }
}
