using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// Each built level played end to end on the shipped scene files, headless, by the demo pilot: from the level's
/// button on the menu (opened by the level before it), through the intro (and the first level's walk to the
/// truck), the engine start and the drive, to the completion panel, where Next loads the next level.
/// </summary>
[Collection("LevelNo")]
public class DemoRunTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int Reward = 500;
    // Simulated seconds, well above the menu's opening, the loading wait, a level's intro and its drive.
    private const double LevelLimitSeconds = 420;

    public static TheoryData<int> BuiltLevels() => new(LevelTable.Built.Select(r => r.Index));

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void A_level_chosen_on_the_menu_is_played_to_its_end_and_Next_starts_the_one_after(int level)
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
            host.RunUntil(() => pilot.LevelsCompleted == 1 && LEVELSELECTED.LevelNo == level + 1 && NextLevelShown(host, level + 1),
                LevelLimitSeconds);
        }
        finally
        {
            output.WriteLine($"scene {host.Engine.CurrentScene?.Name}, level index {LEVELSELECTED.LevelNo}, last action: {pilot.LastAction}");
            foreach (var line in host.Log.Lines) output.WriteLine(line);
        }

        Assert.Equal(Reward, store.GetInt(Game.prefs.TotalCash));
        Assert.Equal(1, store.GetInt(Game.prefs.LevelKey(level)));
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// What follows a level's Next: the gameplay scene loaded anew, showing the number of the level after; after
    /// the last level of a mode (the tenth, the fifteenth) the main menu.
    /// </summary>
    private static bool NextLevelShown(HeadlessHost host, int next)
        => next is FirstImpossibleLevel or Staging.LevelCount
            ? host.Engine.CurrentScene?.Name == "Main menu"
            : host.Engine.CurrentScene?.Name == "GamePlay"
              && host.Engine.Find("GameController")?.GetComponent<GamePlay>() is { } game
              && game.levelsnumber[next].ActiveInHierarchy;

    private const int FirstImpossibleLevel = 10;
}
