using Cargoway.Game;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Bench;

/// <summary>
/// The scenes the game benchmark measures: the main menu once its main page shows, and each built level while
/// the demo pilot drives it. Getting there is stepped without drawing.
/// </summary>
public static class BenchScenes
{
    public const int MenuIndex = -1;
    private const double MenuOpensSeconds = 14;
    private const double DrivingWithinSeconds = 120;
    // Seconds of driving before the measurement, so the truck is under way.
    private const double UnderWaySeconds = 2;

    public static string Name(int level) => level == MenuIndex ? "menu" : $"level {level + 1}";

    /// <summary>Built level indices: content/levels.json when there is one, else the first five.</summary>
    public static IReadOnlyList<int> BuiltLevels(string contentDirectory)
    {
        string path = Path.Combine(contentDirectory, "levels.json");
        if (!File.Exists(path)) return [0, 1, 2, 3, 4];
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        var rows = root.ValueKind == System.Text.Json.JsonValueKind.Array ? root : root.GetProperty("levels");
        return rows.EnumerateArray().Where(r => r.TryGetProperty("built", out var b) && b.GetBoolean())
            .Select(r => r.GetProperty("index").GetInt32()).OrderBy(i => i).ToArray();
    }

    /// <summary>Loads the scene and steps it (1/60 s a frame, nothing drawn) to the state that is measured.</summary>
    public static void Enter(Engine engine, int level)
    {
        if (level != MenuIndex) LEVELSELECTED.LevelNo = level;
        engine.LoadSceneNow(level == MenuIndex ? "Main menu" : "GamePlay");
        var pilot = engine.KeptObjects.Select(o => o.GetComponent<DemoPilot>()).FirstOrDefault(p => p is not null)
                    ?? engine.Spawn(new SceneObject("Demo")).AddComponent<DemoPilot>();
        pilot.Enabled = level != MenuIndex;
        if (level == MenuIndex)
        {
            StepFor(engine, MenuOpensSeconds);
            return;
        }
        for (double t = 0; !Driving(engine); t += 1.0 / 60)
        {
            if (t > DrivingWithinSeconds) throw new TimeoutException($"{Name(level)}: the demo pilot was not driving after {DrivingWithinSeconds} s ({pilot.LastAction})");
            engine.Step(1f / 60f);
        }
        StepFor(engine, UnderWaySeconds);
    }

    /// <summary>The driving controls are up and the pilot's autopilot is under way on the scene's truck.</summary>
    private static bool Driving(Engine engine)
        => engine.Find("GameController")?.GetComponent<GamePlay>() is { } game
           && game.Controller is { ActiveInHierarchy: true }
           && new[] { game.TruckPlayer1, game.TruckPlayer2 }.Any(t => t?.GetComponent<Platform.Vehicles.TruckAutopilot>() is { Arrived: false, GaveUp: false });

    private static void StepFor(Engine engine, double seconds)
    {
        for (int i = 0; i < seconds * 60; i++) engine.Step(1f / 60f);
    }
}
