using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Cargoway.Platform.Physics;

/// <summary>What the world keeps for a rigid body while it is in the simulation.</summary>
internal sealed class BodyState
{
    public BodyState(RigidBody owner, Body body)
    {
        Owner = owner;
        Body = body;
    }

    public RigidBody Owner { get; }
    public Body Body { get; }

    /// <summary>Colliders whose shapes sit on this body.</summary>
    public List<Collider> Colliders { get; } = new();

    /// <summary>The object's world pose as last read or written, to notice moves made by code.</summary>
    public Vector3 KnownPosition;
    public Quaternion KnownRotation = Quaternion.Identity;

    /// <summary>The object's rotation with its heading taken out (a tilt the physics keeps as it is).</summary>
    public Quaternion Tilt = Quaternion.Identity;

    /// <summary>Half the narrowest width of the body's solid shapes, metres (0 with none).</summary>
    public float SmallestHalfExtent;

    /// <summary>The mass that the shapes' densities were computed for.</summary>
    public float AppliedMass = float.NaN;

    /// <summary>Dynamic bodies: the velocity as the latest step began, and what collisions changed in it, m/s.</summary>
    public nkast.Aether.Physics2D.Common.Vector2 VelocityBeforeStep;
    public Vector2 CollisionVelocityChange;

    /// <summary>Kinematic bodies: the velocities that bring the body to its object over this frame's steps.</summary>
    public nkast.Aether.Physics2D.Common.Vector2 KinematicVelocity;
    public float KinematicTurnRate;
}
