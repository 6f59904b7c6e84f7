using System.Globalization;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;

namespace Cargoway.Game.Tests.Shell;

[Collection("LevelNo")]
public class LevelSelectionTests
{
    /// <summary>
    /// The scenes are given as functions, so a reload builds a new menu and does not reuse the old
    /// objects.
    /// </summary>
    private static CodeSceneSource Scenes(int levelButtons = 3) => new CodeSceneSource()
        .Add(ShellHost.MenuScene, () => MenuScene.Build(levelButtons))
        .Add(ShellHost.GamePlayScene, () => new Scene(ShellHost.GamePlayScene));

    private static LEVELSELECTED Levels(ShellHost shell) => shell.Get<LEVELSELECTED>(MenuScene.Root);

    /// <summary>"open" or "locked" for each level button: open means interactable with its lock marker hidden.</summary>
    private static string ButtonStates(ShellHost shell) => string.Join(' ', Levels(shell).levelbtn.Select(b =>
    {
        bool interactable = b.GetComponent<Button>()!.Interactable;
        // The lock marker has to be the button's first child. A button whose two signs disagree is
        // reported as "half-open", which matches no expected value.
        bool lockShown = b.GetChild(0).ActiveSelf;
        return (interactable, lockShown) switch
        {
            (true, false) => "open",
            (false, true) => "locked",
            _ => "half-open",
        };
    }));

    // Saved values per level index; "-" is a key never written.
    [Theory]
    [InlineData("- - -", "locked locked locked")]
    [InlineData("1 - 1", "open locked open")]
    [InlineData("1 0 1", "open locked open")]
    [InlineData("2 1 -1", "locked open locked")]
    [InlineData("1 1 1", "open open open")]
    public void Only_a_level_key_of_exactly_1_unlocks_its_button(string saved, string expected)
    {
        using var shell = new ShellHost(Scenes());
        var values = saved.Split(' ');
        for (int i = 0; i < values.Length; i++)
            if (values[i] != "-") shell.Prefs.SetInt("levels" + i, int.Parse(values[i], CultureInfo.InvariantCulture));

        shell.Start(ShellHost.MenuScene);

        Assert.Equal(expected, ButtonStates(shell));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "levels0 levels1 levels2")]
    public void The_unlocking_reads_the_keys_of_the_listed_buttons_only_in_order(int levelButtons, string keysRead)
    {
        var store = new CountingPreferenceStore();
        // More keys are saved than there are buttons, so reading beyond the list would show up
        // among the reads.
        for (int i = 0; i < 6; i++) store.SetInt("levels" + i, 1);
        using var shell = new ShellHost(Scenes(levelButtons), store: store).Start(ShellHost.MenuScene);

        // Other parts of the menu read keys too, such as the balance, so the reads are narrowed to
        // the level keys.
        Assert.Equal(keysRead, string.Join(' ', store.Reads.Where(k => k.StartsWith("levels", StringComparison.Ordinal))));
    }

    // Level buttons pressed one second apart; the gameplay scene loads 3 s after the first press.
    [Theory]
    [InlineData("Select4", 4)]
    [InlineData("Select4 Select7", 7)]
    [InlineData("Select7 Select1 Select4", 4)]
    public void A_level_button_remembers_its_level_and_loads_the_game_3_s_after_the_first_press(string presses, int levelNo)
    {
        // A value left by an earlier test could match the expected level; -1 matches none.
        LEVELSELECTED.LevelNo = -1;
        using var shell = new ShellHost(Scenes()).Start(ShellHost.MenuScene);
        var levels = Levels(shell);
        var scaler = levels.Mref!.CANVAS!.GetComponent<CanvasScaler>()!;
        // Set to the other mode, so that Expand afterwards must come from the button.
        scaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;

        var buttons = presses.Split(' ');
        for (int i = 0; i < buttons.Length; i++)
        {
            if (i > 0) shell.Wait(1);
            shell.Press(MenuScene.Buttons + buttons[i]);
        }

        Assert.Equal(levelNo, LEVELSELECTED.LevelNo);
        Assert.True(levels.laodingpanel!.ActiveSelf);
        Assert.Equal(ScreenMatchMode.Expand, scaler.ScreenMatchMode);
        // The presses have already taken one second less than their number. With three presses 2 s
        // are gone, so 0.75 s more leads to 2.75 s after the first press, and the last 0.25 s
        // reaches 3 s. A later press changes the level but does not restart the wait.
        shell.Wait(2.75 - (buttons.Length - 1));
        Assert.Equal(ShellHost.MenuScene, shell.SceneName);
        shell.Wait(0.25);
        Assert.Equal(ShellHost.GamePlayScene, shell.SceneName);
        Assert.Equal(levelNo, LEVELSELECTED.LevelNo);
    }

    [Fact]
    public void A_level_that_fails_to_load_gives_the_level_list_back_with_a_message()
    {
        var scenes = new CodeSceneSource()
            .Add(ShellHost.MenuScene, () => MenuScene.Build(3))
            .Add(ShellHost.GamePlayScene, () => throw new InvalidDataException("a sound file of the scene is corrupt"));
        using var shell = new ShellHost(scenes).Start(ShellHost.MenuScene);

        Levels(shell).SelectLevels(2);
        shell.Wait(3.5);

        Assert.Equal(ShellHost.MenuScene, shell.SceneName);
        Assert.False(Levels(shell).laodingpanel!.ActiveSelf);
        Assert.Contains("Choose another level", Assert.Single(shell.Host.Services.Notices.Posted));
        Assert.Contains(shell.Log.Errors, e => e.Contains("a sound file of the scene is corrupt"));
    }

    [Fact]
    public void BACK_reloads_the_menu_which_starts_and_unlocks_afresh()
    {
        using var shell = new ShellHost(Scenes()).Start(ShellHost.MenuScene);
        var first = Levels(shell);
        // Lets the opening finish, so the main panel is shown now and finding it hidden later
        // proves that the opening began again.
        shell.Wait(13);
        shell.Prefs.SetInt("levels1", 1);
        shell.Prefs.SetInt("TotalCash", 500);

        shell.Press(MenuScene.Buttons + "BACK");
        // The press merely requests the load; the old menu is replaced during the steps that
        // follow.
        Assert.Equal(ShellHost.MenuScene, shell.Engine.PendingSceneLoad);
        shell.Step(2);

        var menu = shell.Get<MainMenu>(MenuScene.Root);
        Assert.NotSame(first, Levels(shell));
        Assert.Equal("locked open locked", ButtonStates(shell));
        Assert.Equal("500", menu.TotalCoins!.Text);
        Assert.False(menu.MainmenuPanel!.ActiveSelf);
    }

    // Before: mode panels hidden, the level panel and the impossible-mode panel shown.
    [Theory]
    [InlineData("backimp", true, true, false)]
    [InlineData("BackL", true, false, true)]
    public void A_way_back_shows_the_mode_panels(string handler, bool modpanels, bool levelpanels, bool impossiblemod)
    {
        using var shell = new ShellHost(Scenes()).Start(ShellHost.MenuScene);
        var levels = Levels(shell);

        shell.Press(MenuScene.Buttons + handler);

        // Each way back closes just the page it belongs to: after backimp the level panel is still
        // shown, and after BackL the impossible-mode panel is.
        Assert.Equal(modpanels, levels.Modpanels!.ActiveSelf);
        Assert.Equal(levelpanels, levels.levelpanels!.ActiveSelf);
        Assert.Equal(impossiblemod, levels.impossiblemod!.ActiveSelf);
    }
}
