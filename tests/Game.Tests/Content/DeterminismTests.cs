using Cargoway.Platform.Services;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// The game is a pure function of its inputs: the autopilot drives the same level twice from the same start, and
/// the truck ends in the same pose and the same values are saved, to the last bit.
/// </summary>
[Collection("LevelNo")]
public class DeterminismTests
{
    // The third level: an intro, the gate, a checkpoint and the bay, with no mid-level stop.
    private const int Level = 2;
    private const double DriveLimitSeconds = 240;
    // After the panel shows, long enough for the completion's tail to save everything it saves.
    private const double AfterPanelSeconds = 5;

    [Fact]
    public void Two_drives_of_a_level_from_the_same_start_end_in_the_same_pose_with_the_same_saved_values()
    {
        var first = Drive();
        var second = Drive();

        Assert.Equal(first.Frame, second.Frame);
        Assert.Equal(first.PoseBits, second.PoseBits);
        Assert.Equal(first.Saved, second.Saved);
    }

    private static (long Frame, int[] PoseBits, KeyValuePair<string, int>[] Saved) Drive()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(Game.prefs.TotalCash, 1200);
        using var run = new LevelRun(Level, store);
        run.StartDriving();
        var truck = run.Game.TruckPlayer1!;
        var pilot = new TruckAutopilot { DriveWhileActive = run.Game.Controller };
        pilot.Waypoints.AddRange(run.Game.Levels[Level].Find("Route")!.Children);
        truck.AddComponent(pilot);

        run.Host.RunUntil(() => run.Game.Complete!.ActiveInHierarchy || pilot.GaveUp, DriveLimitSeconds);
        Assert.True(run.Game.Complete!.ActiveInHierarchy, $"the drive did not reach the panel; the truck is at {truck.Position}");
        long frame = run.Host.Engine.Clock.Frame;
        run.Host.RunFor(AfterPanelSeconds);

        var (p, r) = (truck.Position, truck.Rotation);
        int[] bits = new[] { p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W }.Select(BitConverter.SingleToInt32Bits).ToArray();
        var saved = store.Values.OrderBy(v => v.Key, StringComparer.Ordinal).ToArray();
        return (frame, bits, saved);
    }
}
