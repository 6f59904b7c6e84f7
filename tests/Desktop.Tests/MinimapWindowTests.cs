using Cargoway.Desktop.Composition;
using Cargoway.Desktop.Replays;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Desktop.Tests;

/// <summary>
/// The map in the real game: the second level with the engine started and the mirrors out, once as it starts and
/// once after the map's key. The map is found by its frame; it must show the truck and the next stop, and keep off
/// the steering wheel, the pedals and the mirror insets.
/// </summary>
public sealed class MinimapWindowTests : IDisposable
{
    private static readonly (int R, int G, int B) MapEdge = (172, 196, 224);
    private static readonly (int R, int G, int B) MirrorFrame = (24, 26, 30);

    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-map-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private PngReader Shot(string name, bool mapKey)
    {
        string shot = Path.Combine(_dir, name + ".png"), script = Path.Combine(_dir, name + ".txt");
        File.WriteAllText(script, "wait 5\nkey Enter\nwait 10\nkey M\n" + (mapKey ? "wait 2\nkey O\n" : ""));
        var run = DesktopProcess.Run(_dir, "--level", "1", "--input", script, "--screenshot", shot, "--frames", "60");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return PngReader.Load(shot);
    }

    private static (int X0, int Y0, int X1, int Y1)? Box(PngReader png, (int R, int G, int B) colour, int x0, int y0, int x1, int y1)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (png.Pixel(x, y) == colour)
                {
                    minX = Math.Min(minX, x); minY = Math.Min(minY, y);
                    maxX = Math.Max(maxX, x); maxY = Math.Max(maxY, y);
                }
        return maxX < 0 ? null : (minX, minY, maxX, maxY);
    }

    private static bool Overlap((int X0, int Y0, int X1, int Y1) a, float x, float y, float w, float h)
        => a.X0 < x + w && x < a.X1 && a.Y0 < y + h && y < a.Y1;

    [WindowFact]
    public void The_map_shows_the_truck_and_its_next_stop_clear_of_the_controls_and_mirrors_and_its_key_hides_it()
    {
        var shown = Shot("shown", mapKey: false);
        var hidden = Shot("hidden", mapKey: true);
        int w = shown.Width, h = shown.Height;

        var map = Box(shown, MapEdge, 0, 0, w, h) ?? throw new Xunit.Sdk.XunitException("no map on screen");
        Assert.Null(Box(hidden, MapEdge, 0, 0, w, h));
        Assert.True(map.X1 - map.X0 > 150 && map.Y1 - map.Y0 > 150, $"map {map} too small");
        Assert.True(map.X0 > w / 2 && map.Y0 > h / 2, $"map {map} is not in the lower right");

        var controls = DrivingControlsLayout.For(w, h);
        foreach (var r in new[] { controls.Wheel, controls.Gas, controls.Brake })
            Assert.False(Overlap(map, r.X, r.Y, r.Width, r.Height), $"map {map} covers a control at {r}");
        var mirror = Box(shown, MirrorFrame, w / 2, 0, w, h / 2) ?? throw new Xunit.Sdk.XunitException("no right mirror");
        Assert.False(Overlap(map, mirror.X0, mirror.Y0, mirror.X1 - mirror.X0, mirror.Y1 - mirror.Y0), "map covers the mirror");

        int truck = shown.Count(map.X0, map.Y0, map.X1, map.Y1, p => p.R > 240 && p.G is > 120 and < 160 && p.B < 50);
        int stop = shown.Count(map.X0, map.Y0, map.X1, map.Y1, p => p.R > 240 && p.G is > 200 and < 225 && p.B < 60);
        Assert.True(truck > 30, $"{truck} truck-orange pixels in the map");
        Assert.True(stop > 30, $"{stop} stop-yellow pixels in the map");
    }

    [WindowFact]
    public void A_notice_shown_while_driving_leaves_the_whole_map_in_sight()
    {
        // Watching a kept run puts its notice up while the truck drives; this one starts the engine and goes on past
        // the shot, so the replay is still playing when it is taken.
        string replay = Path.Combine(_dir, "level1.txt"), shot = Path.Combine(_dir, "notice.png");
        var run = new ReplayFile(BuildIdentity.Of(DesktopComposition.ContentDirectoryFor()), 1, 7, 0, 1280, 720, 60, 1,
            new RunEnd(100_000, 0, 0, 0, 0), false, "frame-time 0.016666668\nwait 5\nkey-down Enter\nwait 1\nkey-up Enter\n");
        File.WriteAllText(replay, run.ToText());
        var result = DesktopProcess.Run(_dir, "--replay", replay, "--data-dir", Path.Combine(_dir, "data"), "--screenshot", shot, "--frames", "60");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var png = PngReader.Load(shot);

        var map = Box(png, MapEdge, 0, 0, png.Width, png.Height) ?? throw new Xunit.Sdk.XunitException("no map on screen");
        int left = png.Count(map.X0, map.Y0, map.X0 + 1, map.Y1 + 1, p => p == MapEdge);
        Assert.True(left == map.Y1 - map.Y0 + 1, $"only {left} of the {map.Y1 - map.Y0 + 1} pixels of the map's left edge are in sight");
        // The notice is on screen, above the map.
        int notice = png.Count(0, 0, map.X1, map.Y0, p => p.R > 90 && p.G < 60 && p.B < 60 && p.R - p.G > 50);
        Assert.True(notice > 2000, $"{notice} notice-red pixels above the map");
    }
}
