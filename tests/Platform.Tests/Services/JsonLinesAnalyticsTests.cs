/*
 * Checks the analytics that append one JSON object per event to a file in the data folder, and the
 * check that this folder can be used. A fixed clock makes the written time predictable, while the
 * gated and faulty file systems control when and how the disk answers. Failures have to come back
 * as a status or a log line, not as an exception to the caller.
 */
using System.Text.Json;
using Cargoway.Platform.Services;

namespace Cargoway.Platform.Tests.Services;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// Returns the instant with whatever offset it was given, so a test can see whether the
        /// time is converted to UTC.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now;
    }

    /// <summary>The real disk, but the first folder check waits until the test opens the gate.</summary>
    private sealed class GatedFileSystem : IFileSystem
    {
        private readonly LocalFileSystem _disk = LocalFileSystem.Instance;
        public ManualResetEventSlim Gate { get; } = new(false);
        public bool FileExists(string path) => _disk.FileExists(path);
        /// <summary>
        /// The wait gives up after 30 seconds and goes on, so a gate left closed cannot hold the
        /// thread for good.
        /// </summary>
        public void CreateDirectory(string path) { Gate.Wait(TimeSpan.FromSeconds(30)); _disk.CreateDirectory(path); }
        public byte[] ReadAtMost(string path, int maxBytes) => _disk.ReadAtMost(path, maxBytes);
        public void WriteAndFlush(string path, ReadOnlySpan<byte> bytes) => _disk.WriteAndFlush(path, bytes);
        public void AppendAndFlush(string path, ReadOnlySpan<byte> bytes) => _disk.AppendAndFlush(path, bytes);
        public void Move(string sourcePath, string destinationPath, bool overwrite) => _disk.Move(sourcePath, destinationPath, overwrite);
        public void Delete(string path) => _disk.Delete(path);
    }

    private readonly TempFolder _folder = new();
    private readonly DiagnosticLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string[] WrittenLines() => File.ReadAllLines(_folder.File(JsonLinesAnalytics.FileName));

    [Theory]
    [InlineData("Game_Started")]
    [InlineData("a \"quoted\" name")]
    [InlineData("caf\u00e9 \u2014 line\nbreak")]
    public void Each_event_is_one_json_line_with_its_utc_time_and_name(string name)
    {
        // 03:20:19.250 at two hours ahead of UTC has to be written as 01:20:19.250Z.
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 23, 3, 20, 19, 250, TimeSpan.FromHours(2)));
        var analytics = new JsonLinesAnalytics(_folder.Path, _log, clock: clock);

        analytics.LogEvent("first");
        analytics.LogEvent(name);

        var lines = WrittenLines();
        // A line break inside a name has to be escaped, or the two events would read back as more
        // than two lines.
        Assert.Equal(2, lines.Length);
        using var json = JsonDocument.Parse(lines[1]);
        Assert.Equal("2026-12-23T01:20:19.250Z", json.RootElement.GetProperty("time").GetString());
        Assert.Equal(name, json.RootElement.GetProperty("name").GetString());
        Assert.Equal(2, json.RootElement.EnumerateObject().Count());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public async Task The_dependency_check_returns_at_once_and_completes_on_another_thread()
    {
        var files = new GatedFileSystem();
        var analytics = new JsonLinesAnalytics(Path.Combine(_folder.Path, "not-yet"), _log, files);
        int callerThread = Environment.CurrentManagedThreadId;
        // Starts as the caller's thread, so the test also fails if the continuation never runs.
        int completingThread = callerThread;

        var check = analytics.CheckAndFixDependenciesAsync();
        // Read while the gate is still closed. A check that ran on the calling thread would have
        // waited at the gate and come back already completed.
        bool completedBeforeGate = check.IsCompleted;
        // ExecuteSynchronously asks for the continuation to run on the thread that completes the
        // check, which is what makes the recorded thread number meaningful.
        var seen = check.ContinueWith(_ => completingThread = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
        files.Gate.Set();
        await Task.WhenAny(seen, Task.Delay(TimeSpan.FromSeconds(30)));

        Assert.False(completedBeforeGate);
        Assert.Equal(DependencyStatus.Available, await check);
        Assert.NotEqual(callerThread, completingThread);
        Assert.True(Directory.Exists(Path.Combine(_folder.Path, "not-yet")));
    }

    [Theory]
    [InlineData(FileFault.None, DependencyStatus.Available)]
    [InlineData(FileFault.FolderReadOnly, DependencyStatus.UnavailablePermission)]
    [InlineData(FileFault.WriteCutOffHalfway, DependencyStatus.UnavailableOther)]
    public async Task The_dependency_check_reports_whether_the_data_folder_can_be_written(FileFault fault, DependencyStatus expected)
    {
        // The folder already exists, so CreateDirectory succeeds under each fault and the check
        // has to try a change to notice one. A refused access becomes UnavailablePermission, and
        // the half-finished write, an IOException, becomes UnavailableOther.
        var analytics = new JsonLinesAnalytics(_folder.Path, _log, new FaultyFileSystem { Fault = fault });

        Assert.Equal(expected, await analytics.CheckAndFixDependenciesAsync());
    }

    [Fact]
    public void An_event_that_cannot_be_written_is_one_log_line()
    {
        var analytics = new JsonLinesAnalytics(_folder.Path, _log, new FaultyFileSystem { Fault = FileFault.FolderReadOnly });

        analytics.LogEvent("Game_Started");

        Assert.Single(_log.Lines);
        Assert.Contains("Game_Started", _log.Lines[0]);
    }

    [Fact]
    public void Events_logged_from_many_threads_at_once_each_keep_a_whole_line()
    {
        const int threads = 4, eventsEach = 100;
        var analytics = new JsonLinesAnalytics(_folder.Path, _log);

        // All the threads share one instance and so one file, which puts its handling of
        // simultaneous calls under test.
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (int i = 0; i < eventsEach; i++) analytics.LogEvent($"e{t}-{i}");
        });

        // Parsing throws on a torn or mixed line. Counting distinct names as well as lines, 400 of
        // each, shows that no event was written twice in place of a lost one.
        var names = WrittenLines().Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToHashSet();
        Assert.Equal(threads * eventsEach, WrittenLines().Length);
        Assert.Equal(threads * eventsEach, names.Count);
        Assert.Contains($"e{threads - 1}-{eventsEach - 1}", names);
    }
}
