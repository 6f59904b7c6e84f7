using System.Numerics;

namespace Cargoway.Platform.Scenes;

/// <summary>The world's axes: Y is up, a heading of 0 faces +Z.</summary>
public static class Axes
{
    public static readonly Vector3 Up = new(0f, 1f, 0f);
}
