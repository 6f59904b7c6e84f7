using Cargoway.Platform.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Cargoway.Platform.Physics;

/// <summary>What the world keeps for a collider that has joined it (its shape exists once its body is in the world).</summary>
internal sealed class ColliderState
{
    public ColliderState(Collider owner) => Owner = owner;

    public Collider Owner { get; }

    /// <summary>The shape in the simulation; null while the collider waits for its rigid body to join.</summary>
    public Fixture? Fixture;

    /// <summary>The body the shape sits on; null for scenery on the shared ground body.</summary>
    public BodyState? Body;

    /// <summary>The object named in trigger reports: the volume's own object, or a solid's body object.</summary>
    public SceneObject ReportObject = null!;
}
