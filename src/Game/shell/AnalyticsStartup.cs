using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;

namespace Cargoway.Game;

/// <summary>
/// Reports the start of the game to analytics. The dependency check is not awaited: the scene start returns
/// at once, and the completion may run on a worker thread, so it touches only the analytics service and the
/// log (both safe there), never a scene object.
/// </summary>
public sealed class AnalyticsStartup : Component
{
    private const string FoundLine = "Dependicies Found";
    private const string StartedEvent = "Game_Started";

    protected override void OnSceneStart()
    {
        var analytics = Engine.Services.Analytics;
        var log = Engine.Log;
        analytics.CheckAndFixDependenciesAsync()
            .ContinueWith(check => ReportCheck(check, analytics, log), TaskScheduler.Default);
    }

    private static void ReportCheck(Task<DependencyStatus> check, IAnalytics analytics, DiagnosticLog log)
    {
        if (!check.IsCompletedSuccessfully)
        {
            log.Error($"the analytics dependency check failed: {check.Exception?.GetBaseException().Message ?? "cancelled"}");
            return;
        }

        var status = check.Result;
        if (status == DependencyStatus.Available)
        {
            log.Info(FoundLine);
            _ = analytics.DefaultInstance; // the event belongs to the service's default application
            analytics.LogEvent(StartedEvent);
        }
        else
        {
            log.Error($"could not resolve all analytics dependencies: {status}");
        }
    }
}
