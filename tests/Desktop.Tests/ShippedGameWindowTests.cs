namespace Cargoway.Desktop.Tests;

/// <summary>
/// Starts the real game on its shipped scene files and checks its screenshots: the second level (it has no
/// intro, so its first frames are the driving view with the engine-start button) by day and, after the night
/// key, by night.
/// </summary>
public sealed class ShippedGameWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-shipped-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static bool IsButtonOrange((int R, int G, int B) p) => p.R > 200 && p.G is > 110 and < 180 && p.B < 80;

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_shows_its_sky_and_the_engine_start_button(bool night)
    {
        string shot = Path.Combine(_dir, night ? "night.png" : "day.png");
        var args = new List<string> { "--level", "1", "--screenshot", shot, "--frames", "20" };
        if (night)
        {
            string script = Path.Combine(_dir, "night.txt");
            File.WriteAllText(script, "wait 5\nkey N\n");
            args.AddRange(new[] { "--input", script });
        }
        var run = DesktopProcess.Run(_dir, args.ToArray());
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        var png = PngReader.Load(shot);
        var sky = png.Mean(200, 80, 800, 110);
        if (night) Assert.True(sky.B < 70 && sky.R < 70, $"night sky {sky}");
        else Assert.True(sky.B > 150 && sky.B > sky.R + 30, $"day sky {sky}");
        int button = png.Count(500, 490, 780, 545, IsButtonOrange);
        Assert.True(button > 5000, $"{button} orange pixels where the engine-start button is");
    }
}
