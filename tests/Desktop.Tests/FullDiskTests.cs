namespace Cargoway.Desktop.Tests;

/// <summary>The real game with its log file on a full disk (a link to /dev/full, where every write fails).</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-full-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void A_log_file_that_cannot_be_written_leaves_the_run_to_end_normally_and_says_so_once()
    {
        Assert.True(File.Exists("/dev/full"), "this machine has no /dev/full to stand for a full disk");
        string data = Path.Combine(_dir, "data-dir");
        Directory.CreateDirectory(data);
        File.CreateSymbolicLink(Path.Combine(data, "cargoway.log"), "/dev/full");

        var run = DesktopProcess.Run(_dir, "--scene", "Showroom", "--data-dir", data, "--frames", "3");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Single(run.Errors.Split('\n'), l => l.Contains("cannot be written"));
    }
}
