using System.Numerics;

namespace Cargoway.Platform.UI;

/// <summary>
/// Finds where a rectangle of a given size fits nearest a corner of a region without touching any obstacle (each kept
/// a gap away). Used for what the game draws over the view on its own (mirror insets, the map) so that it never covers
/// a button, a control or a panel: where nothing fits, nothing is placed.
/// </summary>
public static class ClearPlacement
{
    private const float Slack = 0.01f;

    /// <summary>The place nearest the corner (fewest pixels across plus down from it; the higher of two as near), or null.</summary>
    public static RectF? NearCorner(ScreenCorner corner, Vector2 size, RectF within, IReadOnlyList<RectF> obstacles, float gap)
    {
        bool left = corner is ScreenCorner.TopLeft or ScreenCorner.BottomLeft;
        bool top = corner is ScreenCorner.TopLeft or ScreenCorner.TopRight;
        RectF? best = null;
        float bestScore = float.MaxValue;
        // Only the region's edges and the obstacles' edges can be the edges of the nearest free place.
        for (int ix = -1; ix < obstacles.Count; ix++)
        {
            float x = left
                ? (ix < 0 ? within.X + gap : obstacles[ix].Right + gap)
                : (ix < 0 ? within.Right - gap : obstacles[ix].X - gap) - size.X;
            if (x < within.X + gap - Slack || x + size.X > within.Right - gap + Slack) continue;
            for (int iy = -1; iy < obstacles.Count; iy++)
            {
                float y = top
                    ? (iy < 0 ? within.Y + gap : obstacles[iy].Bottom + gap)
                    : (iy < 0 ? within.Bottom - gap : obstacles[iy].Y - gap) - size.Y;
                if (y < within.Y + gap - Slack || y + size.Y > within.Bottom - gap + Slack) continue;
                float score = (left ? x - within.X : within.Right - x - size.X) + (top ? y - within.Y : within.Bottom - y - size.Y);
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
