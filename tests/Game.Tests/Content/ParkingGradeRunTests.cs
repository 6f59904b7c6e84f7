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
        var truck = game.TruckPlayer1;
        var pilot = new TruckAutopilot { DriveWhileActive = game.Controller };
        pilot.Waypoints.AddRange(game.Levels[Level].Find("Route")!.Children);
        truck.AddComponent(pilot);

        host.RunUntil(() => game.Complete.ActiveInHierarchy || game.Faildp.ActiveInHierarchy || pilot.GaveUp, DriveLimitSeconds);

        Assert.True(game.Complete.ActiveInHierarchy);
        string stars = Label("Canvas/Complete/Card/Stars").Text;
        string details = Label("Canvas/Complete/Card/Parking").Text;
        output.WriteLine($"{stars}  {details}  (drive {truck.GetComponent<ParkingGrader>()!.DriveSeconds:0.0} s)");
        int saved = BestGrades.Read(run.Store, Level);
        Assert.InRange(saved, 1, 3);
        Assert.Equal(ParkingGrade.Text(saved), stars);
        Assert.Contains("par", details);
        Assert.Equal("500", Label("Canvas/Complete/Card/Reward").Text);

        Label Label(string path) => host.Get<Label>(path);
    }

    [Fact]
    public void A_completion_that_ends_in_no_bay_shows_no_stars()
    {
        using var run = new LevelRun(Level);
        run.StartDriving();
        run.Game.Complete.SetActive(true);
        run.Host.Step();

        Assert.Equal("", run.Host.Get<Label>("Canvas/Complete/Card/Stars").Text);
        Assert.False(run.Store.HasKey(BestGrades.Key(Level)));
    }
}
