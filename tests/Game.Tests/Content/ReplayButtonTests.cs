using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Content;

/// <summary>The completion panel's replay button in the shipped gameplay scene, against a desk that notes what it is told.</summary>
[Collection("LevelNo")]
public class ReplayButtonTests
{
    private sealed class NotingDesk(bool kept) : IReplayDesk
    {
        public readonly List<string> Told = new();
        public bool IsPlaying => false;
        public bool HasKept(int level) => kept;
        public void Play(int level) => Told.Add($"play {level}");
        public void RunCompleted(int level, int stars) => Told.Add($"completed {level} with {stars}");
    }

    [Theory]
    [InlineData(true, "completed 4 with 0|play 4")]
    [InlineData(false, "completed 4 with 0")]
    public void The_panel_reports_the_completed_run_and_offers_its_replay_only_when_one_is_kept(bool kept, string told)
    {
        const int level = 4;
        using var run = new LevelRun(level);
        var desk = new NotingDesk(kept);
        run.Host.Services.Replays = desk;
        run.StartDriving();

        run.Game.Complete!.SetActive(true);
        run.Host.Step();
        var button = run.Host.Find("Canvas/Complete/Card/Replay");
        Assert.Equal(kept, button.ActiveInHierarchy);
        run.Tap("Y");

        // A finish with no graded stop reports no stars; the key plays the level's kept run only when it is offered.
        Assert.Equal(told, string.Join("|", desk.Told));
    }
}
