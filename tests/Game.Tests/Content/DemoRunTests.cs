using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// Each built level played end to end on the shipped scene files, headless, by the demo pilot: from the level's
/// button on the menu (opened by the level before it), through the intro (and the first level's walk to the
/// truck), the engine start and the drive, to the completion panel, where Next loads the next level (after the
/// mode's last level: the main menu, at once).
/// </summary>
[Collection("LevelNo")]
public class DemoRunTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int Reward = 500;
    // Simulated seconds, well above the menu's opening, the loading wait, a level's intro and its drive.
    private const double LevelLimitSeconds = 420;
    // Simulated seconds from the press of Next, well above the loading wait.
    private const double LoadingLimitSeconds = 10;

    public static TheoryData<int, bool, string> BuiltLevels()
    {
        var rows = new TheoryData<int, bool, string>();
        foreach (var row in LevelTable.Built) rows.Add(row.Index, row.SavesKey, row.Next);
        return rows;
    }

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void A_level_chosen_on_the_menu_is_played_to_its_end_and_Next_starts_the_one_after(int level, bool savesKey, string next)
    {
        LEVELSELECTED.LevelNo = 0;
        var store = new InMemoryPreferenceStore();
        for (int before = 0; before < level; before++) store.SetInt(Game.prefs.LevelKey(before), 1);
        using var host = ShippedContent.Host(store);
        host.Load("Main menu");
        var pilot = host.Engine.Spawn(new SceneObject("Demo")).AddComponent<DemoPilot>();
        pilot.FirstLevel = level;

        try
        {
            host.RunUntil(() => pilot.LevelsCompleted == 1, LevelLimitSeconds);
            Assert.Equal(level + 1, LEVELSELECTED.LevelNo);
            switch (next)
            {
                case "level":
                    host.RunUntil(() => NextLevelShown(host, level + 1), LoadingLimitSeconds);
                    break;
                case "menu now":
                    // The press's own frame ends with the load: the menu is there on the next one, with no wait.
                    host.Step();
                    Assert.Equal("Main menu", host.Engine.CurrentScene?.Name);
                    break;
                default:
                    host.RunUntil(() => host.Engine.CurrentScene?.Name == "Main menu", LoadingLimitSeconds);
                    break;
            }
        }
        finally
        {
            output.WriteLine($"scene {host.Engine.CurrentScene?.Name}, level index {LEVELSELECTED.LevelNo}, last action: {pilot.LastAction}");
            foreach (var line in host.Log.Lines) output.WriteLine(line);
        }

        Assert.Equal(Reward, store.GetInt(Game.prefs.TotalCash));
        Assert.Equal(savesKey, store.HasKey(Game.prefs.LevelKey(level)));
        if (savesKey) Assert.Equal(1, store.GetInt(Game.prefs.LevelKey(level)));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void From_a_fresh_start_the_demo_plays_every_built_level_then_starts_over_so_it_runs_forever()
    {
        LEVELSELECTED.LevelNo = 0;
        int built = LevelTable.Built.Count();
        var store = new InMemoryPreferenceStore();
        using var host = ShippedContent.Host(store);
        host.Load("Main menu");
        var pilot = host.Engine.Spawn(new SceneObject("Demo")).AddComponent<DemoPilot>();

        try
        {
            // Every built level (past the ones not built yet, into the second mode), then the first one again.
            host.RunUntil(() => pilot.LevelsCompleted == built + 1, (built + 2) * LevelLimitSeconds);
        }
        finally
        {
            output.WriteLine($"scene {host.Engine.CurrentScene?.Name}, level index {LEVELSELECTED.LevelNo}, completed {pilot.LevelsCompleted}, last action: {pilot.LastAction}");
        }

        Assert.All(LevelTable.Built.Where(r => r.SavesKey), r => Assert.Equal(1, store.GetInt(Game.prefs.LevelKey(r.Index))));
        Assert.Equal((built + 1) * Reward, store.GetInt(Game.prefs.TotalCash));
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>The gameplay scene has been loaded anew and shows the number of the level after.</summary>
    private static bool NextLevelShown(HeadlessHost host, int next)
        => host.Engine.CurrentScene?.Name == "GamePlay"
           && host.Engine.Find("GameController")?.GetComponent<GamePlay>() is { } game
           && game.levelsnumber[next].ActiveInHierarchy;
}
