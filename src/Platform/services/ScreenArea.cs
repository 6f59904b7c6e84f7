namespace Cargoway.Platform.Services;

/// <summary>A rectangle of the screen in fractions of its width and height, from the top-left corner.</summary>
public readonly record struct ScreenArea(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    /// <summary>True when the two areas share more than an edge.</summary>
    public bool Overlaps(ScreenArea other)
        => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;
}
