namespace Cargoway.Desktop.Tests;

/// <summary>Settings from the player's settings file that act on the real window.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-settings-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fullscreen_in_the_settings_file_fills_the_screen_as_the_command_line_switch_does(bool fullscreen)
    {
        string data = Path.Combine(_dir, "data-dir");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.yaml"), $"window_width: 640\nwindow_height: 360\nfullscreen: {(fullscreen ? "true" : "false")}\n");
        string shot = Path.Combine(_dir, "shot.png");

        var run = DesktopProcess.Run(_dir, "--scene", "Showroom", "--data-dir", data, "--frames", "5", "--screenshot", shot);

        Assert.Equal(0, run.ExitCode);
        var png = PngReader.Load(shot);
        // The screen is larger than the window asked for (1280 x 720 under the virtual display).
        if (fullscreen) Assert.True(png.Width > 640 && png.Height > 360, $"the window stayed {png.Width} x {png.Height}");
        else Assert.Equal((640, 360), (png.Width, png.Height));
    }
}
