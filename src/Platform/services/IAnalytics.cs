namespace Cargoway.Platform.Services;

/// <summary>Start-up analytics: an asynchronous dependency check, a default app instance, named events.</summary>
public interface IAnalytics
{
    /// <summary>Checks and repairs the service's dependencies; the task may complete on another thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The service's default application instance.</summary>
    AnalyticsApp DefaultInstance { get; }

    /// <summary>Logs a named event without parameters.</summary>
    void LogEvent(string name);
}

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}

public sealed record AnalyticsApp(string Name);
