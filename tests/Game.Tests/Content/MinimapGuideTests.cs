/*
 * Drives levels of the gameplay scene with a TruckAutopilot, records each target the map takes up
 * and compares the list with the level's expected stops. The recording sits inside the RunUntil
 * condition, so the target is read while the drive goes on. A second test taps the map's key and
 * checks that the map hides and returns.
 */
using System.Numerics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game.Tests.Content;

/// <summary>The map in the shipped gameplay scene: it follows the driven truck and points at each next stop in turn.</summary>
[Collection("LevelNo")]
public class MinimapGuideTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const double DriveLimitSeconds = 240;
    // A target is let go when the truck reaches it: its volume is entered within this many metres of its middle.
    private const float ReachedWithinMetres = 16f;

    /// <summary>
    /// The level index, then the stops in the order the map must name them, as paths below that
    /// level's group.
    /// </summary>
    public static TheoryData<int, string[]> Levels => new()
    {
        { 1, ["CheckPoint1/Ahead", "Park/Finish", "CheckPoint2/Ahead", "park2/Finish"] },
        { 2, ["CheckPoint1/Ahead", "park3/Finish"] },
        { 4, ["CheckPoint1/Ahead", "Park4/Finish"] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Driving_a_level_the_map_points_at_each_checkpoint_and_bay_in_turn_until_the_truck_reaches_it(int level, string[] stops)
    {
        using var run = new LevelRun(level);
        var (host, game) = (run.Host, run.Game);
        run.StartDriving();
        var map = host.Get<MapView>("Minimap");
        var truck = game.TruckPlayer1!;
        Assert.Same(truck, map.Centre);

        var pilot = new TruckAutopilot { DriveWhileActive = game.Controller };
        var group = game.Levels[level];
        pilot.Waypoints.AddRange(group.Find("Route")!.Children);
        truck.AddComponent(pilot);
        var secondLeg = group.Find("Route2");
        bool secondLegGiven = false;

        var targets = new List<string>();
        SceneObject? current = null;
        host.RunUntil(() =>
        {
            var t = map.Target;
            if (t != current)
            {
                // Checked at the moment the target changes, a change to null included, so the map
                // may not drop a stop before the truck is near it.
                if (current is not null)
                {
                    float off = Vector2.Distance(Plane(truck.Position), Plane(current.Position));
                    Assert.True(off < ReachedWithinMetres, $"the map left {current.Path} with the truck {off:0} m from it");
                }
                // Cuts the group's path and the slash after it: with a group path of 14 characters
                // the slice starts at 15.
                if (t is not null) targets.Add(t.Path[(group.Path.Length + 1)..]);
                current = t;
            }
            // Only a level with a Route2 gets here. The flag hands the second leg over once, when
            // the Park object is off and the controller is active again.
            if (secondLeg is not null && !secondLegGiven && !game.Park!.ActiveInHierarchy && game.Controller!.ActiveInHierarchy)
            {
                pilot.DriveThrough(secondLeg.Children.Select(w => w.Position));
                secondLegGiven = true;
            }
            // A failure or a pilot that gave up also ends the run, so the assertion on Complete
            // below tells success from the other endings.
            return game.Complete!.ActiveInHierarchy || game.Faildp!.ActiveInHierarchy || pilot.GaveUp;
        }, DriveLimitSeconds);

        output.WriteLine(string.Join(" -> ", targets));
        Assert.True(game.Complete!.ActiveInHierarchy);
        Assert.Equal(stops, targets);
    }

    [Fact]
    public void Its_key_hides_the_map_and_shows_it_again()
    {
        using var run = new LevelRun(4);
        run.StartDriving();
        var map = run.Host.Get<MapView>("Minimap");
        Assert.True(map.Shown);
        run.Tap(MinimapGuide.DefaultKey);
        Assert.False(map.Shown);
        run.Tap(MinimapGuide.DefaultKey);
        Assert.True(map.Shown);
    }

    /// <summary>
    /// Drops the height. The turned sign of Z leaves distances as they are, since both points pass
    /// through here.
    /// </summary>
    private static Vector2 Plane(Vector3 p) => new(p.X, -p.Z);
}
