/*
 * Presses the menu's buttons by handler name and checks what each press leaves in the panels,
 * banners, device, canvas scaler, vehicle input and music. Nearly all tests get a running menu
 * from StartMenu, reach its controller through Menu and press the path made of MenuScene.Buttons
 * plus the handler name. The start has run by then but its timed opening has not, so a test sets
 * up the state it needs before pressing. That state is usually the opposite of the expected
 * result, so a button that does nothing fails the test.
 */
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;
using Cargoway.Platform.Sound;
using Cargoway.Platform.UI;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game.Tests.Shell;

/// <summary>The menu's buttons, pressed through their bindings by handler name.</summary>
public class MainMenuButtonTests
{
    private const string StoreUrl = "https://store.test/cargoway";
    private const string MakerUrl = "https://store.test/maker";
    private const string PrivacyUrl = "https://store.test/privacy";
    private const string OtherGameUrl = "https://store.test/other";

    /// <summary>
    /// The page addresses go into the settings before the scene starts, so they are in place for
    /// whatever the menu reads from then on. The four differ from each other, which makes a button
    /// that opens the wrong page visible.
    /// </summary>
    private static ShellHost StartMenu()
    {
        var shell = new ShellHost(new CodeSceneSource().Add(ShellHost.MenuScene, () => MenuScene.Build()));
        var pages = WebPages.Of(shell.Host.Services.Settings);
        pages.StorePageUrl = StoreUrl;
        pages.MakerPageUrl = MakerUrl;
        pages.PrivacyPolicyUrl = PrivacyUrl;
        pages.OtherGameUrl = OtherGameUrl;
        return shell.Start(ShellHost.MenuScene);
    }

    private static MainMenu Menu(ShellHost shell) => shell.Get<MainMenu>(MenuScene.Root);

    /// <summary>
    /// Theory rows can only carry constants, so they name panels by a short word that is resolved
    /// here. A mistyped word throws instead of quietly checking the wrong panel.
    /// </summary>
    private static SceneObject Panel(MainMenu menu, string name) => name switch
    {
        "main" => menu.MainmenuPanel!,
        "setting" => menu.SettingPanel!,
        "exit" => menu.ExitPanel!,
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [InlineData("Setting", "main", "DestroyTopBanner ShowRectangleBannerBottomLeft", "setting")]
    [InlineData("save", "setting", "ShowAdaptiveTopBanner DestroyBottomLeftBanner", "main")]
    [InlineData("Exit", "main", "DestroyTopBanner ShowRectangleBannerBottomLeft", "exit")]
    [InlineData("No", "exit", "ShowAdaptiveTopBanner DestroyBottomLeftBanner", "main")]
    public void A_panel_button_swaps_the_panels_and_the_banners(string handler, string shownBefore, string adCalls, string shownAfter)
    {
        using var shell = StartMenu();
        var menu = Menu(shell);
        // Exactly one panel is on before the press, whatever the menu's start left active.
        foreach (var name in new[] { "main", "setting", "exit" }) Panel(menu, name).SetActive(name == shownBefore);
        // The menu's start makes banner calls of its own. Without this they would stand in front
        // of the ones the button makes.
        shell.Ads!.ClearCalls();

        shell.Press(MenuScene.Buttons + handler);

        // The comparison covers the whole sequence, so an extra call or a swapped order fails too.
        Assert.Equal(adCalls.Split(' '), shell.Ads.Calls);
        foreach (var name in new[] { "main", "setting", "exit" })
            Assert.Equal(name == shownAfter, Panel(menu, name).ActiveSelf);
        // The top banner belongs to the main panel and the rectangle to the other two. For
        // "Setting" the panel shown is "setting", so the test expects no top banner and a
        // rectangle at the bottom left.
        bool onMainPanel = shownAfter == "main";
        Assert.Equal(onMainPanel, shell.Ads.HasTopBanner);
        Assert.Equal(onMainPanel ? null : (BottomLeftBannerKind?)BottomLeftBannerKind.Rectangle, shell.Ads.BottomLeftBanner);
    }

    [Fact]
    public void Confirming_the_exit_quits_the_application()
    {
        using var shell = StartMenu();
        // Checked first so that the quit can only come from the press.
        Assert.False(shell.Device.QuitRequested);

        shell.Press(MenuScene.Buttons + "yess");

        Assert.True(shell.Device.QuitRequested);
    }

    /// <summary>
    /// The first three handlers are bound to MainMenu and "Addmd" to LEVELSELECTED, but their
    /// buttons share one parent, so one path prefix serves them all.
    /// </summary>
    [Theory]
    [InlineData("Rateus", StoreUrl)]
    [InlineData("Moregame", MakerUrl)]
    [InlineData("privaceypolicey", PrivacyUrl)]
    [InlineData("Addmd", OtherGameUrl)]
    public void A_page_button_opens_its_address_from_the_settings(string handler, string url)
    {
        using var shell = StartMenu();

        shell.Press(MenuScene.Buttons + handler);

        // Comparing the full list also proves that the press opened one page only.
        Assert.Equal(new[] { url }, shell.Device.OpenedUrls);
    }

    /// <summary>
    /// "imposible" and "draving" are handlers of MainMenu, "backimp" and "BackL" of LEVELSELECTED.
    /// Both controllers must end up changing the same scaler, the one on the menu's CANVAS.
    /// </summary>
    [Theory]
    [InlineData("imposible", ScreenMatchMode.Expand, ScreenMatchMode.MatchWidthOrHeight)]
    [InlineData("draving", ScreenMatchMode.Expand, ScreenMatchMode.MatchWidthOrHeight)]
    [InlineData("backimp", ScreenMatchMode.MatchWidthOrHeight, ScreenMatchMode.Expand)]
    [InlineData("BackL", ScreenMatchMode.MatchWidthOrHeight, ScreenMatchMode.Expand)]
    public void A_mode_button_switches_the_menu_canvas_scaler(string handler, ScreenMatchMode before, ScreenMatchMode after)
    {
        using var shell = StartMenu();
        var scaler = Menu(shell).CANVAS!.GetComponent<CanvasScaler>()!;
        scaler.ScreenMatchMode = before;

        shell.Press(MenuScene.Buttons + handler);

        Assert.Equal(after, scaler.ScreenMatchMode);
    }

    /// <summary>
    /// The last two rows press both buttons and expect the later one to win: "SteeringControl
    /// ScreenTouch" saves 0, then 1, and ends at 1 with touch buttons.
    /// </summary>
    [Theory]
    [InlineData("SteeringControl", 0, MobileInputMode.SteeringWheel)]
    [InlineData("ScreenTouch", 1, MobileInputMode.TouchButtons)]
    [InlineData("SteeringControl ScreenTouch", 1, MobileInputMode.TouchButtons)]
    [InlineData("ScreenTouch SteeringControl", 0, MobileInputMode.SteeringWheel)]
    public void The_control_buttons_save_the_mode_and_set_the_input_mode(string handlers, int savedControl, MobileInputMode mode)
    {
        using var shell = StartMenu();
        // 7 is neither of the values the buttons save, so a handler that writes nothing is caught
        // even where 0 is expected.
        shell.Prefs.SetInt("control", 7);
        // Starts from the other mode, so the expected one has to be set by the press.
        shell.Engine.Vehicles.InputMode = mode == MobileInputMode.SteeringWheel ? MobileInputMode.TouchButtons : MobileInputMode.SteeringWheel;

        foreach (var handler in handlers.Split(' ')) shell.Press(MenuScene.Buttons + handler);

        Assert.Equal(savedControl, shell.Prefs.GetInt("control"));
        Assert.Equal(mode, shell.Engine.Vehicles.InputMode);
    }

    [Theory]
    [InlineData("MusisOn", false, true)]
    [InlineData("Musicof", true, false)]
    [InlineData("Play", true, false)]
    public void The_music_buttons_play_and_pause_the_menu_music_only(string handler, bool playingBefore, bool playingAfter)
    {
        using var shell = StartMenu();
        var menu = Menu(shell);
        // MenuMusic does not play by itself when the scene starts, so the rows that expect a pause
        // must start it here.
        if (playingBefore) menu.MenuMusic!.Play();
        var kept = shell.Find(MenuScene.MusicObject).GetComponent<AudioSource>()!;
        // The tagged music object already plays from the moment it appears. Its count is taken
        // before the press because a restart would leave IsPlaying true and show only in the
        // count.
        int keptPlays = kept.PlayCount;

        shell.Press(MenuScene.Buttons + handler);

        Assert.Equal(playingAfter, menu.MenuMusic!.IsPlaying);
        // Paused is expected only where the press ended a playing source, so the "MusisOn" row
        // expects false.
        Assert.Equal(playingBefore && !playingAfter, menu.MenuMusic.IsPaused);
        Assert.True(kept.IsPlaying);
        Assert.Equal(keptPlays, kept.PlayCount);
    }

    [Fact]
    public void A_panel_button_without_the_advertising_service_stops_before_changing_the_panels()
    {
        var scenes = new CodeSceneSource().Add(ShellHost.MenuScene, () => MenuScene.Build());
        using var shell = new ShellHost(scenes, withAds: false).Start(ShellHost.MenuScene);
        var menu = Menu(shell);

        // Press asserts that the button took the press, so the handler's failure must reach the
        // test through the log and not as an exception.
        shell.Press(MenuScene.Buttons + "Setting");

        // The scene is built with this panel off. Finding it still off shows that the handler
        // stopped at the banner step, before it touched the panels.
        Assert.False(menu.SettingPanel!.ActiveSelf);
        Assert.Contains(shell.Log.Errors, e => e.Contains("advertising service is missing", StringComparison.Ordinal));
    }
}
