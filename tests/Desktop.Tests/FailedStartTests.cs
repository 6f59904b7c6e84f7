using System.Text.Json;

namespace Cargoway.Desktop.Tests;

/// <summary>Starts that cannot go ahead end with exit code 1, a clear error line, and still leave their state dump.</summary>
public sealed class FailedStartTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-start-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    // A missing scene is found before any window opens, display or not.
    [InlineData(true, "--scene Nowhere", "there is no scene named \"Nowhere\"", 0)]
    [InlineData(false, "--scene Showroom", "there is no display", 0)]
    public void A_start_that_cannot_go_ahead_fails_cleanly_and_says_why(bool withDisplay, string line, string error, int levelNo)
    {
        string dump = Path.Combine(_dir, "state.json");
        var args = line.Split(' ').Concat(new[] { "--frames", "2", "--dump-state", dump }).ToArray();
        var run = DesktopProcess.Run(_dir, withDisplay, args);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(error, run.Errors);
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Contains(state.RootElement.GetProperty("errors").EnumerateArray(), e => e.GetString()!.Contains(error));
        Assert.Equal(levelNo, state.RootElement.GetProperty("levelNo").GetInt32());
    }
}
