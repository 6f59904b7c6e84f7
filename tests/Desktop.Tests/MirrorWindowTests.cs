using System.Globalization;
namespace Cargoway.Desktop.Tests;

/// <summary>
/// The live mirror insets in the real game: the second level with the engine started, once with the mirrors put
/// out (the M key) and once without. The insets are found by their frame, and each must show the truck's own
/// flank along its inner edge, as a real mirror does; every cabin button and the level number look the same as
/// without the mirrors, so nothing was covered.
/// </summary>
public sealed class MirrorWindowTests : IDisposable
{
    private const int Frames = 60;
    private static readonly (int R, int G, int B) FrameColour = (24, 26, 30);
    // Centres of what must never be covered, at 1280 x 720: pause, the level number, the top row of cabin buttons, the
    // mirror button and the side columns' upper buttons.
    private static readonly (int X, int Y)[] KeptClear =
    {
        (47, 47), (640, 40), (893, 47), (961, 47), (1029, 47), (1097, 47), (1165, 47), (1233, 47),
        (47, 198), (47, 262), (1233, 127), (1233, 189), (1233, 250),
    };

    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-mirrors-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static bool IsCabOrange((int R, int G, int B) p) => p.R > 200 && p.G is > 70 and < 170 && p.B < 70;

    private PngReader Shot(string name, bool mirrorsOut)
    {
        string shot = Path.Combine(_dir, name + ".png"), script = Path.Combine(_dir, name + ".txt");
        File.WriteAllText(script, "wait 5\nkey Enter\nwait 10\n" + (mirrorsOut ? "key M\n" : ""));
        var run = DesktopProcess.Run(_dir, "--level", "1", "--input", script, "--screenshot", shot, "--frames", Frames.ToString(CultureInfo.InvariantCulture));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return PngReader.Load(shot);
    }

    /// <summary>The box of frame-coloured pixels in the upper half of one half of the window, or null.</summary>
    private static (int X0, int Y0, int X1, int Y1)? FrameIn(PngReader png, int x0, int x1)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = 0; y < png.Height / 2; y++)
            for (int x = x0; x < x1; x++)
                if (png.Pixel(x, y) == FrameColour)
                {
                    minX = Math.Min(minX, x); minY = Math.Min(minY, y);
                    maxX = Math.Max(maxX, x); maxY = Math.Max(maxY, y);
                }
        return maxX < 0 ? null : (minX, minY, maxX, maxY);
    }

    [WindowFact]
    public void The_mirrors_show_live_rear_views_at_the_top_corners_and_cover_no_button()
    {
        var without = Shot("without", mirrorsOut: false);
        var with = Shot("with", mirrorsOut: true);
        int half = with.Width / 2;

        Assert.Null(FrameIn(without, 0, half));
        Assert.Null(FrameIn(without, half, without.Width));
        var left = FrameIn(with, 0, half) ?? throw new Xunit.Sdk.XunitException("no left mirror inset");
        var right = FrameIn(with, half, with.Width) ?? throw new Xunit.Sdk.XunitException("no right mirror inset");
        foreach (var box in new[] { left, right })
            Assert.True(box.X1 - box.X0 > 150 && box.Y1 - box.Y0 > 70, $"inset {box} is too small to be a mirror");

        // The truck's flank: on the right-hand edge of the left mirror and the left-hand edge of the right one.
        int strip = (left.X1 - left.X0) / 6;
        int leftFlank = with.Count(left.X1 - strip, left.Y0, left.X1, left.Y1, IsCabOrange);
        int leftOuter = with.Count(left.X0, left.Y0, left.X0 + strip, left.Y1, IsCabOrange);
        int rightFlank = with.Count(right.X0, right.Y0, right.X0 + strip, right.Y1, IsCabOrange);
        int rightOuter = with.Count(right.X1 - strip, right.Y0, right.X1, right.Y1, IsCabOrange);
        Assert.True(leftFlank > 300 && leftOuter < 30, $"left mirror: {leftFlank} cab pixels at its inner edge, {leftOuter} at its outer");
        Assert.True(rightFlank > 300 && rightOuter < 30, $"right mirror: {rightFlank} cab pixels at its inner edge, {rightOuter} at its outer");
        // Without the mirrors that part of the window is the driving view: no cab colour up there.
        Assert.True(without.Count(left.X1 - strip, left.Y0, left.X1, left.Y1, IsCabOrange) < 30);

        foreach (var (x, y) in KeptClear)
            Assert.True(with.Mean(x - 4, y - 4, x + 4, y + 4) == without.Mean(x - 4, y - 4, x + 4, y + 4), $"something covers ({x}, {y})");
    }
}
