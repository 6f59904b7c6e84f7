using System.Numerics;
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// Where the mirror insets go: each as near its top corner as it fits without touching anything on screen (the
/// buttons, labels and panels of the UI, the promotions), within its own half of the window and the upper part of
/// it (see <see cref="ClearPlacement"/>). An inset that fits nowhere is not drawn: it never covers a control.
/// </summary>
public static class MirrorInsetLayout
{
    /// <summary>Inset width as a share of the window's width, and its cap as a share of the height.</summary>
    public const float WidthShare = 0.22f, WidthCapShareOfHeight = 0.4f;
    /// <summary>Height over width of an inset: mirrors are wide.</summary>
    public const float Aspect = 0.5f;
    /// <summary>An inset stays within this share of the window's height from the top.</summary>
    public const float TopShare = 0.5f;
    /// <summary>Pixels kept free around every obstacle and from the window's edges, per 720 px of height.</summary>
    public const float GapPer720 = 6f;

    public static Vector2 InsetSize(int width, int height)
    {
        float w = MathF.Min(width * WidthShare, height * WidthCapShareOfHeight);
        return new Vector2(MathF.Round(w), MathF.Round(w * Aspect));
    }

    public static float Gap(int height) => MathF.Max(2f, GapPer720 * height / 720f);

    /// <summary>The inset's place, or null when it fits nowhere clear of the obstacles.</summary>
    public static RectF? Place(MirrorSide side, Vector2 size, int width, int height, IReadOnlyList<RectF> obstacles)
    {
        float gap = Gap(height);
        // Each inset keeps to its own half: the left one stops half a gap short of the middle, and so does the right.
        var within = side == MirrorSide.Left
            ? new RectF(0, 0, width / 2f + gap / 2, height * TopShare + gap)
            : new RectF(width / 2f - gap / 2, 0, width / 2f + gap / 2, height * TopShare + gap);
        return ClearPlacement.NearCorner(side == MirrorSide.Left ? ScreenCorner.TopLeft : ScreenCorner.TopRight, size, within, obstacles, gap);
    }
}
