using System.Numerics;
using Cargoway.Platform.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Cargoway.Platform.Physics;

/// <summary>
/// A shape on the ground plane, in metres, on a rigid body's object or on one of its children. A collider with
/// no rigid body on its object or above it is fixed scenery: it is placed where its object stands when it joins
/// the world and does not follow later moves (give a moving thing a kinematic body).
/// Size, offset and trigger flag are read when the collider joins the world; disable and enable it to change them.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the shape in its object's own frame, metres (the height is ignored).</summary>
    public Vector3 Offset;

    /// <summary>A trigger volume reports each entry and exit of a body and stops nothing.</summary>
    public bool IsTrigger;

    /// <summary>Sliding friction against other solids: 0 slides freely, 1 grips like rubber on concrete.</summary>
    public float Friction = 0.3f;

    /// <summary>Share of the closing speed a solid gives back when struck: 0 stops dead, 1 bounces fully.</summary>
    public float Bounce;

    internal ColliderState? State;

    /// <summary>The live physics state of this collider; a copy made from a template has none until it joins.</summary>
    internal ColliderState? Live => State is { } s && s.Owner == this ? s : null;

    /// <summary>True while the collider takes part in the simulation.</summary>
    public bool IsInWorld => Live is { Fixture: not null };

    /// <summary>Area on the plane in square metres (spreads a body's mass over its solid shapes).</summary>
    public abstract float Area { get; }

    /// <summary>Half the shape's narrowest width, metres.</summary>
    internal abstract float SmallestHalfExtent { get; }

    /// <summary>The shape placed at a centre and angle of its body's frame.</summary>
    internal abstract Shape CreateShape(nkast.Aether.Physics2D.Common.Vector2 centre, float angle, float density);

    protected internal override void OnActivated() => Engine.GetSystem<PhysicsWorld>().Join(this);

    protected internal override void OnDeactivated() => Object.Engine?.TryGetSystem<PhysicsWorld>()?.Leave(this);
}
