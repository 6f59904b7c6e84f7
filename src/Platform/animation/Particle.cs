using System.Numerics;
using Cargoway.Platform.Rendering;

namespace Cargoway.Platform.Animation;

/// <summary>One live particle, in world space: what the renderer draws (a small camera-facing square).</summary>
public struct Particle
{
    public Vector3 Position;
    /// <summary>Metres per second.</summary>
    public Vector3 Velocity;
    /// <summary>Seconds since it was emitted.</summary>
    public float Age;
    /// <summary>Seconds it lives.</summary>
    public float Lifetime;
    /// <summary>Edge length in metres.</summary>
    public float Size;
    public Rgba Colour;
}
