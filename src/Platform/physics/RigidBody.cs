using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Physics;

public enum BodyKind { Dynamic, Kinematic, Static }

/// <summary>A body on the ground plane. (Placeholder state: the physics work fills in the simulation.)</summary>
public class RigidBody : Component
{
    public BodyKind Kind = BodyKind.Dynamic;

    /// <summary>Linear drag: v is multiplied by (1 - drag * dt) each fixed step. 5 brakes hard, 20 holds a truck.</summary>
    public float Drag;
}
