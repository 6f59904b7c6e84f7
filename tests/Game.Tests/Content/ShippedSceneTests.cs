using Cargoway.Platform.Scenes;
using Xunit.Abstractions;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// The shipped scene files, read as the game reads them, checked for everything the game's code addresses:
/// slots, list lengths, button bindings, and the tagged volumes the levels built so far must carry. Every fault of
/// every scene comes out in one list. A scene whose file is not in this build yet is reported, not failed.
/// </summary>
public class ShippedSceneTests(ITestOutputHelper output)
{
    private static readonly (string Scene, string File)[] SceneFiles =
    {
        ("Splash", "splash.yaml"), ("Main menu", "main-menu.yaml"), ("GamePlay", "gameplay.yaml"),
    };

    /// <summary>Tags that the truck's and the props' code tests, used only by levels not laid out yet.</summary>
    private static readonly HashSet<string> TagsOfLaterLevels =
        LevelTable.NotBuilt.SelectMany(r => r.Tags).Concat(LevelTable.UnplacedTags).ToHashSet(StringComparer.Ordinal);

    /// <summary>Tags the code tests that are carried by the trucks themselves, not by volumes.</summary>
    private static readonly HashSet<string> TruckTags = new(StringComparer.Ordinal) { "Player" };

    /// <summary>The finish, stop and walk volumes each level built so far needs in its own group (the registry's tags).</summary>
    public static TheoryData<int, string[]> LevelVolumes()
    {
        var rows = new TheoryData<int, string[]>();
        foreach (var row in LevelTable.Built) rows.Add(row.Index, row.Tags);
        return rows;
    }

    [Fact]
    public void The_shipped_scenes_bind_every_slot_binding_and_volume_the_code_addresses()
    {
        var source = ShippedContent.Scenes();
        var problems = new List<string>();
        Scene? gamePlay = null;
        foreach (var (name, file) in SceneFiles)
        {
            if (!source.Has(name)) { problems.Add($"{name}: not in content/scenes/index.yaml"); continue; }
            if (!File.Exists(Path.Combine(ShippedContent.Folder, "scenes", file)))
            {
                output.WriteLine($"{name}: scenes/{file} is not in this build yet");
                continue;
            }
            Scene scene;
            try { scene = source.Build(name); }
            catch (Exception e) { problems.Add($"{name}: does not load: {e.Message}"); continue; }
            problems.AddRange(SceneAudit.Problems(scene));
            if (name == "GamePlay") gamePlay = scene;
        }
        if (gamePlay is not null) problems.AddRange(MissingVolumeTags(gamePlay).Concat(CountMismatches(gamePlay)));

        foreach (var p in problems) output.WriteLine(p);
        Assert.True(problems.Count == 0, "faults in the shipped scenes:\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(LevelVolumes))]
    public void Each_built_level_carries_its_own_finish_and_stop_volumes(int level, string[] tags)
    {
        var game = ShippedContent.Scenes().Build("GamePlay").Find("GameController")!.GetComponent<GamePlay>()!;
        var carried = SceneAudit.VolumeTags(game.Levels[level]);
        Assert.All(tags, t => Assert.Contains(t, carried));
    }

    [Fact]
    public void Every_skip_button_hides_itself_after_calling_its_handler()
    {
        var game = ShippedContent.Scenes().Build("GamePlay").Find("GameController")!.GetComponent<GamePlay>()!;
        var wrong = game.okbutton
            .Select((o, i) => (i, bindings: o.GetComponent<Platform.UI.Button>()?.Bindings))
            .Where(b => b.bindings is not { Count: 2 } || b.bindings[0].IsSelfHide || !b.bindings[1].IsSelfHide)
            .Select(b => $"okbutton[{b.i}]");
        Assert.Empty(wrong);
    }

    // Every tag the code tests, less the later levels' and the trucks' own, must be carried by a volume in the
    // groups of the levels built so far.
    private static IEnumerable<string> MissingVolumeTags(Scene scene)
    {
        var game = scene.Find("GameController")?.GetComponent<GamePlay>();
        if (game is null) { yield return "GamePlay: no GameController with a GamePlay"; yield break; }
        string sourceFolder = Path.Combine(Directory.GetParent(ShippedContent.Folder)!.FullName, "src", "Game");
        var carried = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in LevelTable.Built.Where(r => r.Index < game.Levels.Count))
            carried.UnionWith(SceneAudit.VolumeTags(game.Levels[row.Index]));
        foreach (var tag in SceneAudit.TagsTestedInCode(sourceFolder).OrderBy(t => t, StringComparer.Ordinal))
        {
            if (TagsOfLaterLevels.Contains(tag) || TruckTags.Contains(tag)) continue;
            if (!carried.Contains(tag)) yield return $"GamePlay: no volume in the levels built is tagged \"{tag}\"";
        }
    }

    // The level count is the registry's row count; the scene, the table and the game's code must all have it.
    private static IEnumerable<string> CountMismatches(Scene scene)
    {
        var game = scene.Find("GameController")?.GetComponent<GamePlay>();
        if (game is null) yield break;
        if (game.Levels.Count != LevelTable.Count)
            yield return $"GamePlay: {game.Levels.Count} level groups, content/levels.json has {LevelTable.Count} levels";
        if (Staging.LevelCount != LevelTable.Count)
            yield return $"Staging.LevelCount is {Staging.LevelCount}, content/levels.json has {LevelTable.Count} levels";
    }
}
