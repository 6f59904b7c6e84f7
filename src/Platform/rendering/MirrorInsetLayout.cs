using System.Numerics;
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// Where the mirror insets go: each as near its top corner as it fits without touching anything on screen (the
/// buttons, labels and panels of the UI, the promotions), within its own half of the window and the upper part of
/// it. An inset that fits nowhere is not drawn: it never covers a control.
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
    private const float Slack = 0.01f;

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
        float half = width / 2f;
        float bottomLimit = height * TopShare;
        RectF? best = null;
        float bestScore = float.MaxValue;
        // Only the window's edges and the obstacles' far edges can be the nearest free place's edges.
        for (int ix = -1; ix < obstacles.Count; ix++)
        {
            float x = side == MirrorSide.Left
                ? (ix < 0 ? gap : obstacles[ix].Right + gap)
                : (ix < 0 ? width - gap : obstacles[ix].X - gap) - size.X;
            bool inOwnHalf = side == MirrorSide.Left ? x >= gap && x + size.X <= half - gap / 2 : x >= half + gap / 2 && x + size.X <= width - gap;
            if (!inOwnHalf) continue;
            for (int iy = -1; iy < obstacles.Count; iy++)
            {
                float y = iy < 0 ? gap : obstacles[iy].Bottom + gap;
                if (y + size.Y > bottomLimit) continue;
                float score = y + (side == MirrorSide.Left ? x : width - x - size.X);
                // Nearest the corner; of two as near, the higher (a mirror is looked up at).
                if (score > bestScore || (score == bestScore && y >= best!.Value.Y)) continue;
                var candidate = new RectF(x, y, size.X, size.Y);
                if (Touches(candidate, obstacles, gap)) continue;
                best = candidate;
                bestScore = score;
            }
        }
        return best;
    }

    private static bool Touches(RectF r, IReadOnlyList<RectF> obstacles, float gap)
    {
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            // Edges that meet exactly do not touch; the slack absorbs rounding in the candidates' sums.
            if (r.X < o.Right + gap - Slack && o.X - gap + Slack < r.Right && r.Y < o.Bottom + gap - Slack && o.Y - gap + Slack < r.Bottom)
                return true;
        }
        return false;
    }
}
