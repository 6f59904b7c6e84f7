using System.Numerics;
using Cargoway.Platform.Scenes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Cargoway.Platform.Physics;

/// <summary>
/// A body on the ground plane, made of the colliders on its object and on its children (down to a child with a
/// rigid body of its own). It joins the physics world when it becomes active and leaves when it stops being
/// active. A dynamic body writes its position and heading back to its object after each step; moving its object
/// from code puts the body there (at rest). A kinematic body follows its object. A static body stays where it
/// joined.
/// </summary>
public class RigidBody : Component
{
    public BodyKind Kind = BodyKind.Dynamic;

    /// <summary>Linear drag, 1/s: v is multiplied by (1 - drag * dt) each fixed step. 5 brakes hard, 20 holds a truck.</summary>
    public float Drag;

    /// <summary>Turning drag, 1/s: the turn rate is multiplied by (1 - drag * dt) each fixed step.</summary>
    public float AngularDrag = 0.5f;

    /// <summary>Mass in kilograms, spread evenly over the solid colliders.</summary>
    public float Mass = 1000f;

    /// <summary>Keeps collisions from turning the body (its own code may still set the turn rate).</summary>
    public bool LockHeading;

    internal BodyState? State;

    /// <summary>The live physics state; a copy made from a template has none until it joins.</summary>
    internal BodyState? Live => State is { } s && s.Owner == this ? s : null;

    /// <summary>True while the body takes part in the simulation.</summary>
    public bool IsInWorld => Live is not null;

    // ---- state on the plane (zero while not in the world) ------------------------------------------

    /// <summary>Position of the body's object on the plane, metres.</summary>
    public Vector2 PlanePosition => Live is { } s ? ToNumerics(s.Body.Position) : GroundPlane.ToPlane(Object.Position);

    /// <summary>Heading on the plane in radians (see <see cref="GroundPlane"/>).</summary>
    public float PlaneAngle => Live is { } s ? s.Body.Rotation : GroundPlane.AngleOf(Object.Rotation);

    /// <summary>Velocity on the plane, m/s.</summary>
    public Vector2 PlaneVelocity
    {
        get => Live is { } s ? ToNumerics(s.Body.LinearVelocity) : Vector2.Zero;
        set { if (Live is { } s && IsFinite(value)) s.Body.LinearVelocity = ToAether(value); }
    }

    /// <summary>Velocity in the 3D world, m/s (no vertical part).</summary>
    public Vector3 Velocity
    {
        get => GroundPlane.DirectionToWorld(PlaneVelocity);
        set => PlaneVelocity = GroundPlane.ToPlane(value);
    }

    /// <summary>Speed over the ground, m/s.</summary>
    public float Speed => PlaneVelocity.Length();

    /// <summary>Turn rate in radians per second; positive raises the heading (turns left).</summary>
    public float AngularVelocity
    {
        get => Live is { } s ? s.Body.AngularVelocity : 0f;
        set { if (Live is { } s && float.IsFinite(value)) s.Body.AngularVelocity = value; }
    }

    /// <summary>What collisions did to this (dynamic) body's velocity in the latest step, m/s (code's own changes,
    /// forces from handlers and drag are not in it).</summary>
    public Vector2 CollisionVelocityChange => Live is { } s ? s.CollisionVelocityChange : Vector2.Zero;

    /// <summary>Centre of mass on the plane, metres.</summary>
    public Vector2 CenterOfMass => Live is { } s ? ToNumerics(s.Body.WorldCenter) : PlanePosition;

    /// <summary>1 / mass as the simulation sees it (0 for kinematic and static bodies).</summary>
    public float InverseMass => Live is { Body.BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } s && s.Body.Mass > 0 ? 1f / s.Body.Mass : 0f;

    /// <summary>1 / moment of inertia about the centre of mass, 1/(kg m^2) (0 when the heading cannot change).</summary>
    public float InverseInertia => Live is { Body.BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } s && !s.Body.FixedRotation && s.Body.Inertia > 0 ? 1f / s.Body.Inertia : 0f;

    /// <summary>The plane velocity of a plane point fixed to the body, m/s.</summary>
    public Vector2 VelocityAt(Vector2 planePoint)
        => Live is { } s ? ToNumerics(s.Body.GetLinearVelocityFromWorldPoint(ToAether(planePoint))) : Vector2.Zero;

    /// <summary>A plane point given in the body's own plane frame (x to the object's +X, y to its -Z), in the world.</summary>
    public Vector2 WorldPoint(Vector2 localPlanePoint)
        => PlanePosition + GroundPlane.Rotate(localPlanePoint, PlaneAngle);

    /// <summary>Changes the velocity at once by impulse / mass, as if struck at a plane point (N s).</summary>
    public void ApplyImpulse(Vector2 impulse, Vector2 planePoint)
    {
        if (Live is { } s && IsFinite(impulse)) s.Body.ApplyLinearImpulse(ToAether(impulse), ToAether(planePoint));
    }

    /// <summary>Pushes through the centre of mass during the next step (N).</summary>
    public void ApplyForce(Vector2 force)
    {
        if (Live is { } s && IsFinite(force)) s.Body.ApplyForce(ToAether(force));
    }

    protected internal override void OnActivated() => Engine.GetSystem<PhysicsWorld>().Join(this);

    protected internal override void OnDeactivated() => Object.Engine?.TryGetSystem<PhysicsWorld>()?.Leave(this);

    internal static Vector2 ToNumerics(AetherVector2 v) => new(v.X, v.Y);
    internal static AetherVector2 ToAether(Vector2 v) => new(v.X, v.Y);
    private static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
