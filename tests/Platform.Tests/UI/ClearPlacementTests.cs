using System.Numerics;
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Tests.UI;

public class ClearPlacementTests
{
    private static readonly RectF Screen = new(0, 0, 1280, 720);
    private static readonly Vector2 Size = new(200, 200);

    // Something in the bottom-right corner: what is placed there goes beside it or above it, whichever is nearer.
    [Theory]
    [InlineData(ScreenCorner.BottomRight, 1000, 300, 280, 420, 1000 - 10 - 200, 720 - 10 - 200)] // tall pedals: beside them
    [InlineData(ScreenCorner.BottomRight, 1000, 460, 280, 260, 1280 - 10 - 200, 460 - 10 - 200)] // short ones: above them, nearer
    [InlineData(ScreenCorner.BottomRight, 0, 640, 1280, 80, 1280 - 10 - 200, 640 - 10 - 200)]   // a bar along the bottom: above it
    [InlineData(ScreenCorner.BottomLeft, 0, 380, 300, 340, 300 + 10, 720 - 10 - 200)]           // the wheel: beside it
    [InlineData(ScreenCorner.TopLeft, 0, 0, 80, 80, 80 + 10, 10)]
    public void A_rectangle_goes_nearest_its_corner_clear_of_what_is_there(ScreenCorner corner, float x, float y, float w, float h,
        float expectedX, float expectedY)
    {
        var place = ClearPlacement.NearCorner(corner, Size, Screen, new[] { new RectF(x, y, w, h) }, gap: 10);
        Assert.Equal(new RectF(expectedX, expectedY, Size.X, Size.Y), place);
    }

    [Fact]
    public void Within_a_region_too_small_nothing_is_placed()
    {
        Assert.Null(ClearPlacement.NearCorner(ScreenCorner.BottomRight, Size, new RectF(0, 0, 150, 720), Array.Empty<RectF>(), 10));
    }
}
