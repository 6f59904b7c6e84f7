/*
 * Runs the desktop program as a separate process in conditions where it must refuse to start, and
 * judges it by exit code, error text and state dump. Exit code 1 marks a start that failed, and 2
 * a command line that was refused. The runs work in a temporary folder that is deleted afterwards
 * with whatever they left there.
 */
using System.Text.Json;

namespace Cargoway.Desktop.Tests;

/// <summary>Starts that cannot go ahead end with exit code 1, a clear error line, and still leave their state dump.</summary>
public sealed class FailedStartTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-start-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(false, "--scene Showroom", "there is no display", 0)]
    public void A_start_that_cannot_go_ahead_fails_cleanly_and_says_why(bool withDisplay, string line, string error, int levelNo)
    {
        string dump = Path.Combine(_dir, "state.json");
        // The row's line is cut at every space, so an argument that itself holds a space cannot be
        // given this way.
        var args = line.Split(' ').Concat(new[] { "--frames", "2", "--dump-state", dump }).ToArray();
        var run = DesktopProcess.Run(_dir, withDisplay, args);

        Assert.Equal(1, run.ExitCode);
        // Exactly one line may carry the error; a second mention fails the test as surely as none.
        Assert.Single(run.Errors.Split('\n'), l => l.Contains(error));
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Contains(state.RootElement.GetProperty("errors").EnumerateArray(), e => e.GetString()!.Contains(error));
        Assert.Equal(levelNo, state.RootElement.GetProperty("levelNo").GetInt32());
    }

    [Theory]
    [InlineData(":87", null)]          // a display no X server answers at (a stale DISPLAY)
    [InlineData(null, "wayland-0")]    // only a Wayland socket: the window library speaks X only
    public void A_display_that_cannot_be_opened_fails_like_no_display_at_all(string? display, string? wayland)
    {
        // This is the socket file an X server for display :87 would listen on. If it exists the
        // start might succeed, so the test stops here with the reason.
        Assert.False(File.Exists("/tmp/.X11-unix/X87"), "an X server answers at :87 here; the case needs a display nobody serves");
        string dump = Path.Combine(_dir, "state.json");
        var run = DesktopProcess.RunWithEnvironment(_dir, new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland },
            "--scene", "Showroom", "--frames", "2", "--dump-state", dump);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("there is no display to open the window on", run.Errors);
        Assert.True(File.Exists(dump), "the state dump is written");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unknown_scene_is_a_bad_command_line_found_before_any_window_opens(bool withDisplay)
    {
        var run = DesktopProcess.Run(_dir, withDisplay, "--scene", "Nowhere", "--frames", "2");

        // Both rows expect the same result, so the scene name has to be checked without needing a
        // display; otherwise the row without one would end with 1.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("there is no scene named \"Nowhere\"", run.Errors);
        Assert.Contains("Usage: Cargoway", run.Errors);
    }

    [Fact]
    public void Without_a_display_the_hint_names_a_virtual_display_command_for_the_dotnet_run_of_the_repository()
    {
        var run = DesktopProcess.Run(_dir, withDisplay: false, "--scene", "Showroom", "--frames", "2");

        Assert.Equal(1, run.ExitCode);
        // The hint contains the project path, so moving src/Desktop means changing the message and
        // this text together.
        Assert.Contains("xvfb-run -a dotnet run --project src/Desktop --", run.Errors);
    }
}
