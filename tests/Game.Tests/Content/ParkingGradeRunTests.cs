/*
 * Drives one level to its bay with a TruckAutopilot and compares the completion card's labels with
 * the best grade in the run's preference store. One drive is clean, one meets a wall put in its
 * way, and one test turns the completion panel on without any parking. The store belongs to the
 * LevelRun, so a grade planted there before the drive is the one the result competes with.
 */
using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game.Tests.Content;

/// <summary>The parking grade in the shipped gameplay scene: a real drive to a bay ends with stars on the panel.</summary>
[Collection("LevelNo")]
public class ParkingGradeRunTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const double DriveLimitSeconds = 240;
    private const int Level = 4;

    [Fact]
    public void Driving_a_level_to_its_bay_shows_the_stars_beside_the_reward_and_keeps_them_as_the_levels_best()
    {
        using var run = new LevelRun(Level);
        var (host, game) = (run.Host, run.Game);
        run.StartDriving();
        var pilot = DriveToTheBay(run);

        Assert.True(game.Complete!.ActiveInHierarchy);
        string stars = Label(host, "Stars"), details = Label(host, "Parking");
        output.WriteLine($"{stars}  {details}  (drive {game.TruckPlayer1!.GetComponent<ParkingGrader>()!.DriveSeconds:0.0} s)");
        int saved = BestGrades.Read(run.Store, Level);
        // The drive may earn any grade from 1 to 3; the panel is then held to the saved number, so
        // the test does not depend on an exact score.
        Assert.InRange(saved, 1, 3);
        Assert.Equal(ParkingGrade.Text(saved), stars);
        Assert.Contains("0 touches", details);
        Assert.Equal("500", Label(host, "Reward"));
    }

    [Fact]
    public void A_knock_on_the_way_costs_a_star_and_a_better_grade_saved_before_is_kept()
    {
        using var run = new LevelRun(Level);
        var (host, game) = (run.Host, run.Game);
        // Planted before the drive, so a lower result that overwrote the best would show at the
        // end.
        run.Store.SetInt(BestGrades.Key(Level), 3);
        run.StartDriving();
        // A wall across the road 15 m ahead of the truck, taken away once the truck has run into it.
        var truck = game.TruckPlayer1!;
        var wall = new SceneObject("TestWall") { Position = truck.Position + truck.Forward * 15f, Rotation = truck.Rotation };
        // With the truck's rotation the 12 m side lies across its path, and the 1 m thickness puts
        // the near face 14.5 m from the truck's position.
        wall.AddComponent(new Platform.Physics.BoxCollider { Size = new System.Numerics.Vector3(12f, 3f, 1f) });
        host.Engine.Spawn(wall);
        var vehicle = truck.GetComponent<VehicleController>()!;
        var pilot = new TruckAutopilot { DriveWhileActive = game.Controller };
        pilot.Waypoints.AddRange(game.Levels[Level].Find("Route")!.Children);
        truck.AddComponent(pilot);
        // The wall must stand until an impact is counted and go right after, or the pilot could
        // not carry on to the bay.
        host.RunUntil(() => vehicle.ImpactCount > 0, 30);
        wall.Destroy();

        host.RunUntil(() => game.Complete!.ActiveInHierarchy || game.Faildp!.ActiveInHierarchy || pilot.GaveUp, DriveLimitSeconds);

        Assert.True(game.Complete!.ActiveInHierarchy);
        string details = Label(host, "Parking");
        output.WriteLine($"{Label(host, "Stars")}  {details}");
        // The comma matters: "1 touch" alone would also be found in "11 touches".
        Assert.Contains("1 touch,", details);
        Assert.True(Label(host, "Stars").Count(c => c == '\u2605') <= 2, details);
        Assert.Equal(3, BestGrades.Read(run.Store, Level));
    }

    /// <summary>
    /// Returns on completion, failure or a pilot that gave up, so the caller has to check which one
    /// it was.
    /// </summary>
    private static TruckAutopilot DriveToTheBay(LevelRun run)
    {
        var game = run.Game;
        var pilot = new TruckAutopilot { DriveWhileActive = game.Controller };
        pilot.Waypoints.AddRange(game.Levels[Level].Find("Route")!.Children);
        game.TruckPlayer1!.AddComponent(pilot);
        run.Host.RunUntil(() => game.Complete!.ActiveInHierarchy || game.Faildp!.ActiveInHierarchy || pilot.GaveUp, DriveLimitSeconds);
        return pilot;
    }

    private static string Label(TestSupport.HeadlessHost host, string name) => host.Get<Label>("Canvas/Complete/Card/" + name).Text;

    [Fact]
    public void A_completion_that_ends_in_no_bay_shows_no_stars()
    {
        using var run = new LevelRun(Level);
        run.StartDriving();
        // Turned on by hand with the truck still short of the bay, so no parking has been graded.
        run.Game.Complete!.SetActive(true);
        run.Host.Step();

        Assert.Equal("", Label(run.Host, "Stars"));
        // Asks for the key itself, so even a stored zero would fail.
        Assert.False(run.Store.HasKey(BestGrades.Key(Level)));
    }
}
