namespace Cargoway.Platform.Services;

/// <summary>
/// The analytics service with analytics switched off: present, its check reports the service available so
/// that start-up goes on as usual, and every event is dropped without touching the disk.
/// </summary>
public sealed class SilentAnalytics : IAnalytics
{
    public const string AppName = "cargoway";

    public AnalyticsApp DefaultInstance { get; } = new(AppName);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void LogEvent(string name) { }
}
