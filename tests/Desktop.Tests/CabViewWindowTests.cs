namespace Cargoway.Desktop.Tests;

/// <summary>The real game's cab view: from the driver's seat the road lies ahead over the dashboard.</summary>
public sealed class CabViewWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-cab-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static bool IsRoadGrey((int R, int G, int B) p)
        => p.R is > 45 and < 175 && Math.Abs(p.R - p.G) < 16 && Math.Abs(p.G - p.B) < 22;

    private static bool IsCabOrange((int R, int G, int B) p) => p.R > 170 && p.G is > 60 and < 150 && p.B < 60;

    [WindowTheory]
    [InlineData("cab", 2)]
    [InlineData("chase", 0)]
    public void The_cab_view_shows_the_road_ahead_where_the_chase_view_shows_the_truck(string view, int presses)
    {
        string shot = Path.Combine(_dir, view + ".png");
        string script = Path.Combine(_dir, view + ".txt");
        // Start the engine, pick the view, roll a few metres out of the depot.
        File.WriteAllText(script, "wait 20\nkey Enter\nwait 20\n" + string.Concat(Enumerable.Repeat("key C\nwait 3\n", presses))
                                  + "key-down W\nwait 300\nkey-up W\n");
        var run = DesktopProcess.Run(_dir, "--level", "1", "--input", script, "--screenshot", shot, "--frames", "330");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        var png = PngReader.Load(shot);
        // The middle of the view, below the horizon: the road from the cab, the back of the truck from behind it.
        const int x0 = 540, y0 = 400, x1 = 740, y1 = 520;
        int area = (x1 - x0) * (y1 - y0);
        int road = png.Count(x0, y0, x1, y1, IsRoadGrey);
        int cab = png.Count(400, 250, 880, 520, IsCabOrange);
        if (view == "cab")
        {
            Assert.True(road > area * 0.6, $"{road} of {area} pixels ahead look like road");
            Assert.True(cab < 500, $"{cab} pixels of the cab's own orange in the middle of the view");
        }
        else
        {
            Assert.True(cab > 2000, $"only {cab} pixels of the cab's orange in front of the chase camera");
        }
    }
}
