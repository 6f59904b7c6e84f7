using System.Numerics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// A directional light; it shines along its object's forward axis. The world is lit by the first active light
/// (in the order lights became active); the rest wait their turn.
/// </summary>
public class Light : Component
{
    public Rgba Color = Rgba.White;
    public float Intensity = 1f;

    /// <summary>The direction the light travels in the world (unit length).</summary>
    public Vector3 Direction => Vector3.Normalize(Object.Forward);

    protected internal override void OnActivated() => Engine.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDeactivated() => Object.Engine?.TryGetSystem<RenderWorld>()?.Remove(this);
}
