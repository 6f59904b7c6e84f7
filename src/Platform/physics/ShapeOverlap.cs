using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Cargoway.Platform.Physics;

/// <summary>
/// Whether two shapes on the plane overlap (touching counts), without allocating: separating axes for two boxes,
/// the nearest edge for a disc and a box, the distance for two discs. The library's own overlap test builds new
/// vertex lists on every call, which a step near a volume would pay for every time.
/// </summary>
internal static class ShapeOverlap
{
    // Shapes here have at most the library's polygon limit of vertices.
    private const int MaxVertices = 8;

    public static bool Overlap(Fixture a, Fixture b)
    {
        var shapeA = a.Shape;
        var shapeB = b.Shape;
        if (shapeA is CircleShape circleA && shapeB is CircleShape circleB)
        {
            float reach = circleA.Radius + circleB.Radius;
            return Vector2.DistanceSquared(Centre(circleA, a.Body), Centre(circleB, b.Body)) <= reach * reach;
        }
        Span<Vector2> cornersA = stackalloc Vector2[MaxVertices];
        Span<Vector2> cornersB = stackalloc Vector2[MaxVertices];
        if (shapeA is PolygonShape polygonA && shapeB is PolygonShape polygonB)
        {
            var pa = Corners(polygonA, a.Body, cornersA);
            var pb = Corners(polygonB, b.Body, cornersB);
            return !HasSeparatingEdge(pa, pb) && !HasSeparatingEdge(pb, pa);
        }
        if (shapeA is PolygonShape polygon && shapeB is CircleShape circle)
            return DiscTouchesPolygon(Centre(circle, b.Body), circle.Radius, Corners(polygon, a.Body, cornersA));
        if (shapeA is CircleShape disc && shapeB is PolygonShape box)
            return DiscTouchesPolygon(Centre(disc, a.Body), disc.Radius, Corners(box, b.Body, cornersB));
        return false;
    }

    /// <summary>
    /// The shape's bounding box where its body is now. (The library's own box for a shape is the one it had when
    /// it was made: the library does not update that copy as the body moves.)
    /// </summary>
    public static AABB Bounds(Fixture fixture)
    {
        if (fixture.Shape is CircleShape circle)
        {
            var c = Centre(circle, fixture.Body);
            var r = new Vector2(circle.Radius);
            return new AABB(ToAether(c - r), ToAether(c + r));
        }
        if (fixture.Shape is PolygonShape polygon)
        {
            Span<Vector2> corners = stackalloc Vector2[MaxVertices];
            var points = Corners(polygon, fixture.Body, corners);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return new AABB(ToAether(min), ToAether(max));
        }
        return new AABB(fixture.Body.Position, fixture.Body.Position);
    }

    private static nkast.Aether.Physics2D.Common.Vector2 ToAether(Vector2 v) => new(v.X, v.Y);

    private static Vector2 Centre(CircleShape circle, Body body) => ToWorld(circle.Position, body);

    private static Span<Vector2> Corners(PolygonShape polygon, Body body, Span<Vector2> into)
    {
        int n = Math.Min(polygon.Vertices.Count, into.Length);
        for (int i = 0; i < n; i++) into[i] = ToWorld(polygon.Vertices[i], body);
        return into[..n];
    }

    private static Vector2 ToWorld(nkast.Aether.Physics2D.Common.Vector2 local, Body body)
    {
        float angle = body.Rotation;
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        var p = body.Position;
        return new Vector2(p.X + c * local.X - s * local.Y, p.Y + s * local.X + c * local.Y);
    }

    /// <summary>Polygons wind counter-clockwise, so an edge's outward side is to its right.</summary>
    private static bool HasSeparatingEdge(ReadOnlySpan<Vector2> polygon, ReadOnlySpan<Vector2> other)
    {
        for (int i = 0; i < polygon.Length; i++)
        {
            var from = polygon[i];
            var edge = polygon[(i + 1) % polygon.Length] - from;
            var outward = new Vector2(edge.Y, -edge.X);
            bool allOutside = true;
            foreach (var p in other)
            {
                if (Vector2.Dot(outward, p - from) <= 0) { allOutside = false; break; }
            }
            if (allOutside) return true;
        }
        return false;
    }

    private static bool DiscTouchesPolygon(Vector2 centre, float radius, ReadOnlySpan<Vector2> polygon)
    {
        bool inside = true;
        float nearest = float.MaxValue;
        for (int i = 0; i < polygon.Length; i++)
        {
            var from = polygon[i];
            var edge = polygon[(i + 1) % polygon.Length] - from;
            if (Vector2.Dot(new Vector2(edge.Y, -edge.X), centre - from) > 0) inside = false;
            float t = Math.Clamp(Vector2.Dot(centre - from, edge) / MathF.Max(edge.LengthSquared(), 1e-12f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(centre, from + edge * t));
        }
        return inside || nearest <= radius * radius;
    }
}
