using Cargoway.Desktop.Hosting;

namespace Cargoway.Desktop.Tests;

/// <summary>The window opens within the monitor's work area, at the size asked for where it fits.</summary>
public class WindowPlacementTests
{
    // The asked size and place (null: none remembered), the work area, and where the window opens.
    public static TheoryData<string, (int W, int H, int? X, int? Y), WindowRect, WindowRect> Cases => new()
    {
        { "fits: centred", (1280, 720, null, null), new(0, 0, 1920, 1040), new(320, 160, 1280, 720) },
        { "fits: where it was", (1280, 720, 100, 50), new(0, 0, 1920, 1040), new(100, 50, 1280, 720) },
        { "a small screen: shrunk at 16:9", (1280, 720, null, null), new(0, 0, 800, 552), new(0, 51, 800, 450) },
        { "a short work area: the height decides", (1280, 720, null, null), new(0, 24, 1366, 600), new(149, 24, 1067, 600) },
        { "remembered off the screen: brought back inside", (1000, 562, 3000, -400), new(0, 0, 1920, 1040), new(920, 0, 1000, 562) },
        { "a second monitor to the right", (1280, 720, null, null), new(1920, 0, 1920, 1080), new(2240, 180, 1280, 720) },
        { "smaller than the least window: the work area", (1280, 720, null, null), new(0, 0, 300, 200), new(0, 0, 300, 200) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_fits_the_work_area(string why, (int W, int H, int? X, int? Y) asked, WindowRect workArea, WindowRect expected)
    {
        Assert.True(expected == WindowPlacement.Choose(asked.W, asked.H, asked.X, asked.Y, workArea), why);
    }

    // The monitor, the work area the window manager announces (none: null), whether the system can be asked,
    // and the work area the window is fitted to.
    public static TheoryData<string, WindowRect, WindowRect?, bool, WindowRect> WorkAreas => new()
    {
        { "a panel at the top", new(0, 0, 1920, 1080), new(0, 28, 1920, 1052), true, new(0, 60, 1920, 1020) },
        { "one work area over two monitors", new(1920, 0, 1280, 1024), new(0, 0, 3200, 1000), true, new(1920, 32, 1280, 968) },
        { "no window manager: the whole monitor", new(0, 0, 800, 600), null, true, new(0, 0, 800, 600) },
        { "nobody to ask: room for a title bar and a panel", new(0, 0, 800, 600), null, false, new(0, 48, 800, 552) },
        { "nobody to ask on a big monitor", new(0, 0, 1920, 1080), null, false, new(0, 76, 1920, 1004) },
    };

    [Theory]
    [MemberData(nameof(WorkAreas))]
    public void The_work_area_is_the_announced_one_on_this_monitor_less_a_title_bar(string why, WindowRect monitor, WindowRect? announced,
        bool canAsk, WindowRect expected)
    {
        Assert.True(expected == WindowPlacement.WorkAreaOf(monitor, announced, canAsk), why);
    }
}
