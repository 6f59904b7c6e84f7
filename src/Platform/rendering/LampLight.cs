using System.Numerics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// A lamp that lights what lies before it: a cone along its object's forward axis, tilted down by
/// <see cref="PitchDownDegrees"/>, fading out to nothing at <see cref="Range"/>. A headlamp throws a long narrow cone
/// onto the road; a brake lamp a short wide red one. It lights while its object is shown, and one that only matters
/// in the dark (<see cref="OnlyInDark"/>) waits for the scene to be dark (see <see cref="IsDark"/>).
/// </summary>
public sealed class LampLight : Component
{
    /// <summary>The scene counts as dark below this brightness: the main light's (intensity times luminance) plus the sky's ambient.</summary>
    public const float DarkBelow = 1f;

    public Rgba Color = new(1f, 0.95f, 0.82f);
    public float Intensity = 1.5f;
    /// <summary>Metres at which the light has faded out.</summary>
    public float Range = 40f;
    /// <summary>The cone's full opening, degrees.</summary>
    public float ConeDegrees = 50f;
    public float PitchDownDegrees;
    public bool OnlyInDark = true;

    /// <summary>Where the light goes in the world, unit length.</summary>
    public Vector3 Direction
    {
        get
        {
            var forward = Object.Forward;
            var level = new Vector3(forward.X, 0, forward.Z);
            if (level.LengthSquared() < 1e-8f) return Vector3.Normalize(forward);
            level = Vector3.Normalize(level);
            float pitch = PitchDownDegrees * MathF.PI / 180f;
            return Vector3.Normalize(level * MathF.Cos(pitch) - Axes.Up * MathF.Sin(pitch));
        }
    }

    /// <summary>Lit now: shown, and for a lamp of the dark, the scene is dark.</summary>
    public bool IsLit(bool dark) => IsActiveAndEnabled && (dark || !OnlyInDark) && Intensity > 0f && Range > 0f;

    /// <summary>Whether a scene with this environment and main light is dark enough for the lamps.</summary>
    public static bool IsDark(RenderEnvironment env, Light? mainLight)
    {
        static float Luma(Rgba c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
        float sun = mainLight is { IsActiveAndEnabled: true } l ? MathF.Max(l.Intensity, 0f) * Luma(l.Color) : 0f;
        return sun + Luma(env.AmbientSky) < DarkBelow;
    }

    protected internal override void OnActivated() => Engine.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDeactivated() => Object.Engine?.TryGetSystem<RenderWorld>()?.Remove(this);
}
