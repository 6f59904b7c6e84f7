using System.Text.Json;
using Cargoway.Desktop.Rendering;
using Cargoway.Desktop.Showroom;
using Cargoway.Platform.UI;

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

    /// <summary>The promotions' yellow edge.</summary>
    private static bool IsPromotionYellow((int R, int G, int B) p) => p.R > 225 && p.G is > 165 and < 215 && p.B < 50;

    /// <summary>Yellow pixels along the top edge of a promotion's place (the lit cab is yellowish too, but not there).</summary>
    private static int YellowEdge(PngReader png, RectF r)
        => png.Count((int)r.X, (int)r.Y, (int)r.Right, (int)r.Y + 4, IsPromotionYellow);

    [WindowTheory]
    [InlineData(false, true)]
    [InlineData(true, false)]    // --no-ads: the service is there and does nothing
    public void Banners_show_at_their_places_only_while_promotions_are_on(bool noAds, bool expectBanners)
    {
        string shot = Path.Combine(_dir, "banners.png");
        string script = Path.Combine(_dir, "banners.txt");
        File.WriteAllText(script, "wait 2\nclick Canvas/Panel/Banners\nwait 2\n");
        var args = new List<string> { "--scene", ShowroomScene.Name, "--input", script, "--screenshot", shot, "--frames", "5" };
        if (noAds) args.Add("--no-ads");
        var run = DesktopProcess.Run(_dir, args.ToArray());
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        var png = PngReader.Load(shot);
        int top = YellowEdge(png, PromotionLayout.TopBanner(png.Width, png.Height));
        int bottomLeft = YellowEdge(png, PromotionLayout.BottomLeft(png.Width, png.Height, rectangle: true));
        if (expectBanners) Assert.True(top > 300 && bottomLeft > 150, $"yellow pixels: top {top}, bottom left {bottomLeft}");
        else Assert.True(top < 20 && bottomLeft < 20, $"yellow pixels: top {top}, bottom left {bottomLeft}");
    }

    [WindowFact]
    public void The_full_screen_promotion_shows_over_everything_when_asked()
    {
        string shot = Path.Combine(_dir, "full-up.png");
        string script = Path.Combine(_dir, "full-up.txt");
        File.WriteAllText(script, "wait 2\nkey F\nwait 2\n");
        var run = DesktopProcess.Run(_dir, "--scene", ShowroomScene.Name, "--input", script, "--screenshot", shot, "--frames", "5");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var png = PngReader.Load(shot);
        int card = YellowEdge(png, PromotionLayout.FullScreenCard(png.Width, png.Height));
        Assert.True(card > 1000, $"{card} yellow pixels along the card's edge");
    }

    [WindowFact]
    public void The_full_screen_promotion_takes_clicks_until_escape_closes_it()
    {
        string shot = Path.Combine(_dir, "full.png");
        string script = Path.Combine(_dir, "full.txt");
        // The click on Night lands while the promotion shows: the game must not see it.
        File.WriteAllText(script, "wait 2\nclick Canvas/Panel/FullScreen\nwait 2\nclick Canvas/Panel/Night\nwait 2\nkey Escape\nwait 2\n");
        var run = DesktopProcess.Run(_dir, "--scene", ShowroomScene.Name, "--input", script, "--screenshot", shot, "--frames", "9");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        var png = PngReader.Load(shot);
        int card = YellowEdge(png, PromotionLayout.FullScreenCard(png.Width, png.Height));
        Assert.True(card < 20, $"{card} yellow pixels: the promotion is still up");
        var sky = png.Mean(700, 10, 1260, 60);
        Assert.True(sky.B > 150, $"the sky turned to night behind the promotion: {sky}");
    }
}
