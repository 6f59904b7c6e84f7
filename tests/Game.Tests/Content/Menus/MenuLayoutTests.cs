using Cargoway.Platform.UI;

namespace Cargoway.Game.Tests.Content.Menus;

/// <summary>
/// Every screen of the menu laid out on windows of several shapes: what is drawn stays inside the window and no
/// two buttons share a pixel, so nothing is cut off or hidden under another button.
/// </summary>
[Collection("LevelNo")]
public class MenuLayoutTests
{
    private static readonly (int width, int height)[] Windows = { (1280, 720), (720, 1280), (1920, 720), (2560, 1080), (1024, 768) };

    public static IEnumerable<object[]> ScreensOnWindows()
        => from route in MenuRoutes.Screens.Prepend(MenuRoutes.Opening)
           from window in Windows
           select new object[] { route, window.width, window.height };

    [Theory]
    [MemberData(nameof(ScreensOnWindows))]
    public void A_screen_fits_the_window_and_its_buttons_do_not_overlap(string route, int width, int height)
    {
        using var content = new MenuContent().Follow(route);
        var ui = content.Engine.GetSystem<UiSystem>();

        ui.Layout(content.Engine, width, height);

        var drawn = ui.Elements.Where(e => e.Object.ActiveInHierarchy && Draws(e)).ToList();
        var window = new RectF(0, 0, width, height);
        Assert.Empty(drawn.Where(e => !Inside(e.Rect.ScreenRect, window)).Select(e => $"{e.Object.Path} at {e.Rect.ScreenRect}"));

        var buttons = drawn.Where(e => e.Object.GetComponent<Button>() is not null).ToList();
        var overlaps = from a in buttons
                       from b in buttons
                       where string.CompareOrdinal(a.Object.Path, b.Object.Path) < 0 && Overlap(a.Rect.ScreenRect, b.Rect.ScreenRect)
                       select $"{a.Object.Path} and {b.Object.Path}";
        Assert.Empty(overlaps);
        Assert.NotEmpty(drawn);
    }

    private static bool Draws(UiElement e)
        => e.Object.GetComponent<Image>() is { Color.A: > 0 } || e.Object.GetComponent<Label>() is { Text.Length: > 0 };

    // Half a pixel of slack for rounding.
    private static bool Inside(RectF r, RectF window)
        => r.X >= window.X - 0.5f && r.Y >= window.Y - 0.5f && r.Right <= window.Right + 0.5f && r.Bottom <= window.Bottom + 0.5f;

    private static bool Overlap(RectF a, RectF b)
        => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
