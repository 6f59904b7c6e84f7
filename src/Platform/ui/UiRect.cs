using System.Numerics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>
/// Where a UI object sits inside its parent's rectangle, in canvas reference units, y downwards.
/// The anchors are fractions of the parent rectangle (0,0 top left; 1,1 bottom right): equal anchors pin the
/// object to one point, unequal ones stretch it with the parent. <see cref="Size"/> is added to the span between the
/// anchors; <see cref="Position"/> moves the pivot away from the matching point between them; the pivot is the
/// point of the object itself (0..1 across it) that sits there.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Position;
    public Vector2 Size = new(100, 100);

    /// <summary>After layout: the rectangle in canvas units.</summary>
    public RectF CanvasRect { get; internal set; }

    /// <summary>After layout: the rectangle in window pixels.</summary>
    public RectF ScreenRect { get; internal set; }

    /// <summary>The rectangle this one takes inside <paramref name="parent"/> (both in canvas units).</summary>
    public RectF Resolve(RectF parent)
    {
        var min = new Vector2(parent.X + AnchorMin.X * parent.Width, parent.Y + AnchorMin.Y * parent.Height);
        var max = new Vector2(parent.X + AnchorMax.X * parent.Width, parent.Y + AnchorMax.Y * parent.Height);
        var size = max - min + Size;
        var pivotAt = Vector2.Lerp(min, max, Pivot) + Position;
        var topLeft = pivotAt - Pivot * size;
        return new RectF(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>Pins the object to a corner or edge of its parent: anchors and pivot at the same point.</summary>
    public static UiRect At(Vector2 anchor, Vector2 position, Vector2 size)
        => new() { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, Position = position, Size = size };

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public static UiRect Fill(float margin = 0)
        => new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = new(0.5f, 0.5f), Size = new(-2 * margin, -2 * margin) };
}
