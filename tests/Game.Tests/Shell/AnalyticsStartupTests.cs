using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Shell;

public class AnalyticsStartupTests
{
    // Only a bound on how long the worker thread may take; the tests check what happened, never how fast.
    private static readonly TimeSpan CompletionBound = TimeSpan.FromSeconds(10);

    private static (ShellHost Shell, TaskCompletionSource<DependencyStatus> Check) StartWithPendingCheck()
    {
        var scenes = new CodeSceneSource().Add("Start", () =>
        {
            var scene = new Scene("Start");
            var root = new SceneObject("Analytics");
            root.AddComponent<AnalyticsStartup>();
            scene.Roots.Add(root);
            return scene;
        });
        var shell = new ShellHost(scenes);
        // With this option SetResult does not run the waiting code inside its own call, so the
        // outcome may come after SetResult has returned.
        var check = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Must be set before the scene starts, because that is when the component asks for the
        // check.
        shell.Analytics.PendingCheck = check;
        shell.Start("Start");
        return (shell, check);
    }

    [Fact]
    public void The_start_returns_at_once_without_waiting_for_the_check()
    {
        var (shell, _) = StartWithPendingCheck();
        using var _shell = shell;

        shell.Step(4);

        // Several frames pass with the check still open, and it is neither repeated nor treated as
        // finished.
        Assert.Equal(1, shell.Analytics.ChecksStarted);
        Assert.Empty(shell.Analytics.Events);
        Assert.False(shell.Log.Contains("Dependicies Found"));
    }

    [Fact]
    public async Task An_available_check_completed_on_another_thread_logs_the_line_and_the_start_event()
    {
        var (shell, check) = StartWithPendingCheck();
        using var _shell = shell;

        await Task.Run(() => check.SetResult(DependencyStatus.Available));

        Assert.True(SpinWait.SpinUntil(() => shell.Analytics.Events.Count > 0, CompletionBound), "no event was logged");
        Assert.Equal(["Game_Started"], shell.Analytics.Events);
        Assert.Equal(1, shell.Analytics.DefaultInstanceReads);
        Assert.Contains("info: Dependicies Found", shell.Log.Lines);
        Assert.Empty(shell.Log.Errors);
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableMissing)]
    [InlineData(DependencyStatus.UnavailableUpdaterequired)]
    [InlineData(DependencyStatus.UnavailableOther)]
    public async Task A_failed_check_writes_an_error_naming_the_status_and_logs_no_event(DependencyStatus status)
    {
        var (shell, check) = StartWithPendingCheck();
        using var _shell = shell;

        await Task.Run(() => check.SetResult(status));

        Assert.True(SpinWait.SpinUntil(() => shell.Log.Errors.Count > 0, CompletionBound), "no error line was written");
        // The status must end the one error line, so the log tells which of the failures occurred.
        var error = Assert.Single(shell.Log.Errors);
        Assert.Contains("dependencies", error, StringComparison.Ordinal);
        Assert.EndsWith(status.ToString(), error, StringComparison.Ordinal);
        Assert.Empty(shell.Analytics.Events);
        Assert.False(shell.Log.Contains("Dependicies Found"));
    }
}
