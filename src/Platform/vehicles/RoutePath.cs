using System.Numerics;
using Cargoway.Platform.Physics;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// A route on the ground plane: a chain of points with distances measured along it. Each corner can be rounded
/// into an arc (as tight as the legs beside it allow), so a truck that cannot turn on a point can follow it.
/// Points before the start and past the end continue straight on along the first and the last leg, so a
/// follower always has a point ahead.
/// </summary>
internal sealed class RoutePath
{
    // Points closer than this to the previous one are dropped (m).
    private const float MinLeg = 0.05f;
    // Arcs are drawn with points about this far apart (m), and corners gentler than this are left alone (rad).
    private const float ArcSpacing = 1f, StraightEnough = 0.02f;

    private readonly List<Vector2> _points = new();
    private readonly List<float> _along = new();

    /// <param name="points">The route's points, its start first.</param>
    /// <param name="cornerRadius">Radius of the arcs that replace the corners, metres (0 keeps sharp corners).</param>
    public RoutePath(IEnumerable<Vector2> points, float cornerRadius = 0f)
    {
        var raw = new List<Vector2>();
        foreach (var p in points)
            if (raw.Count == 0 || Vector2.Distance(p, raw[^1]) >= MinLeg) raw.Add(p);
        foreach (var p in cornerRadius > 0 ? Rounded(raw, cornerRadius) : raw)
        {
            if (_points.Count > 0 && Vector2.Distance(p, _points[^1]) < MinLeg) continue;
            _along.Add(_points.Count == 0 ? 0f : _along[^1] + Vector2.Distance(p, _points[^1]));
            _points.Add(p);
        }
        if (_points.Count == 1)
        {
            // A single point: a route of no length that ends there.
            _points.Add(_points[0] + new Vector2(0, MinLeg));
            _along.Add(MinLeg);
        }
    }

    public int Count => _points.Count;
    public float Length => _along.Count == 0 ? 0f : _along[^1];
    public Vector2 End => _points[^1];
    public Vector2 this[int i] => _points[i];

    /// <summary>Distance along the route to point i.</summary>
    public float DistanceTo(int i) => _along[i];

    /// <summary>Direction of the leg from point i to point i + 1.</summary>
    public Vector2 LegDirection(int i)
    {
        i = Math.Clamp(i, 0, _points.Count - 2);
        return Vector2.Normalize(_points[i + 1] - _points[i]);
    }

    /// <summary>How sharply the route turns at point i, radians (0 goes straight on).</summary>
    public float TurnAt(int i)
    {
        if (i <= 0 || i >= _points.Count - 1) return 0f;
        var a = LegDirection(i - 1);
        var b = LegDirection(i);
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f));
    }

    /// <summary>The radius the route bends with at point i, metres (infinity on a straight).</summary>
    public float RadiusAt(int i)
    {
        float turn = TurnAt(i);
        if (turn < 1e-3f) return float.PositiveInfinity;
        float legs = 0.5f * (Vector2.Distance(_points[i - 1], _points[i]) + Vector2.Distance(_points[i], _points[i + 1]));
        return legs / turn;
    }

    /// <summary>
    /// The distance along the route of the point nearest to p, looking from the leg last found onwards (and one
    /// back), so a route that crosses itself is followed in order.
    /// </summary>
    public float Project(Vector2 p, ref int leg)
    {
        int first = Math.Max(0, leg - 1);
        int last = Math.Min(_points.Count - 2, leg + 2);
        float best = float.MaxValue, bestAlong = 0;
        int bestLeg = leg;
        for (int i = first; i <= last; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            float lengthSquared = ab.LengthSquared();
            float t = lengthSquared > 0 ? Vector2.Dot(p - a, ab) / lengthSquared : 0f;
            if (i > 0) t = MathF.Max(t, 0f);
            if (i < _points.Count - 2) t = MathF.Min(t, 1f);
            float distance = Vector2.DistanceSquared(p, a + ab * t);
            if (distance < best)
            {
                best = distance;
                bestAlong = _along[i] + t * MathF.Sqrt(lengthSquared);
                bestLeg = i;
            }
        }
        leg = bestLeg;
        return bestAlong;
    }

    /// <summary>The point at a distance along the route (straight on beyond either end).</summary>
    public Vector2 PointAt(float along)
    {
        if (along <= 0) return _points[0] + LegDirection(0) * along;
        for (int i = 0; i < _points.Count - 1; i++)
            if (along <= _along[i + 1])
                return Vector2.Lerp(_points[i], _points[i + 1], (along - _along[i]) / (_along[i + 1] - _along[i]));
        return End + LegDirection(_points.Count - 2) * (along - Length);
    }

    /// <summary>The points with every corner replaced by an arc of the radius, or tighter where the legs are short.</summary>
    private static List<Vector2> Rounded(List<Vector2> points, float radius)
    {
        if (points.Count < 3) return points;
        var result = new List<Vector2> { points[0] };
        var from = points[0];
        for (int i = 1; i < points.Count - 1; i++)
        {
            var corner = points[i];
            var next = points[i + 1];
            var inDirection = Vector2.Normalize(corner - from);
            var outDirection = Vector2.Normalize(next - corner);
            float turn = MathF.Acos(Math.Clamp(Vector2.Dot(inDirection, outDirection), -1f, 1f));
            if (turn < StraightEnough || turn > MathF.PI - StraightEnough)
            {
                result.Add(corner);
                from = corner;
                continue;
            }
            // The arc starts and ends this far from the corner; it may use all the leg behind it that is left
            // (the first leg is the truck's own) and half of the leg ahead, which the next corner shares.
            float halfTan = MathF.Tan(turn / 2f);
            float reach = MathF.Min(radius * halfTan, MathF.Min(Vector2.Distance(from, corner), 0.5f * Vector2.Distance(corner, next)));
            float r = reach / halfTan;
            var start = corner - inDirection * reach;
            float side = MathF.Sign(GroundPlane.Cross(inDirection, outDirection)); // + turns counter-clockwise
            var centre = start + new Vector2(-inDirection.Y, inDirection.X) * (side * r);
            int pieces = Math.Max(2, (int)MathF.Ceiling(r * turn / ArcSpacing));
            var spoke = start - centre;
            for (int k = 0; k <= pieces; k++)
                result.Add(centre + GroundPlane.Rotate(spoke, side * turn * k / pieces));
            from = result[^1];
        }
        result.Add(points[^1]);
        return result;
    }
}
