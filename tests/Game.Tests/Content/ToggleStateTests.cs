using Cargoway.Platform.Scenes;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// Every toggle of a level shows the state of what it switches, whatever switched it: the shown button of a pair
/// is the one that switches it back. Played on the second level, which has no intro.
/// </summary>
[Collection("LevelNo")]
public class ToggleStateTests
{
    private const string Hud = "Canvas/HUD/";
    private const string PauseCard = "Canvas/Pause/Card/";

    private static LevelRun Driving() => new LevelRun(1).StartDriving();

    private static void Step(LevelRun run, double seconds) => run.Host.RunFor(seconds);

    private static string Shown(LevelRun run, string a, string b)
    {
        bool aShown = run.Host.Find(a).ActiveInHierarchy, bShown = run.Host.Find(b).ActiveInHierarchy;
        return aShown && !bShown ? a : bShown && !aShown ? b : $"{(aShown ? "both" : "neither")} of {a} and {b}";
    }

    [Fact]
    public void The_music_pair_offers_MUTE_once_the_engine_start_brings_the_music_in_even_after_a_press_before_it()
    {
        using var run = Driving();
        Assert.Equal(Hud + "MusicOn", Shown(run, Hud + "MusicOff", Hud + "MusicOn")); // not playing yet
        Assert.True(run.Host.Press(Hud + "MusicOn"));
        run.Host.Press(Hud + "MusicOff"); // a second press within the engine start's 4 s
        Step(run, 5);

        Assert.True(run.Game.Gamesound!.IsPlaying);
        Assert.Equal(Hud + "MusicOff", Shown(run, Hud + "MusicOff", Hud + "MusicOn"));
    }

    [Fact]
    public void The_HUD_and_the_pause_panel_show_the_same_music_state()
    {
        using var run = Driving();
        Step(run, 5);
        Assert.True(run.Host.Press(Hud + "PauseButton"));
        run.Host.Step();
        Assert.Equal(PauseCard + "MusicOff", Shown(run, PauseCard + "MusicOff", PauseCard + "MusicOn"));

        Assert.True(run.Host.Press(PauseCard + "MusicOff"));
        Assert.True(run.Host.Press(PauseCard + "Resume"));
        run.Host.Step(2);

        Assert.False(run.Game.Gamesound!.IsPlaying);
        Assert.Equal(Hud + "MusicOn", Shown(run, Hud + "MusicOff", Hud + "MusicOn"));
    }

    // A handler run by the game's code rather than by the pair's own button, and the button of the pair shown after.
    [Theory]
    [InlineData("sky2", "sky1", "sky2")]
    [InlineData("miroron", "MirrorsIn", "MirrorsOut")]
    [InlineData("fanbon", "FansOff", "FansOn")]
    [InlineData("dOWN", "BrakeLightsOff", "BrakeLightsOn")]
    [InlineData("ScreenTouch", "TouchMode", "WheelMode")]
    [InlineData("parkon", "ParkOff", "ParkOn")]
    public void A_cabin_pair_follows_its_thing_when_something_else_switches_it(string handler, string shownAfter, string other)
    {
        using var run = Driving();
        object target = handler == "parkon" ? run.Game.TruckPlayer1!.GetComponent<Player>()! : run.Game;
        target.GetType().GetMethod(handler)!.Invoke(target, null);
        run.Host.Step(2);

        Assert.Equal(Hud + shownAfter, Shown(run, Hud + shownAfter, Hud + other));
    }
}
