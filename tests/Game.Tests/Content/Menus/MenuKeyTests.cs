/*
 * Checks the menu's keyboard control by following a route, tapping one key and comparing the
 * screens then up. A second test separates Enter from the Yes button as the cause of quitting. The
 * class shares the "LevelNo" collection, so xUnit does not run it in parallel with the tests there
 * that set the static LEVELSELECTED.LevelNo.
 */
namespace Cargoway.Game.Tests.Content.Menus;

/// <summary>The menu keys of docs/controls.md: Escape goes back from a panel, Enter presses PLAY.</summary>
[Collection("LevelNo")]
public class MenuKeyTests
{
    // The screens up after the key, by path under the canvas; "-" is none.
    [Theory]
    [InlineData(MenuRoutes.Main, "Enter", "ModePanel")]
    [InlineData(MenuRoutes.Main, "Escape", "ExitPanel")]
    [InlineData(MenuRoutes.Modes, "Escape", "MainPanel")]
    [InlineData(MenuRoutes.Driving, "Escape", "ModePanel")]
    [InlineData(MenuRoutes.Impossible, "Escape", "ModePanel")]
    [InlineData(MenuRoutes.Settings, "Escape", "MainPanel")]
    [InlineData(MenuRoutes.Exit, "Escape", "MainPanel")]
    [InlineData(MenuRoutes.Opening, "Enter", "-")]
    [InlineData(MenuRoutes.Loading, "Escape", "LevelSelection LoadingPanel")]
    public void A_menu_key_takes_the_player_to_the_screen_it_names(string route, string key, string screensAfter)
    {
        using var content = new MenuContent().Follow(route);

        content.Tap(key);

        // Order counts: names must follow MenuContent.Screens, so "LevelSelection LoadingPanel"
        // becomes those two canvas paths in that sequence.
        var expected = screensAfter == "-" ? Array.Empty<string>() : screensAfter.Split(' ').Select(s => "Canvas/" + s).ToArray();
        Assert.Equal(expected, content.ScreensUp());
    }

    [Fact]
    public void Yes_on_the_exit_panel_quits_and_no_key_does()
    {
        using var content = new MenuContent().Follow(MenuRoutes.Exit);

        // Enter goes first, while a quit request could only come from the key.
        content.Tap("Enter");
        Assert.False(content.Device.QuitRequested);

        content.Click(MenuContent.ExitPanel + "/Card/Yes");
        Assert.True(content.Device.QuitRequested);
    }
}
