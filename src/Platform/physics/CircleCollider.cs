using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Cargoway.Platform.Physics;

/// <summary>A disc on the ground plane (a figure, a post, a round volume).</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>Radius in metres.</summary>
    public float Radius = 0.5f;

    public override float Area => MathF.PI * Radius * Radius;

    internal override float SmallestHalfExtent => MathF.Max(MathF.Abs(Radius), PhysicsWorld.SmallestExtent);

    internal override Shape CreateShape(AetherVector2 centre, float angle, float density)
        => new CircleShape(MathF.Max(MathF.Abs(Radius), PhysicsWorld.SmallestExtent), density) { Position = centre };
}
