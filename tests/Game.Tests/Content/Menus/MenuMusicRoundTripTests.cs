using Cargoway.Platform.Hosting;
using Cargoway.Platform.Services;
using Cargoway.Platform.Sound;

namespace Cargoway.Game.Tests.Content.Menus;

/// <summary>
/// The menu's tune on the shipped scenes, the way a player meets it: the splash, the menu, a level chosen on
/// the menu, Home from the level's pause panel, and the menu again.
/// </summary>
[Collection("LevelNo")]
public class MenuMusicRoundTripTests
{
    private const string MenuTune = "audio/menu_music.wav";
    private const double SplashSeconds = 11;
    private const double LoadingSeconds = 3;
    private const string LevelTwoButton = "Canvas/LevelSelection/DrivingLevels/Card/Grid/Level2";

    [Fact]
    public void The_menu_tune_plays_whenever_the_main_panel_shows_also_after_a_level_and_Home()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(Game.prefs.LevelKey(0), 1); // the second level opens at once: it has no intro to sit through
        using var host = ShippedContent.Host(store);
        host.Load("Splash");
        host.RunUntil(() => SceneIs(host, "Main menu"), SplashSeconds + 1);
        WaitForMainPanel(host);
        Assert.True(MenuTunePlaying(host), "the menu opened in silence");

        Press(host, MenuContent.PlayButton);
        Press(host, MenuContent.DrivingMode);
        host.Step();
        Press(host, LevelTwoButton);
        host.RunUntil(() => SceneIs(host, "GamePlay"), LoadingSeconds + 1);
        host.RunFor(1);
        Assert.False(MenuTunePlaying(host), "the menu tune plays on in the level");

        Press(host, "Canvas/HUD/PauseButton");
        Press(host, "Canvas/Pause/Card/Home");
        host.RunUntil(() => SceneIs(host, "Main menu"), 1);
        WaitForMainPanel(host);

        Assert.True(MenuTunePlaying(host), "the menu came back from the level in silence");
        var menu = host.Get<MainMenu>("Menu");
        Assert.True(menu.MenuMusic!.IsPlaying, "the menu's music buttons address a source that is silent");
        Assert.Empty(host.Log.Errors);
    }

    private static void WaitForMainPanel(HeadlessHost host)
        => host.RunUntil(() => host.Engine.Find(MenuContent.MainPanel) is { ActiveInHierarchy: true }, MenuContent.OpeningSeconds + 1);

    private static bool SceneIs(HeadlessHost host, string name) => host.Engine.CurrentScene?.Name == name;

    private static void Press(HeadlessHost host, string path)
        => Assert.True(host.Press(path), $"the button at '{path}' did not take the press");

    /// <summary>A live source of the menu tune is sounding (playing, not paused, on an active object).</summary>
    private static bool MenuTunePlaying(HeadlessHost host)
        => host.Engine.GetSystem<AudioSystem>().Sources
            .Any(s => !s.IsDestroyed && s.IsActiveAndEnabled && s.IsPlaying && s.Clip?.Path.EndsWith(MenuTune, StringComparison.Ordinal) == true);
}
