using System.Numerics;

namespace Cargoway.Game;

/// <summary>How far along a level's route a place lies: the distance along the polyline to the point nearest it.</summary>
public static class RouteProgress
{
    /// <summary>Metres along the route (corners in order, ground plane) to where it passes nearest the point.</summary>
    public static float Along(IReadOnlyList<Vector2> route, Vector2 point)
    {
        if (route.Count == 0) return 0f;
        if (route.Count == 1) return 0f;
        float best = float.MaxValue, bestAlong = 0f, walked = 0f;
        for (int i = 0; i + 1 < route.Count; i++)
        {
            var a = route[i];
            var ab = route[i + 1] - a;
            float length = ab.Length();
            float t = length > 0 ? Math.Clamp(Vector2.Dot(point - a, ab) / (length * length), 0f, 1f) : 0f;
            float distance = Vector2.Distance(a + ab * t, point);
            if (distance < best)
            {
                best = distance;
                bestAlong = walked + t * length;
            }
            walked += length;
        }
        return bestAlong;
    }
}
