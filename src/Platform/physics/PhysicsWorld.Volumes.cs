using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Cargoway.Platform.Physics;

/// <summary>
/// Finding which volumes the bodies are in, after each step. Volume shapes take no part in the library's contacts
/// (they collide with nothing there); instead every shape of every dynamic body asks the library's broad phase
/// which shapes lie near it, and the pairs of a volume and a solid shape are tested exactly. So what trips a
/// volume is a dynamic body, as with the library's own sensors, and the test sees the positions the step ended on.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly QueryReportFixtureDelegate _onNearbyShape;
    private Fixture? _probe;

    private void ScanVolumes()
    {
        _triggers.BeginScan();
        foreach (var s in _bodies)
        {
            if (s.Owner.Kind != BodyKind.Dynamic || s.Owner.IsDestroyed) continue;
            foreach (var collider in s.Colliders)
            {
                if (collider.Live is not { Fixture: { } fixture }) continue;
                _probe = fixture;
                var bounds = ShapeOverlap.Bounds(fixture);
                _world.QueryAABB(_onNearbyShape, ref bounds);
            }
        }
        _probe = null;
        _triggers.EndScan();
    }

    /// <returns>Always true: the query goes on to the next nearby shape.</returns>
    private bool OnNearbyShape(Fixture nearby)
    {
        var probe = _probe!;
        if (nearby.Body == probe.Body || nearby.IsSensor == probe.IsSensor) return true;
        if (nearby.Tag is not ColliderState near || probe.Tag is not ColliderState own) return true;
        var volume = probe.IsSensor ? own : near;
        var solid = probe.IsSensor ? near : own;
        if (volume.ReportObject == solid.ReportObject) return true;
        if (ShapeOverlap.Overlap(probe, nearby)) _triggers.Touch(volume.ReportObject, solid.ReportObject);
        return true;
    }
}
