using System.Numerics;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Replays;
using Cargoway.Game;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Desktop.Tests.Replays;

/// <summary>
/// A level driven from its first frame with keys and a drag of the on-screen wheel, in frames of changing length,
/// then brought to its bay by the autopilot (started by the test at the same frame of the run in the recording and
/// in each replay), is recorded and played back.
/// </summary>
[Collection("LevelNo")]
public class ReplayPlaybackTests
{
    private const int Level = 4;
    private const int FrameLimit = 60 * 300;
    private static readonly float[] FrameLengths = [1f / 60f, 0.0125f, 0.025f, 0.0208333f, 1f / 60f, 0.0175f];

    private sealed record Recorded(ReplayFile Kept, int PilotFrame, RunEnd End, int CashAfter);

    private static Recorded Record(ReplayRig rig)
    {
        rig.StartLevel(Level);
        var game = rig.Game;
        var input = new FrameInput();
        int n = 0;
        void Frame() => rig.Frame(input, FrameLengths[n++ % FrameLengths.Length]);

        // The intro takes the engine-start button away, then gives it back.
        while (!game.StartEngine!.ActiveInHierarchy || n < 30) { Frame(); Assert.True(n < FrameLimit, "the intro never ended"); }
        input.KeysDown.Add("Enter");
        Frame();
        input.KeysDown.Remove("Enter");
        input.KeysDown.Add("Up");
        var wheel = ReplayRig.WheelCentre;
        for (int i = 0; i < 90; i++)
        {
            input.PointerPressed = i == 20;
            input.PointerReleased = i == 60;
            input.PointerDown = i is >= 20 and < 60;
            input.Pointer = wheel + new Vector2(i is >= 20 and < 60 ? MathF.Sin((i - 20) / 40f * MathF.PI) * 60f : 0, 0);
            Frame();
        }
        input.KeysDown.Clear();
        input.PointerPressed = input.PointerReleased = input.PointerDown = false;

        int pilotFrame = rig.Director.RunFrame + 1;
        StartPilot(rig);
        while (!game.Complete!.ActiveInHierarchy) { Frame(); Assert.True(n < FrameLimit && !game.Faildp!.ActiveInHierarchy, "the drive did not reach the bay"); }
        var end = ReplayDirector.EndOf(rig.Host.Engine, rig.Director.RunFrame);
        var kept = rig.Shelf.Kept(Level);
        Assert.NotNull(kept);
        return new Recorded(kept, pilotFrame, end, rig.Real.GetInt(prefs.TotalCash));
    }

    private static void StartPilot(ReplayRig rig)
    {
        var game = rig.Game;
        var pilot = new TruckAutopilot { DriveWhileActive = game.Controller };
        pilot.Waypoints.AddRange(game.Levels[Level].Find("Route")!.Children);
        game.TruckPlayer1!.AddComponent(pilot);
    }

    /// <summary>Plays the kept run with the player's hands off, the autopilot started at its frame; returns the end reached.</summary>
    private static RunEnd Watch(ReplayRig rig, int pilotFrame)
    {
        rig.Director.Play(Level);
        Assert.True(rig.Director.IsPlaying, string.Join(" | ", rig.Host.Services.Notices.Posted.Concat(rig.Host.Log.Lines)));
        rig.Idle(() => rig.Director.RunFrame > 0, 2);
        rig.Idle(() => rig.Director.RunFrame == pilotFrame - 1, FrameLimit);
        StartPilot(rig);
        var game = rig.Game;
        rig.Idle(() => game.Complete!.ActiveInHierarchy, FrameLimit);
        return ReplayDirector.EndOf(rig.Host.Engine, rig.Director.RunFrame);
    }

    [Fact]
    public void A_recorded_run_plays_back_to_the_same_end_pays_nothing_and_a_tampered_one_is_said_to_go_differently()
    {
        using var rig = new ReplayRig();
        var run = Record(rig);
        Assert.Equal(run.End, run.Kept.End);
        Assert.True(1200 + 500 == run.CashAfter, $"cash {run.CashAfter}, end {run.End}, pilot at {run.PilotFrame}, log: {string.Join(" | ", rig.Host.Log.Errors)}");
        Assert.True(run.Kept.UsesPointer);
        Assert.Contains("pointer-down", run.Kept.Script);
        Assert.Contains("frame-time 0.025", run.Kept.Script);

        var replayed = Watch(rig, run.PilotFrame);
        Assert.Equal(run.End, replayed);
        Assert.False(rig.Director.IsPlaying);
        Assert.DoesNotContain(ReplayDirector.WentDifferentlyMessage, rig.Host.Services.Notices.Posted);
        // The replay's panel paid its 500 into the sandbox, which is gone: the real balance is as the run left it.
        Assert.Equal(run.CashAfter, rig.Real.GetInt(prefs.TotalCash));
        Assert.Equal(run.CashAfter, rig.Prefs.GetInt(prefs.TotalCash));

        // The same run with another end written down is reported, and still pays nothing.
        var tampered = run.Kept with { End = run.Kept.End with { X = run.Kept.End.X + 0.5f } };
        File.WriteAllText(rig.Shelf.PathOf(Level), tampered.ToText());
        var again = Watch(rig, run.PilotFrame);
        Assert.Equal(run.End, again);
        Assert.Contains(ReplayDirector.WentDifferentlyMessage, rig.Host.Services.Notices.Posted);
        Assert.Equal(run.CashAfter, rig.Real.GetInt(prefs.TotalCash));
    }

    [Fact]
    public void A_replay_kept_by_another_build_is_refused_with_a_message_and_nothing_plays()
    {
        using var rig = new ReplayRig();
        rig.StartLevel(Level);
        rig.Idle(() => false, 5);
        var other = new ReplayFile("build-b", Level, 7, 0, ReplayRig.Width, ReplayRig.Height, 3, 0, new RunEnd(10, 1, 2, 3, 4), false, "key-down Up\n");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(rig.Data.Path, ReplayShelf.FolderName)).FullName, "level4.txt"), other.ToText());
        var scene = rig.Host.Engine.CurrentScene;

        rig.Director.Play(Level);
        rig.Idle(() => false, 3);

        Assert.False(rig.Director.IsPlaying);
        Assert.Same(scene, rig.Host.Engine.CurrentScene);
        Assert.Null(rig.Host.Engine.PendingSceneLoad);
        Assert.Equal(ReplayDirector.OtherBuildMessage, rig.Host.Services.Notices.Showing.Single());
    }
}
