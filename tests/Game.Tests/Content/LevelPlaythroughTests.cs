using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// Plays each level built so far in the real gameplay scene, headless, as a player would: the intro runs out (in
/// the first level the driver is walked through the garden gate to the cab), the engine is started with its button,
/// and the real truck is driven by the autopilot along the route laid out in the level (its "Route" child, and
/// "Route2" after a mid-level stop) through the checkpoints, the gate and the stops to the finish.
/// </summary>
[Collection("LevelNo")]
public class LevelPlaythroughTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int StartingCash = 1200;
    private const int Reward = 500;
    // Upper bounds of simulated seconds, well above what each stage takes; a stage that runs past one has failed.
    private const double IntroLimitSeconds = 40, WalkLimitSeconds = 40, DriveLimitSeconds = 240;

    // Each built level of the registry: the voice lines its route passes ("Voice1" to "Voice3"), and whether it
    // crosses the snow and the gate.
    public static TheoryData<int, int[], bool, bool> BuiltLevels()
    {
        var rows = new TheoryData<int, int[], bool, bool>();
        foreach (var row in LevelTable.Built) rows.Add(row.Index, row.Voices, row.Snow, row.Gate);
        return rows;
    }

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void The_level_can_be_driven_from_its_start_to_the_completion_panel(int level, int[] voices, bool snow, bool gate)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(Game.prefs.TotalCash, StartingCash);
        using var run = new LevelRun(level, store);
        var (host, game) = (run.Host, run.Game);
        var group = game.Levels[level];

        if (level == 0) WalkTheDriverToTheCab(host, game, group);
        run.StartDriving();
        Assert.True(game.Controller!.ActiveInHierarchy);
        Assert.True(game.drv_cam!.ActiveInHierarchy);

        var truck = game.TruckPlayer1!;
        var pilot = new TruckAutopilot { DriveWhileActive = game.Controller };
        pilot.Waypoints.AddRange(group.Find("Route")!.Children);
        truck.AddComponent(pilot);

        // What the drive passes through, looked at every frame: the snow zone and the gate.
        var barrier = game.barrier!.GetComponent<Platform.Animation.Animator>()!;
        bool snowed = false, gateOpened = false;
        Func<bool> Watching(Func<bool> done) => () =>
        {
            snowed |= game.snowfall!.ActiveInHierarchy;
            gateOpened |= barrier.GetBool("open");
            return done();
        };

        var secondLeg = group.Find("Route2");
        if (secondLeg is not null)
        {
            // The mid-level stop takes the controls, puts the truck at its new start and gives them back.
            var turned = game.getpostion[0];
            host.RunUntil(Watching(() => !game.Park!.ActiveInHierarchy), DriveLimitSeconds);
            host.RunUntil(Watching(() => game.Controller.ActiveInHierarchy), 10);
            Assert.True(System.Numerics.Vector3.Distance(truck.Position, turned.Position) < 0.5, $"the truck stands at {truck.Position}, not at the stop's far side");
            pilot.DriveThrough(secondLeg.Children.Select(w => w.Position));
        }

        host.RunUntil(Watching(() => game.Complete!.ActiveInHierarchy || game.Faildp!.ActiveInHierarchy || pilot.GaveUp),
            DriveLimitSeconds);

        output.WriteLine($"level {level}: panel after {host.Engine.Clock.UnscaledTime:0.0} s, truck at {truck.Position}, {pilot.Recoveries} recoveries");
        Assert.False(pilot.GaveUp, $"the autopilot gave up at {truck.Position}");
        Assert.False(game.Faildp!.ActiveInHierarchy, $"the failure panel opened with the truck at {truck.Position}");
        Assert.True(game.Complete!.ActiveInHierarchy);
        Assert.Equal(StartingCash + Reward, store.GetInt(Game.prefs.TotalCash));
        Assert.Equal(1, store.GetInt("levels" + level));
        var missed = group.SelfAndDescendants().Where(o => o.Tag == "CheckPoint" && o.ActiveSelf).Select(o => o.Name);
        Assert.Empty(missed);
        Assert.Equal(voices, Enumerable.Range(0, 3).Where(i => game.levelvoice[i].PlayCount > 0));
        Assert.True(snow == snowed, $"snowfall shown: {snowed}");
        Assert.True(gate == gateOpened, $"gate opened: {gateOpened}");
        Assert.Empty(host.Log.Lines); // not a warning either: no unknown animation parameter, no missing track
    }

    // The first level ends its intro with the driver on foot; the player walks him through the gate to the cab door.
    private static void WalkTheDriverToTheCab(HeadlessHost host, GamePlay game, SceneObject group)
    {
        host.RunUntil(() => game.morvekplyear!.ActiveInHierarchy, IntroLimitSeconds);
        Assert.False(game.StartEngine!.ActiveInHierarchy);
        var walker = new WalkingAutopilot();
        walker.Waypoints.AddRange(group.Find("Walk")!.Children.Skip(1));
        game.morvekplyear!.AddComponent(walker);
        host.RunUntil(() => !game.getp!.ActiveInHierarchy, WalkLimitSeconds);
        Assert.True(game.door1!.GetComponent<Platform.Animation.Animator>()!.Enabled, "the garden gate did not open on the way");
    }
}
