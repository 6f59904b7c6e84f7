using Cargoway.Platform.Scenes;
using System.Numerics;

namespace Cargoway.Platform.Physics;

/// <summary>
/// The flat world's two views. The physics runs in a plane: the 2D point (x, y) is the 3D point (x, 0, -y).
/// A plane angle (radians) is the heading about the vertical axis: at 0 an object faces 3D +Z, which is
/// plane (0, -1); a positive angle turns +Z towards +X, counter-clockwise in the plane.
/// The world is right-handed with Y up, so an object facing +Z has its right-hand side on -X: steering
/// right lowers the heading.
/// </summary>
public static class GroundPlane
{
    /// <summary>Where a 3D point lies on the plane (its height is dropped).</summary>
    public static Vector2 ToPlane(Vector3 point) => new(point.X, -point.Z);

    /// <summary>The 3D point of a plane point at a height in metres.</summary>
    public static Vector3 ToWorld(Vector2 point, float height = 0f) => new(point.X, height, -point.Y);

    /// <summary>A plane direction as a 3D direction (no vertical part).</summary>
    public static Vector3 DirectionToWorld(Vector2 direction) => new(direction.X, 0f, -direction.Y);

    /// <summary>The plane direction an object at this angle faces.</summary>
    public static Vector2 Forward(float angle) => new(MathF.Sin(angle), -MathF.Cos(angle));

    /// <summary>The plane direction of the right-hand side of an object at this angle.</summary>
    public static Vector2 Right(float angle) => new(-MathF.Cos(angle), -MathF.Sin(angle));

    /// <summary>The plane angle of a 3D rotation: its heading in radians, from where it points its +Z axis.</summary>
    public static float AngleOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-12f)
        {
            // Pointing straight up or down: take the heading from where its +X axis points instead.
            var side = Vector3.Transform(Vector3.UnitX, rotation);
            return MathF.Atan2(-side.Z, side.X);
        }
        return MathF.Atan2(forward.X, forward.Z);
    }

    /// <summary>A rotation about the vertical axis by a plane angle.</summary>
    public static Quaternion RotationOf(float angle) => Quaternion.CreateFromAxisAngle(Axes.Up, angle);

    /// <summary>The plane angle of a direction (the angle at which an object faces it).</summary>
    public static float AngleOfDirection(Vector2 direction) => MathF.Atan2(direction.X, -direction.Y);

    /// <summary>An angle brought into (-pi, pi].</summary>
    public static float WrapAngle(float angle)
    {
        angle %= MathF.Tau;
        if (angle > MathF.PI) angle -= MathF.Tau;
        else if (angle <= -MathF.PI) angle += MathF.Tau;
        return angle;
    }

    /// <summary>The z-component of the 2D cross product: positive when b lies counter-clockwise of a.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>A plane vector turned by an angle (counter-clockwise).</summary>
    public static Vector2 Rotate(Vector2 v, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }
}
