/*
 * Checks that an opened log file receives each line at once, and that a file which cannot be
 * written costs only the copy on disk: the lines stay in memory and the error output is told.
 */
using Cargoway.Platform.Services;

namespace Cargoway.Platform.Tests.Services;

public sealed class DiagnosticLogTests
{
    private const string FullDisk = "/dev/full"; // every write to it fails: no space left on device

    [Fact]
    public void A_log_file_on_a_full_disk_drops_its_lines_says_so_on_stderr_once_and_closes_without_throwing()
    {
        Assert.True(File.Exists(FullDisk), "this machine has no /dev/full to stand for a full disk");
        var stderr = new StringWriter();
        var log = new DiagnosticLog { ErrorOutput = stderr };
        log.OpenFile(FullDisk);

        log.Info("first");
        log.Error("second");
        log.Dispose();

        Assert.Equal(["info: first", "error: second"], log.Lines);
        var told = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two writes and the closing all meet the full disk, yet Assert.Single allows one message,
        // which has to name the file.
        Assert.Contains(FullDisk, Assert.Single(told));
    }

    [Fact]
    public void Lines_reach_the_log_file_one_by_one()
    {
        string path = Path.Combine(Path.GetTempPath(), $"cargoway-log-{Guid.NewGuid():N}.log");
        try
        {
            // Declared inside the try block, so the log is closed before the finally block deletes
            // its file.
            using var log = new DiagnosticLog();
            log.OpenFile(path);
            log.Warning("kept");

            // Readable while the log is still open: nothing waits in a buffer.
            Assert.EndsWith(" warn: kept", File.ReadAllText(path).TrimEnd('\n'));
        }
        finally { File.Delete(path); }
    }
}
