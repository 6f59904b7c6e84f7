using System.Numerics;

namespace Cargoway.Platform.UI;

/// <summary>An axis-aligned rectangle; y grows downwards (screen and canvas alike).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);

    /// <summary>True for a point inside, or on the left or top edge (a pixel belongs to one rect of a row only).</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public RectF Scaled(float factor) => new(X * factor, Y * factor, Width * factor, Height * factor);
}
