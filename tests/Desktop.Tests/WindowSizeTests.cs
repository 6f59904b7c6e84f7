/*
 * Runs the real game on virtual screens of a given size and reads the window's size from the
 * screenshot it saves. Shot does one such run and fails the test on a non-zero exit code. Runs
 * that pass the same data folder share the remembered size.
 */
namespace Cargoway.Desktop.Tests;

/// <summary>
/// The real window on virtual screens: it opens within the screen, at 16:9 where that fits, remembers its last size
/// in the data folder, and --window chooses another.
/// </summary>
public sealed class WindowSizeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-window-size-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private (int Width, int Height) Shot(string screen, string data, params string[] extra)
    {
        // A fresh name for each run, so a second run in the same test cannot be judged by the
        // first one's picture.
        string shot = Path.Combine(_dir, $"shot-{Guid.NewGuid():N}.png");
        var args = new[] { "--scene", "Showroom", "--data-dir", data, "--screenshot", shot, "--frames", "3" }.Concat(extra).ToArray();
        var run = DesktopProcess.RunOnScreen(_dir, screen, args);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var png = PngReader.Load(shot);
        return (png.Width, png.Height);
    }

    [XvfbFact]
    public void On_an_800_by_600_screen_the_window_fits_inside_it_at_16_to_9()
    {
        var (w, h) = Shot("800x600x24", Path.Combine(_dir, "data"));

        Assert.True(w <= 800 && h < 600, $"the window is {w} x {h} on an 800 x 600 screen");
        // For example, 800 x 450 gives exactly 16; the margin covers rounding to whole pixels.
        Assert.InRange(w * 9.0 / h, 15.9, 16.1);
    }

    [XvfbFact]
    public void The_window_opens_at_the_size_given_with_window_and_keeps_it_for_the_next_start()
    {
        string data = Path.Combine(_dir, "data");
        Assert.Equal((960, 540), Shot("1280x720x24", data, "--window", "960x540"));
        Assert.True(File.Exists(Path.Combine(data, "window.yaml")));

        // No --window this time, so 960 x 540 has to come from what the first run left in the data
        // folder.
        Assert.Equal((960, 540), Shot("1280x720x24", data));
    }
}
