using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Cargoway.Platform.Physics;

/// <summary>A rectangle on the ground plane: X is its width and Z its length in its object's frame, metres.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width (X), height (Y, unused by the physics) and length (Z) in metres.</summary>
    public Vector3 Size = new(1f, 1f, 1f);

    public override float Area => MathF.Abs(Size.X * Size.Z);

    internal override float SmallestHalfExtent => MathF.Max(MathF.Min(MathF.Abs(Size.X), MathF.Abs(Size.Z)) * 0.5f, PhysicsWorld.SmallestExtent);

    internal override Shape CreateShape(AetherVector2 centre, float angle, float density)
    {
        float halfWidth = MathF.Max(MathF.Abs(Size.X) * 0.5f, PhysicsWorld.SmallestExtent);
        float halfLength = MathF.Max(MathF.Abs(Size.Z) * 0.5f, PhysicsWorld.SmallestExtent);
        return new PolygonShape(nkast.Aether.Physics2D.Common.PolygonTools.CreateRectangle(halfWidth, halfLength, centre, angle), density);
    }
}
