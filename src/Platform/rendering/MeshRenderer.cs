using System.Numerics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// Draws one generated primitive at its object: the unit shape of <see cref="Kind"/> stretched to
/// <see cref="Size"/> metres (then by the object's own scale), in a colour or a material, optionally with a
/// procedural texture. A static renderer promises that its object never moves and its look never changes while
/// it is active, so the backend can batch it once; activating or deactivating it is fine.
/// </summary>
public class MeshRenderer : Component
{
    public PrimitiveKind Kind = PrimitiveKind.Box;

    /// <summary>Full size in metres along the local axes (a cylinder: diameter, height, diameter).</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Base colour, used when no material is set.</summary>
    public Rgba Color = Rgba.White;

    /// <summary>When set, its colour and texture are used instead of <see cref="Color"/>.</summary>
    public Material? Material;

    /// <summary>Procedural texture name (see <see cref="ProceduralTextures.Names"/>); overrides the material's.</summary>
    public string? Texture;

    /// <summary>0 = lit by the scene's light; 1 = glows in its own colour (lamps, brake lights, indicators).</summary>
    public float Emission;

    /// <summary>Never moves while active: drawn from a batch built once (see the class summary).</summary>
    public bool Static;

    public Rgba EffectiveColor => Material?.Color ?? Color;

    public string? EffectiveTexture => Texture ?? Material?.Texture;

    /// <summary>Local-to-world matrix of the unit primitive: the size, then the object's world transform.</summary>
    public Matrix4x4 PrimitiveMatrix => Matrix4x4.CreateScale(Size) * Object.WorldMatrix;

    /// <summary>Radius of a sphere around the object's origin that holds the whole primitive, in metres.</summary>
    public float BoundingRadius => RadiusOf(PrimitiveMatrix);

    /// <summary>Radius of a sphere around the origin that holds a unit primitive drawn with this matrix.</summary>
    public static float RadiusOf(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return 0.5f * MathF.Sqrt(x + y + z);
    }

    protected internal override void OnActivated() => Engine.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDeactivated() => Object.Engine?.TryGetSystem<RenderWorld>()?.Remove(this);
}
