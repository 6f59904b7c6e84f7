using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// The roads of every built level, read from the shipped scene: nothing solid stands on a driving lane, and every
/// route arrow shows the way its route goes.
/// </summary>
[Collection("LevelNo")]
public class RoadAndGuidanceTests
{
    // Lanes are shrunk by this much before the test, m: a lamp's foot may touch a kerb's edge.
    private const float Margin = 0.05f;
    // An arrow belongs to a route or walk that passes within this distance, m.
    private const float ArrowReach = 15f;
    // Corners of a route up to this far ahead of an arrow are the turn it announces, m.
    private const float TurnAhead = 25f;
    // Directions within this many degrees are the same way.
    private const float SameWayDegrees = 15f;

    public static TheoryData<int> BuiltLevels()
    {
        var rows = new TheoryData<int>();
        foreach (var row in LevelTable.Built) rows.Add(row.Index);
        return rows;
    }

    private static (Scene Scene, SceneObject Level) Load(int level)
    {
        var scene = ShippedContent.Scenes().Build("GamePlay");
        var group = scene.Roots.Single(r => r.Name == "Levels").Find($"Level{level + 1:00}")
                    ?? throw new InvalidOperationException($"no group for level index {level}");
        return (scene, group);
    }

    private static IEnumerable<SceneObject> Town(Scene scene) => scene.Roots.Where(r => r.Name == "Town").SelectMany(r => r.SelfAndDescendants());

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    /// <summary>A rectangle on the ground (x, z): centre, unit axis along its length, half width and half length.</summary>
    private readonly record struct Rect(Vector2 Centre, Vector2 Along, float HalfWidth, float HalfLength)
    {
        public Vector2 Across => new(-Along.Y, Along.X);
        public IEnumerable<Vector2> Corners()
        {
            foreach (var (a, b) in new[] { (1, 1), (1, -1), (-1, -1), (-1, 1) })
                yield return Centre + Along * (a * HalfLength) + Across * (b * HalfWidth);
        }
    }

    private static Rect RectOf(SceneObject o, Vector3 offset, float width, float length)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, o.Rotation);
        var along = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        var centre = o.Position + Vector3.Transform(offset, o.Rotation);
        return new Rect(Ground(centre), along, MathF.Abs(width) / 2, MathF.Abs(length) / 2);
    }

    private static bool Separated(Rect a, Rect b)
    {
        foreach (var axis in new[] { a.Along, a.Across, b.Along, b.Across })
        {
            float aMin = a.Corners().Min(c => Vector2.Dot(c, axis)), aMax = a.Corners().Max(c => Vector2.Dot(c, axis));
            float bMin = b.Corners().Min(c => Vector2.Dot(c, axis)), bMax = b.Corners().Max(c => Vector2.Dot(c, axis));
            if (aMax <= bMin || bMax <= aMin) return true;
        }
        return false;
    }

    private static bool Overlaps(Rect lane, Vector2 centre, float radius)
    {
        var d = centre - lane.Centre;
        float along = Math.Clamp(Vector2.Dot(d, lane.Along), -lane.HalfLength, lane.HalfLength);
        float across = Math.Clamp(Vector2.Dot(d, lane.Across), -lane.HalfWidth, lane.HalfWidth);
        var nearest = lane.Centre + lane.Along * along + lane.Across * across;
        return Vector2.Distance(nearest, centre) < radius;
    }

    /// <summary>Whether a collider belongs to something that moves (a truck, a figure, a cone), not to the scenery.</summary>
    private static bool Moves(Collider c)
    {
        for (var o = c.Object; o is not null; o = o.Parent)
            if (o.GetComponent<RigidBody>() is { } body) return body.Kind != BodyKind.Static;
        return false;
    }

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void Nothing_solid_stands_on_a_driving_lane(int level)
    {
        var (scene, group) = Load(level);
        var objects = Town(scene).Concat(group.SelfAndDescendants()).ToList();
        var lanes = objects.SelectMany(o => o.GetComponents<RoadSurface>()).Where(r => r.IsLane)
            .Select(r => (r.Object.Path, Rect: RectOf(r.Object, Vector3.Zero, r.Size.X - 2 * Margin, r.Size.Y - 2 * Margin))).ToList();
        Assert.NotEmpty(lanes);

        var problems = new List<string>();
        foreach (var c in objects.SelectMany(o => o.GetComponents<Collider>()))
        {
            if (c.IsTrigger || Moves(c)) continue;
            foreach (var (path, lane) in lanes)
            {
                bool hit = c switch
                {
                    BoxCollider b => !Separated(lane, RectOf(c.Object, b.Offset, b.Size.X, b.Size.Z)),
                    CircleCollider r => Overlaps(lane, Ground(c.Object.Position + Vector3.Transform(r.Offset, c.Object.Rotation)), r.Radius),
                    _ => false,
                };
                if (hit) problems.Add($"{c.Object.Path} stands on {path}");
            }
        }
        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void Every_route_arrow_shows_the_way_its_route_goes_and_a_turn_from_its_side_before_the_corner(int level)
    {
        var (_, group) = Load(level);
        string[] drives = ["Route", "Route2", "Walk"];
        var paths = drives.Select(n => (Name: n, Path: group.Find(n)))
            .Where(p => p.Path is not null)
            .Select(p => (p.Name, Points: p.Path!.Children.Select(w => Ground(w.Position)).ToList())).ToList();
        var arrows = group.SelfAndDescendants().Where(o => o.Tag == "GuideArrow").ToList();

        var problems = new List<string>();
        foreach (var arrow in arrows)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, arrow.Rotation);
            var shows = Vector2.Normalize(new Vector2(forward.X, forward.Z));
            var at = Ground(arrow.Position);
            var reasons = new List<string>();
            bool fits = false;
            foreach (var (name, points) in paths)
            {
                var why = Mismatch(name, points, at, shows);
                if (why is null) { fits = true; break; }
                reasons.Add(why);
            }
            if (!fits) problems.Add($"{arrow.Name} at {at}: " + string.Join("; ", reasons));
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void The_closed_gate_cannot_be_driven_round_over_the_grass()
    {
        // The gate stands across SiteRoad (x = 150) at z = 40; the pasture's fence lies west of it, the site's east.
        using var run = new LevelRun(1);
        var physics = run.Host.Engine.GetSystem<PhysicsWorld>();
        float Crossing(float x) => physics.ClearShare(new Vector3(x, 0.5f, 30), new Vector3(x, 0.5f, 50));
        var open = Enumerable.Range(86, 80).Select(i => (float)i)
            .Where(x => MathF.Abs(x - 150) > 7 && Crossing(x) >= 1f).ToList();
        Assert.Empty(open);
        Assert.Equal(1f, Crossing(150)); // the road itself: only the barrier's arm, which is no wall
    }

    /// <summary>Why the arrow does not fit the path, or null when it does.</summary>
    private static string? Mismatch(string name, List<Vector2> points, Vector2 at, Vector2 shows)
    {
        // The nearest point of the path, on which segment, and how far along it.
        int leg = -1;
        float best = float.MaxValue, t = 0;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var d = points[i + 1] - points[i];
            float u = Math.Clamp(Vector2.Dot(at - points[i], d) / d.LengthSquared(), 0, 1);
            float dist = Vector2.Distance(at, points[i] + d * u);
            if (dist < best) (best, leg, t) = (dist, i, u);
        }
        if (leg < 0 || best > ArrowReach) return $"{name} passes {best:0} m away";
        var here = Vector2.Normalize(points[leg + 1] - points[leg]);
        if (name == "Walk") return SameWay(here, shows) ? null : $"the walk goes {here}";

        // The first corner within reach ahead is the turn the arrow announces; with none, the way goes straight on.
        float ahead = (1 - t) * Vector2.Distance(points[leg], points[leg + 1]);
        for (int i = leg + 1; i + 1 < points.Count && ahead <= TurnAhead; i++)
        {
            var next = Vector2.Normalize(points[i + 1] - points[i]);
            var before = Vector2.Normalize(points[i] - points[i - 1]);
            if (!SameWay(before, next))
            {
                if (!SameWay(next, shows)) return $"{name} turns to {next} at {points[i]}";
                var fromCorner = at - points[i];
                if (Vector2.Dot(fromCorner, next) <= 0) return $"stands on the far side of the turn at {points[i]}";
                if (Vector2.Dot(fromCorner, before) >= 0) return $"stands past the corner at {points[i]}";
                return null;
            }
            ahead += Vector2.Distance(points[i], points[i + 1]);
        }
        return SameWay(here, shows) ? null : $"{name} goes straight on along {here}";
    }

    private static bool SameWay(Vector2 a, Vector2 b) => Vector2.Dot(a, b) >= MathF.Cos(SameWayDegrees * MathF.PI / 180f);
}
