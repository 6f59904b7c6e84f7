using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Rendering;

/// <summary>A directional light; it shines along its object's forward axis.</summary>
public class Light : Component
{
    public Rgba Color = Rgba.White;
    public float Intensity = 1f;
}
