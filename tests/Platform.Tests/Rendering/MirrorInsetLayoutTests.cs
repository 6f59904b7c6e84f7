/*
 * Checks where MirrorInsetLayout.Place puts the mirror insets on a 1280 by 720 screen, given the
 * rectangles of the buttons. Fixed cases cover an empty screen, a button in the corner and a
 * screen with no room; a run of random layouts then checks the general rules. Place returns null
 * when an inset fits nowhere.
 */
using System.Numerics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Tests.Rendering;

public class MirrorInsetLayoutTests
{
    private const int W = 1280, H = 720;
    /// <summary>
    /// Size and gap come from the layout code, but the fixed cases below write them out as numbers:
    /// a width of 282 and a gap of 6. A change to either breaks those cases.
    /// </summary>
    private static readonly Vector2 Size = MirrorInsetLayout.InsetSize(W, H);
    private static readonly float Gap = MirrorInsetLayout.Gap(H);

    private static RectF R(float x, float y, float w, float h) => new(x, y, w, h);

    [Fact]
    public void On_an_empty_screen_each_inset_sits_in_its_own_top_corner()
    {
        var none = Array.Empty<RectF>();
        Assert.Equal(R(Gap, Gap, Size.X, Size.Y), MirrorInsetLayout.Place(MirrorSide.Left, Size, W, H, none));
        Assert.Equal(R(W - Gap - Size.X, Gap, Size.X, Size.Y), MirrorInsetLayout.Place(MirrorSide.Right, Size, W, H, none));
    }

    // A button in a corner: the inset steps beside it or beneath it, whichever keeps it nearer the corner.
    [Theory]
    [InlineData(MirrorSide.Left, 18, 18, 58, 58, 76 + 6, 6)]          // small: beside it
    [InlineData(MirrorSide.Left, 0, 0, 600, 40, 6, 40 + 6)]           // a bar along the top: beneath it
    [InlineData(MirrorSide.Right, 1204, 18, 58, 300, 1204 - 6 - 282, 6)] // a column down the right edge: beside it
    public void An_inset_steps_aside_from_a_button_in_its_corner(MirrorSide side, float x, float y, float w, float h,
        float expectedX, float expectedY)
    {
        // For the right-hand column the inset ends one gap short of the button's left edge: 1204 -
        // 6 - 282 = 916.
        var place = MirrorInsetLayout.Place(side, Size, W, H, new[] { R(x, y, w, h) });
        Assert.Equal(new Vector2(expectedX, expectedY), new Vector2(place!.Value.X, place.Value.Y));
    }

    [Fact]
    public void An_inset_that_fits_nowhere_is_left_out()
    {
        var panel = new[] { R(0, 0, W, H) };
        Assert.Null(MirrorInsetLayout.Place(MirrorSide.Left, Size, W, H, panel));
        Assert.Null(MirrorInsetLayout.Place(MirrorSide.Right, Size, W, H, panel));
    }

    [Fact]
    public void Wherever_the_buttons_are_a_placed_inset_keeps_clear_of_them_and_inside_its_own_upper_quarter()
    {
        // The fixed seed repeats the same layouts on each run, so a failure can be reproduced.
        var random = new Random(17);
        int placed = 0;
        for (int round = 0; round < 300; round++)
        {
            // Next leaves out its upper bound, so a round has 1 to 13 buttons, and some may reach
            // past the screen's edges.
            var buttons = Enumerable.Range(0, random.Next(1, 14))
                .Select(_ => R(random.Next(0, W - 40), random.Next(0, H - 40), random.Next(20, 200), random.Next(20, 120))).ToArray();
            foreach (var side in new[] { MirrorSide.Left, MirrorSide.Right })
            {
                if (MirrorInsetLayout.Place(side, Size, W, H, buttons) is not { } r) continue;
                placed++;
                Assert.True(r.Y >= Gap - 0.01f && r.Bottom <= H * MirrorInsetLayout.TopShare + 0.01f, $"{r} leaves the upper part");
                Assert.True(side == MirrorSide.Left ? r.X >= Gap && r.Right <= W / 2f : r.X >= W / 2f && r.Right <= W - Gap + 0.01f,
                    $"{side} inset {r} leaves its half");
                // Each button is widened by the gap, less 0.02 for rounding, so an inset exactly
                // one gap away passes and a closer one fails.
                foreach (var b in buttons)
                    Assert.False(r.X < b.Right + Gap - 0.02f && b.X - Gap + 0.02f < r.Right && r.Y < b.Bottom + Gap - 0.02f && b.Y - Gap + 0.02f < r.Bottom,
                        $"{side} inset {r} touches {b}");
            }
        }
        // Rounds without a place are skipped above, so this keeps the test from passing on almost
        // no checks: 300 rounds of two sides make 600 tries.
        Assert.True(placed > 200, $"only {placed} insets of 600 found a place");
    }
}
