using System.Numerics;
using Cargoway.Platform.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Cargoway.Platform.Physics;

/// <summary>
/// Sight lines through the scenery, for cameras that must not look through walls. Scenery is flat on the plane, but a
/// box collider's height (its size's Y) says how tall it stands: a line that passes above it is clear. Circles
/// (trees, lamp posts) count as tall. Moving bodies (trucks, figures, cones) never block a sight line.
/// </summary>
public sealed partial class PhysicsWorld
{
    private RayCastReportFixtureDelegate? _onSightHit;
    private float _sightShare, _sightFromHeight, _sightToHeight;

    /// <summary>The share (0 to 1) of the straight line from one 3D point to another that is clear of solid scenery.</summary>
    public float ClearShare(Vector3 from, Vector3 to)
    {
        var a = GroundPlane.ToPlane(from);
        var b = GroundPlane.ToPlane(to);
        if (Vector2.DistanceSquared(a, b) < 1e-6f) return 1f;
        _onSightHit ??= OnSightHit;
        _sightShare = 1f;
        _sightFromHeight = from.Y;
        _sightToHeight = to.Y;
        _world.RayCast(_onSightHit, RigidBody.ToAether(a), RigidBody.ToAether(b));
        return _sightShare;
    }

    private float OnSightHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (fixture.IsSensor || fixture.Body.BodyType != BodyType.Static) return -1f;
        float lineHeight = _sightFromHeight + (_sightToHeight - _sightFromHeight) * fraction;
        float standsTo = fixture.Tag is ColliderState { Owner: BoxCollider box } ? MathF.Abs(box.Size.Y) : float.PositiveInfinity;
        if (lineHeight > standsTo) return -1f;
        _sightShare = MathF.Min(_sightShare, fraction);
        return fraction;
    }
}
