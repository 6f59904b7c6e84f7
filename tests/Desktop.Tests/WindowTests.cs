using System.Text.Json;
using Cargoway.Desktop.Showroom;

namespace Cargoway.Desktop.Tests;

/// <summary>
/// Starts the real game on the showroom (ground, road, a box truck, a panel at the top left) and checks what its
/// screenshot shows. A 1280 x 720 window is the canvas's reference size, so canvas units are pixels there.
/// </summary>
public sealed class WindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static double Brightness((double R, double G, double B) c) => (c.R + c.G + c.B) / 3;

    private static bool IsCabOrange((int R, int G, int B) p) => p.R > 150 && p.G is > 45 and < 150 && p.B < 70 && p.R > p.G + 60;

    /// <summary>
    /// True when a mean colour is what the panel's translucent colour makes over some background: each channel lies
    /// between the panel's share alone (over black) and that plus the background's largest share (over white).
    /// </summary>
    private static bool LooksLikePanel((double R, double G, double B) c)
    {
        const double Rounding = 4;
        var p = ShowroomScene.PanelColor;
        bool Fits(double channel, float own) => channel >= own * p.A * 255 - Rounding && channel <= own * p.A * 255 + (1 - p.A) * 255 + Rounding;
        return Fits(c.R, p.R) && Fits(c.G, p.G) && Fits(c.B, p.B);
    }

    private static void AssertPanelWhereItBelongs(PngReader png)
    {
        // A strip of the panel below its buttons holds nothing but the panel's own colour...
        var r = ShowroomScene.PanelRect;
        var inside = png.Mean((int)r.X + 16, (int)r.Bottom - 16, (int)r.Right - 16, (int)r.Bottom - 6);
        Assert.True(LooksLikePanel(inside), $"panel strip {inside}");
        // ...and just right of the panel it is gone.
        var beside = png.Mean((int)r.Right + 20, (int)r.Y + 70, (int)r.Right + 60, (int)r.Y + 120);
        Assert.False(LooksLikePanel(beside), $"beside the panel {beside}");
    }

    [WindowFact]
    public void By_day_the_showroom_shows_a_blue_sky_the_orange_cab_and_the_panel_where_it_belongs()
    {
        string shot = Path.Combine(_dir, "shots", "day.png");
        var run = DesktopProcess.Run(_dir, "--scene", ShowroomScene.Name, "--screenshot", shot, "--frames", "5");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        var png = PngReader.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var sky = png.Mean(700, 10, 1260, 60);
        Assert.True(sky.B > 150 && sky.B > sky.R + 40, $"day sky {sky}");
        int cab = png.Count(500, 230, 900, 500, IsCabOrange);
        Assert.True(cab > 3000, $"{cab} cab-orange pixels in the middle");
        AssertPanelWhereItBelongs(png);
    }

    [WindowFact]
    public void A_scripted_click_on_night_turns_the_sky_dark_lights_the_lamps_and_keeps_the_panel()
    {
        string shot = Path.Combine(_dir, "night.png");
        string dump = Path.Combine(_dir, "night.json");
        string script = Path.Combine(_dir, "night.txt");
        File.WriteAllText(script, "wait 2\nclick Canvas/Panel/Night\nwait 3\n");
        var run = DesktopProcess.Run(_dir, "--scene", ShowroomScene.Name, "--input", script, "--screenshot", shot, "--frames", "8", "--dump-state", dump);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        var png = PngReader.Load(shot);
        var sky = png.Mean(700, 10, 1260, 60);
        Assert.True(Brightness(sky) < 40, $"night sky {sky}");
        AssertPanelWhereItBelongs(png);

        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var active = state.RootElement.GetProperty("activeObjects").EnumerateArray().Select(e => e.GetString()).ToList();
        Assert.Contains("Showroom/Lamps", active);
        Assert.Empty(state.RootElement.GetProperty("errors").EnumerateArray());
        Assert.Equal(8, state.RootElement.GetProperty("frame").GetInt32());
    }
}
