using System.Numerics;
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Tests.UI;

public class UiRectTests
{
    public static TheoryData<UiRect, RectF> Cases => new()
    {
        // Pinned to the centre: the pivot in the middle sits on the parent's middle.
        { new UiRect { Size = new(200, 100) }, new RectF(540, 310, 200, 100) },
        // Pinned to the top left corner, 20 units in.
        { UiRect.At(Vector2.Zero, new(20, 20), new(300, 150)), new RectF(20, 20, 300, 150) },
        // Pinned to the bottom right corner; a negative position moves it inwards.
        { UiRect.At(Vector2.One, new(-10, -10), new(100, 50)), new RectF(1170, 660, 100, 50) },
        // Stretched over the whole parent less a margin.
        { UiRect.Fill(40), new RectF(40, 40, 1200, 640) },
        // Stretched across the top edge, 80 tall.
        { new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0.5f, 0), Size = new(0, 80) }, new RectF(0, 0, 1280, 80) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_rect_resolves_inside_its_parent_from_its_anchors_pivot_position_and_size(UiRect rect, RectF expected)
    {
        Assert.Equal(expected, rect.Resolve(new RectF(0, 0, 1280, 720)));
    }
}
