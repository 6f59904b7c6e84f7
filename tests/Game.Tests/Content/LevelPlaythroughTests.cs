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

    // Each built level of the registry: the voice lines its route passes ("Voice1" to "Voice3"), whether it
    // crosses the snow and the gate, and whether its finish saves the level key.
    public static TheoryData<int, int[], bool, bool, bool> BuiltLevels()
    {
        var rows = new TheoryData<int, int[], bool, bool, bool>();
        foreach (var row in LevelTable.Built) rows.Add(row.Index, row.Voices, row.Snow, row.Gate, row.SavesKey);
        return rows;
    }

    /// <summary>The level whose runway crossing writes its one line to the log as the ground crew set off.</summary>
    private const int RunwayLevel = 10;

    /// <summary>Tags of the volumes that start a cutscene or the jet once and go with it.</summary>
    private static readonly string[] OneTimeTags = { "scne1", "scne2", "scne3", "scne4", "jet" };

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void The_level_can_be_driven_from_its_start_to_the_completion_panel(int level, int[] voices, bool snow, bool gate,
        bool savesKey)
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

        var truck = game.TruckPlayer2!.ActiveInHierarchy ? game.TruckPlayer2 : game.TruckPlayer1!;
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
        Assert.True(store.HasKey("levels" + level) == savesKey, $"level key written: {store.HasKey("levels" + level)}");
        if (savesKey) Assert.Equal(1, store.GetInt("levels" + level));
        var missed = group.SelfAndDescendants().Where(o => o.Tag == "CheckPoint" && o.ActiveSelf).Select(o => o.Name);
        Assert.Empty(missed);
        // Every cutscene on the way was driven through and waited out, and its volume went with it.
        Assert.Empty(group.SelfAndDescendants().Where(o => OneTimeTags.Contains(o.Tag)).Select(o => o.Name));
        Assert.Equal(voices, Enumerable.Range(0, 3).Where(i => game.levelvoice[i].PlayCount > 0));
        Assert.True(snow == snowed, $"snowfall shown: {snowed}");
        Assert.True(gate == gateOpened, $"gate opened: {gateOpened}");
        // Not a warning either (no unknown animation parameter, no missing track): only the runway crossing's own line.
        Assert.Equal(level == RunwayLevel ? ["info: AB"] : Array.Empty<string>(), host.Log.Lines);
    }

    public static TheoryData<int, float> BuiltLevelsOffset()
    {
        var rows = new TheoryData<int, float>();
        foreach (var row in LevelTable.Built)
        {
            rows.Add(row.Index, -TruckWidth);
            rows.Add(row.Index, TruckWidth);
        }
        return rows;
    }

    private const float TruckWidth = 2.5f;

    [Theory]
    [MemberData(nameof(BuiltLevelsOffset))]
    public void Offset_a_truck_width_to_either_side_of_its_route_the_truck_still_reaches_the_completion_panel(int level, float offset)
    {
        using var run = new LevelRun(level);
        var (host, game) = (run.Host, run.Game);
        var group = game.Levels[level];
        if (level == 0) WalkTheDriverToTheCab(host, game, group);
        run.StartDriving();

        var truck = game.TruckPlayer2!.ActiveInHierarchy ? game.TruckPlayer2 : game.TruckPlayer1!;
        var pilot = new TruckAutopilot { DriveWhileActive = game.Controller };
        truck.AddComponent(pilot);
        pilot.DriveThrough(Beside(group.Find("Route")!, offset));
        var secondLeg = group.Find("Route2");
        if (secondLeg is not null)
        {
            host.RunUntil(() => !game.Park!.ActiveInHierarchy || game.Faildp!.ActiveInHierarchy || pilot.GaveUp, DriveLimitSeconds);
            host.RunUntil(() => game.Controller!.ActiveInHierarchy || game.Faildp!.ActiveInHierarchy, 10);
            pilot.DriveThrough(Beside(secondLeg, offset));
        }
        host.RunUntil(() => game.Complete!.ActiveInHierarchy || game.Faildp!.ActiveInHierarchy || pilot.GaveUp, DriveLimitSeconds);

        var vehicle = truck.GetComponent<VehicleController>()!;
        output.WriteLine($"level {level}, {offset:+0.0;-0.0} m: truck at {truck.Position}, {pilot.Recoveries} recoveries, {vehicle.ImpactCount} impacts");
        Assert.False(pilot.GaveUp, $"the autopilot gave up at {truck.Position}");
        Assert.False(game.Faildp!.ActiveInHierarchy, $"the failure panel opened with the truck at {truck.Position}");
        Assert.True(game.Complete!.ActiveInHierarchy);
    }

    /// <summary>
    /// The route's waypoints moved sideways by offset metres (positive to the right-hand side), corners along both
    /// legs' sides; the last two (the way into the bay and its middle) stay, so the truck still parks in the bay.
    /// </summary>
    private static List<System.Numerics.Vector3> Beside(SceneObject route, float offset)
    {
        var points = route.Children.Select(w => w.Position).ToList();
        var moved = new List<System.Numerics.Vector3>(points);
        static System.Numerics.Vector2 RightOf(System.Numerics.Vector3 a, System.Numerics.Vector3 b)
        {
            var d = System.Numerics.Vector2.Normalize(new System.Numerics.Vector2(b.X - a.X, b.Z - a.Z));
            return new System.Numerics.Vector2(-d.Y, d.X); // facing (x, z), the right-hand side is (-z, x)
        }
        for (int i = 0; i < points.Count - 2; i++)
        {
            var side = i == 0 ? RightOf(points[0], points[1])
                : System.Numerics.Vector2.Normalize(RightOf(points[i - 1], points[i]) + RightOf(points[i], points[i + 1]));
            var inner = i == 0 ? 1f : System.Numerics.Vector2.Dot(side, RightOf(points[i], points[i + 1]));
            var shift = side * (offset / MathF.Max(inner, 0.5f));
            moved[i] = points[i] + new System.Numerics.Vector3(shift.X, 0, shift.Y);
        }
        return moved;
    }

    [Fact]
    public void Driven_flat_out_into_a_closed_area_the_truck_stops_and_its_brakes_hold_under_the_failure_panel()
    {
        // Level index 1 starts in the depot facing east: straight on over J5 lies the closed yard.
        using var run = new LevelRun(1);
        var (host, game) = (run.Host, run.Game);
        run.StartDriving();
        var truck = game.TruckPlayer1!.GetComponent<VehicleController>()!;
        var controls = game.Controller!.GetComponent<DrivingControls>()!;
        host.Engine.Input.KeyDown("W");
        host.RunUntil(() => game.Faildp!.ActiveInHierarchy, 60);
        Assert.True(truck.SpeedKmh > 30, $"met the closed area at only {truck.SpeedKmh:0} km/h");
        Assert.True(controls.SteppedAside, "the on-screen controls stay drawn over the failure panel");

        host.Step(5 * 60); // the gas still held
        var stopped = truck.Object.Position;
        host.Step(2 * 60);
        Assert.True(MathF.Abs(truck.Speed) < 0.05f, $"still moving at {truck.SpeedKmh:0.0} km/h");
        Assert.True(System.Numerics.Vector3.Distance(stopped, truck.Object.Position) < 0.05f, "the truck crept on under the panel");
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
