using Cargoway.Platform.Services;

namespace Cargoway.TestSupport;

/// <summary>An analytics service for tests: the check answers with a chosen status; events are recorded.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<string> _events = new();
    private readonly object _gate = new();

    public DependencyStatus StatusToReport { get; set; } = DependencyStatus.Available;
    /// <summary>When set, the check completes only when the test completes this source.</summary>
    public TaskCompletionSource<DependencyStatus>? PendingCheck { get; set; }
    public int ChecksStarted { get; private set; }
    public int DefaultInstanceReads { get; private set; }

    public IReadOnlyList<string> Events { get { lock (_gate) return _events.ToArray(); } }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        ChecksStarted++;
        return PendingCheck?.Task ?? Task.FromResult(StatusToReport);
    }

    public AnalyticsApp DefaultInstance { get { DefaultInstanceReads++; return new AnalyticsApp("test"); } }

    public void LogEvent(string name) { lock (_gate) _events.Add(name); }
}
