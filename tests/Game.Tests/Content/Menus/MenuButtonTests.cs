/*
 * Runs one menu button per row: it opens a fresh menu, follows the route to the panel that holds
 * the button, clicks it and checks a single effect. The effect text carries both the kind of check
 * and the expected value. Whatever a check compares against, such as the saved control mode, the
 * device memory or the tune's play count, is set or read before the click.
 */
using System.Globalization;
using Cargoway.Platform.Sound;
using Cargoway.Platform.UI;

namespace Cargoway.Game.Tests.Content.Menus;

/// <summary>Each button of the shipped menu does what its caption says.</summary>
public class MenuButtonTests
{
    // Paths under the canvas. Effects: "url NAME" (the page opened), "control N" (the saved control mode),
    // "music paused", "music restarted", "memory message", "screen NAME" (the one screen up afterwards).
    [Theory]
    [InlineData(MenuRoutes.Main, "MainPanel/RateUs", "url store")]
    [InlineData(MenuRoutes.Main, "MainPanel/MoreGames", "url maker")]
    [InlineData(MenuRoutes.Main, "MainPanel/Privacy", "url privacy")]
    [InlineData(MenuRoutes.Modes, "ModePanel/Card/AnotherGame", "url other")]
    [InlineData(MenuRoutes.Main, "MainPanel/Settings", "screen SettingsPanel")]
    [InlineData(MenuRoutes.Main, "MainPanel/Exit", "screen ExitPanel")]
    [InlineData(MenuRoutes.Settings, "SettingsPanel/Card/Save", "screen MainPanel")]
    [InlineData(MenuRoutes.Exit, "ExitPanel/Card/No", "screen MainPanel")]
    [InlineData(MenuRoutes.Settings, "SettingsPanel/Card/SteeringWheel", "control 0")]
    [InlineData(MenuRoutes.Settings, "SettingsPanel/Card/TouchButtons", "control 1")]
    [InlineData(MenuRoutes.Settings, "SettingsPanel/Card/MusicOff", "music paused")]
    [InlineData(MenuRoutes.Settings, "SettingsPanel/Card/MusicOn", "music restarted")]
    [InlineData(MenuRoutes.Settings, "SettingsPanel/Card/Quality/Check", "memory message")]
    public void A_button_does_what_its_caption_says(string route, string button, string effect)
    {
        using var content = new MenuContent();
        content.Prefs.SetInt(prefs.Control, 7); // neither mode, so either button shows a change
        content.Device.MemoryMb = 4096;
        content.Follow(route);
        var music = content.Find(MenuContent.MenuTune).GetComponent<AudioSource>()!;
        // Read after the route, so the tune's start with the scene is already counted and only the
        // click can change the number.
        int plays = music.PlayCount;
        var pages = WebPages.Of(content.Host.Services.Settings);

        content.Click("Canvas/" + button);

        // Splits at the first space: "control 0" gives kind "control" and value "0". An effect
        // without a space would throw here, as IndexOf returns -1.
        var (kind, what) = (effect[..effect.IndexOf(' ')], effect[(effect.IndexOf(' ') + 1)..]);
        switch (kind)
        {
            case "url":
                string expected = what switch
                {
                    "store" => pages.StorePageUrl,
                    "maker" => pages.MakerPageUrl,
                    "privacy" => pages.PrivacyPolicyUrl,
                    _ => pages.OtherGameUrl,
                };
                // Compares the whole list, so the click must open this page once and no other.
                Assert.Equal(new[] { expected }, content.Device.OpenedUrls);
                break;
            case "screen":
                // ScreensUp returns each active screen, so a panel left open behind the new one
                // fails the test too.
                Assert.Equal(new[] { "Canvas/" + what }, content.ScreensUp());
                Assert.Equal(what == "MainPanel", content.Find(MenuContent.Title).ActiveSelf);
                break;
            case "control":
                Assert.Equal(int.Parse(what, CultureInfo.InvariantCulture), content.Prefs.GetInt(prefs.Control));
                break;
            case "music":
                Assert.Equal(what == "restarted", music.IsPlaying);
                // A restart adds one play to the count, while a pause must leave it as it was.
                Assert.Equal(what == "restarted" ? plays + 1 : plays, music.PlayCount);
                break;
            // Reached by "memory message". Any kind without a case above lands here too, so a new
            // kind needs its own case.
            default:
                Assert.Equal("you do not have enough RAM for this action", content.Get<Label>("Canvas/SettingsPanel/Card/Quality/Message").Text);
                break;
        }
    }
}
