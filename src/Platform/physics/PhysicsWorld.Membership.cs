using System.Numerics;
using Cargoway.Platform.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Cargoway.Platform.Physics;

/// <summary>
/// Bodies and colliders joining and leaving the world. They join and leave only outside the library's step (from
/// activation hooks, handlers and trigger reports), so the library is never changed while it is locked.
///
/// A volume or a body that leaves the world while they overlap ends their contact silently: no exit is reported
/// for it, then or later, and a report already collected for it in this step is dropped. If it comes back while
/// they still overlap, that is a new entry. So every exit follows its own entry, and nothing is reported twice.
/// </summary>
public sealed partial class PhysicsWorld
{
    // Careful: a polygon made with density 0 never computes its centroid, and two such polygons never collide
    // (a box truck drives through a box wall). Every shape is made with this density; bodies set the real one after.
    private const float ShapeDensity = 1f;

    internal void Join(RigidBody rb)
    {
        if (rb.Live is not null) return;
        var obj = rb.Object;
        var position = obj.Position;
        var rotation = obj.Rotation;
        float angle = GroundPlane.AngleOf(rotation);
        var body = _world.CreateBody(RigidBody.ToAether(GroundPlane.ToPlane(position)), angle, ToBodyType(rb.Kind));
        body.Tag = rb;
        // A sleeping body stops updating its contacts, and so its volumes: nothing that moves may sleep.
        body.SleepingAllowed = false;
        body.LinearDamping = NonNegative(rb.Drag);
        body.AngularDamping = NonNegative(rb.AngularDrag);
        body.FixedRotation = rb.LockHeading;
        var state = new BodyState(rb, body)
        {
            KnownPosition = position,
            KnownRotation = rotation,
            Tilt = Quaternion.Normalize(Quaternion.Inverse(GroundPlane.RotationOf(angle)) * rotation),
        };
        rb.State = state;
        _bodies.Add(state);

        foreach (var o in obj.SelfAndDescendants())
            foreach (var c in o.Components)
                if (c is Collider collider && collider.Live is { Fixture: null } waiting && FindOwner(collider) == rb)
                    Attach(waiting, state, updateMass: false);
        ApplyMass(state);
    }

    internal void Leave(RigidBody rb)
    {
        var state = rb.Live;
        if (state is null) return;
        rb.State = null;
        _bodies.Remove(state);
        foreach (var collider in state.Colliders)
        {
            if (collider.Live is not { } cs) continue;
            if (cs.Fixture is { IsSensor: true }) _triggers.ForgetVolume(cs.ReportObject);
            cs.Fixture = null; // removed with the body; the collider waits for its body to join again
            cs.Body = null;
        }
        state.Colliders.Clear();
        _triggers.ForgetOther(rb.Object);
        _world.Remove(state.Body);
    }

    internal void Join(Collider collider)
    {
        if (collider.Live is not null) return;
        var state = new ColliderState(collider);
        collider.State = state;
        ColliderCount++;
        var owner = FindOwner(collider);
        if (owner is null) AttachToGround(state);
        else if (owner.Live is { } body) Attach(state, body, updateMass: true);
        // else: it waits until its rigid body joins
    }

    internal void Leave(Collider collider)
    {
        var state = collider.Live;
        if (state is null) return;
        collider.State = null;
        ColliderCount--;
        if (state.Fixture is not { } fixture) return;
        bool wasSensor = fixture.IsSensor;
        fixture.Body.Remove(fixture);
        state.Fixture = null;
        var obj = state.ReportObject;
        if (state.Body is { } body)
        {
            body.Colliders.Remove(collider);
            ApplyMass(body);
        }
        if (wasSensor)
        {
            if (!HasShapeReportingAs(obj, sensor: true)) _triggers.ForgetVolume(obj);
        }
        else if (state.Body is null && !HasShapeReportingAs(obj, sensor: false))
        {
            _triggers.ForgetOther(obj);
        }
        state.Body = null;
    }

    /// <summary>The nearest rigid body on the collider's object or above it, enabled or not.</summary>
    private static RigidBody? FindOwner(Collider collider)
    {
        for (var o = collider.Object; o is not null; o = o.Parent)
        {
            if (o.IsDestroyed) return null;
            var rb = o.GetComponent<RigidBody>();
            if (rb is not null) return rb;
        }
        return null;
    }

    /// <summary>Puts the collider's shape on its body, placed by where its object sits relative to the body's object.</summary>
    private static void Attach(ColliderState state, BodyState body, bool updateMass)
    {
        var collider = state.Owner;
        var colliderObject = collider.Object;
        var bodyObject = body.Owner.Object;
        Vector3 centre;
        Quaternion relative;
        if (colliderObject == bodyObject)
        {
            centre = collider.Offset;
            relative = Quaternion.Identity;
        }
        else
        {
            // In the body's unscaled frame: the physics shapes have sizes in metres, whatever the objects' scales.
            var inverseBody = Quaternion.Inverse(bodyObject.Rotation);
            relative = Quaternion.Normalize(inverseBody * colliderObject.Rotation);
            centre = Vector3.Transform(colliderObject.Position - bodyObject.Position, inverseBody)
                     + Vector3.Transform(collider.Offset, relative);
        }
        var shape = collider.CreateShape(RigidBody.ToAether(GroundPlane.ToPlane(centre)), GroundPlane.AngleOf(relative), ShapeDensity);
        state.Fixture = MakeFixture(body.Body, shape, state);
        state.Body = body;
        state.ReportObject = collider.IsTrigger ? colliderObject : bodyObject;
        body.Colliders.Add(collider);
        if (updateMass) ApplyMass(body);
    }

    /// <summary>Scenery: the shape goes on the shared ground body, placed in world coordinates.</summary>
    private void AttachToGround(ColliderState state)
    {
        var collider = state.Owner;
        var obj = collider.Object;
        var rotation = obj.Rotation;
        var centre = obj.Position + Vector3.Transform(collider.Offset, rotation);
        var shape = collider.CreateShape(RigidBody.ToAether(GroundPlane.ToPlane(centre)), GroundPlane.AngleOf(rotation), ShapeDensity);
        state.Fixture = MakeFixture(_ground, shape, state);
        state.Body = null;
        state.ReportObject = obj;
    }

    private static Fixture MakeFixture(Body body, nkast.Aether.Physics2D.Collision.Shapes.Shape shape, ColliderState state)
    {
        var fixture = body.CreateFixture(shape);
        fixture.IsSensor = state.Owner.IsTrigger;
        // Volumes make no contacts in the library; the world finds what is in them itself (PhysicsWorld.Volumes).
        if (fixture.IsSensor) fixture.CollidesWith = Category.None;
        fixture.Friction = Math.Clamp(float.IsFinite(state.Owner.Friction) ? state.Owner.Friction : 0f, 0f, 2f);
        fixture.Restitution = Math.Clamp(float.IsFinite(state.Owner.Bounce) ? state.Owner.Bounce : 0f, 0f, 1f);
        fixture.Tag = state;
        return fixture;
    }

    /// <summary>Spreads the body's mass evenly over its solid shapes; volumes weigh nothing.</summary>
    private static void ApplyMass(BodyState body)
    {
        float mass = float.IsFinite(body.Owner.Mass) && body.Owner.Mass > 0 ? body.Owner.Mass : 1f;
        float area = 0;
        foreach (var c in body.Colliders)
            if (!c.IsDestroyed && c.Live is { Fixture.IsSensor: false }) area += MathF.Max(c.Area, SmallestExtent * SmallestExtent);
        float density = area > 0 ? mass / area : 0f;
        float smallest = float.MaxValue;
        foreach (var c in body.Colliders)
            if (!c.IsDestroyed && c.Live is { Fixture.IsSensor: false }) smallest = MathF.Min(smallest, c.SmallestHalfExtent);
        body.SmallestHalfExtent = smallest == float.MaxValue ? 0f : smallest;
        foreach (var c in body.Colliders)
            if (c.Live is { Fixture: { } f }) f.Shape.Density = f.IsSensor ? 0f : density;
        body.Body.ResetMassData();
        // With no solid shape to spread it over, the library would make the body weigh 1 kg.
        if (area <= 0 && body.Body.BodyType == BodyType.Dynamic) body.Body.Mass = mass;
        body.AppliedMass = body.Owner.Mass;
    }

    /// <summary>Whether another collider of this object still has a shape of this sort in the world.</summary>
    private static bool HasShapeReportingAs(SceneObject obj, bool sensor)
    {
        if (obj.IsDestroyed) return false;
        // An index loop: asked whenever a volume goes (a checkpoint passed), and the list's enumerator would be boxed.
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsDestroyed: false } other && other.Live is { Fixture: { } f } s && f.IsSensor == sensor && s.ReportObject == obj)
                return true;
        return false;
    }
}
