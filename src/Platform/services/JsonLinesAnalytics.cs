using System.Globalization;
using System.Text.Json;

namespace Cargoway.Platform.Services;

/// <summary>
/// The shipped analytics: every event is one JSON line, {"time": UTC ISO-8601, "name": ...}, appended to
/// analytics.jsonl in the data folder; nothing leaves the machine. The dependency check makes sure the
/// folder and file can be written and reports on a worker thread of its own, so the caller never waits.
/// Safe to call from any thread.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const string AppName = "cargoway";
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private readonly object _gate = new();
    private readonly string _folder;
    private readonly DiagnosticLog _log;
    private readonly IFileSystem _files;
    private readonly TimeProvider _clock;

    public JsonLinesAnalytics(string folder, DiagnosticLog log, IFileSystem? files = null, TimeProvider? clock = null)
    {
        _folder = Path.GetFullPath(folder);
        _log = log;
        _files = files ?? LocalFileSystem.Instance;
        _clock = clock ?? TimeProvider.System;
        FilePath = Path.Combine(_folder, FileName);
    }

    public string FilePath { get; }

    public AnalyticsApp DefaultInstance { get; } = new(AppName);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        // A thread of its own rather than the pool: a caller that blocks on the task could otherwise have
        // the check run inline on its own thread.
        var done = new TaskCompletionSource<DependencyStatus>();
        var worker = new Thread(() => done.SetResult(Check())) { IsBackground = true, Name = "analytics check" };
        worker.Start();
        return done.Task;
    }

    public void LogEvent(string name)
    {
        byte[] line = Line(_clock.GetUtcNow(), name);
        lock (_gate)
        {
            try
            {
                _files.AppendAndFlush(FilePath, line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"analytics event \"{name}\" not written to '{FilePath}' ({e.Message})");
            }
        }
    }

    private DependencyStatus Check()
    {
        lock (_gate)
        {
            try
            {
                _files.CreateDirectory(_folder);
                _files.AppendAndFlush(FilePath, ReadOnlySpan<byte>.Empty);
                return DependencyStatus.Available;
            }
            catch (UnauthorizedAccessException) { return DependencyStatus.UnavailablePermission; }
            catch (DirectoryNotFoundException) { return DependencyStatus.UnavailableMissing; }
            catch (IOException) { return DependencyStatus.UnavailableOther; }
            // The worker thread must never take the game down: anything else is a failed check too.
            catch (Exception) { return DependencyStatus.UnavailableOther; }
        }
    }

    private static byte[] Line(DateTimeOffset time, string name)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture));
            json.WriteString("name", name);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
