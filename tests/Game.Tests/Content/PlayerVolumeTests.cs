using Cargoway.Platform.Hosting;
using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// The player's volume (the master_volume setting) is a factor of its own at the output: the game's master volume
/// keeps its rules (the menu and the level set it to 1, a pause to 0), and the sound device gets the two multiplied.
/// </summary>
[Collection("LevelNo")]
public class PlayerVolumeTests
{
    private const float PlayerVolume = 0.3f;

    [Fact]
    public void The_players_volume_reaches_the_output_through_the_splash_the_menu_a_level_and_a_pause()
    {
        var test = HeadlessHost.CreateTestServices();
        var services = new EngineServices
        {
            Log = test.Log, Prefs = test.Prefs, Ads = test.Ads, Analytics = test.Analytics, Device = test.Device, Random = test.Random,
            Settings = new GameSettings { MasterVolume = PlayerVolume },
        };
        using var host = ShippedContent.Host(services);
        var engine = host.Engine;
        var seen = new List<(string when, float master, float output)>();
        void Note(string when) => seen.Add((when, engine.MasterVolume, engine.OutputVolume));

        host.Load("Splash");
        host.Step();
        Note("splash");
        host.RunUntil(() => engine.CurrentScene?.Name == "Main menu", 12);
        host.Step();
        Note("menu");
        LEVELSELECTED.LevelNo = 2;
        engine.LoadScene("GamePlay");
        host.Step(2);
        Note("level");
        var game = host.Get<GamePlay>("GameController");
        game.pause();
        Note("paused");
        game.Resume();
        Note("resumed");

        var expected = new (string, float, float)[]
        {
            ("splash", 1, PlayerVolume), ("menu", 1, PlayerVolume), ("level", 1, PlayerVolume), ("paused", 0, 0),
            ("resumed", 1, PlayerVolume),
        };
        Assert.Equal(expected, seen);
    }
}
