namespace Cargoway.Desktop.Tests;

/// <summary>
/// The truck's lamps in the real game: the second level seen from the high camera with the brake lamps switched on,
/// by day and (after the night key) by night. At night the headlamps throw a lit cone onto the road ahead and the
/// brake lamps a red glow behind; by day neither shows.
/// </summary>
public sealed class LampWindowTests : IDisposable
{
    // At 1280 x 720 from the high camera the truck stands in the middle, nose up: the road ahead of its nose, the same
    // stretch of road off to its side, and the road just behind its tail.
    private static readonly (int X0, int Y0, int X1, int Y1) Ahead = (605, 130, 675, 220), Aside = (385, 130, 455, 220),
        Behind = (615, 482, 665, 515), BehindAside = (395, 482, 445, 515);

    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-lamps-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private PngReader Shot(bool night)
    {
        string name = night ? "night" : "day";
        string shot = Path.Combine(_dir, name + ".png"), script = Path.Combine(_dir, name + ".txt");
        // Engine on, (night), the high camera, the brake lamps on.
        File.WriteAllText(script, "wait 5\nkey Enter\nwait 10\n" + (night ? "key N\n" : "") + "wait 2\nkey C\nwait 2\nkey B\n");
        var run = DesktopProcess.Run(_dir, "--level", "1", "--input", script, "--screenshot", shot, "--frames", "60");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return PngReader.Load(shot);
    }

    private static double Brightness(PngReader png, (int X0, int Y0, int X1, int Y1) r)
    {
        var m = png.Mean(r.X0, r.Y0, r.X1, r.Y1);
        return (m.R + m.G + m.B) / 3;
    }

    private static double Redness(PngReader png, (int X0, int Y0, int X1, int Y1) r)
    {
        var m = png.Mean(r.X0, r.Y0, r.X1, r.Y1);
        return m.R - (m.G + m.B) / 2;
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_night_the_headlamps_light_the_road_ahead_and_the_brake_lamps_glow_red_behind_and_by_day_neither_shows(bool night)
    {
        var png = Shot(night);
        double ahead = Brightness(png, Ahead), aside = Brightness(png, Aside);
        double red = Redness(png, Behind), redAside = Redness(png, BehindAside);
        string seen = $"road ahead {ahead:0}, beside {aside:0}; redness behind {red:0}, beside {redAside:0}";
        if (night)
        {
            Assert.True(ahead > 1.6 * aside && ahead - aside > 30, seen);
            Assert.True(red > redAside + 30, seen);
        }
        else
        {
            Assert.True(Math.Abs(ahead - aside) < 0.2 * aside, seen);
            Assert.True(red < redAside + 10, seen);
        }
    }
}
