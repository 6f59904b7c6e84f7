using System.Numerics;
using Cargoway.Platform.Rendering;

namespace Cargoway.Platform.Animation;

/// <summary>
/// The motion and colours of one particle kind. Speeds in metres per second, accelerations in metres per second
/// squared, drag per second, sizes in metres at birth and at death; colours blend from birth to death.
/// </summary>
internal sealed record ParticleLook(
    Vector3 BaseVelocity, Vector3 VelocitySpread, float RadialSpeedMin, float RadialSpeedMax,
    Vector3 Gravity, float Drag, float SizeAtBirth, float SizeAtDeath, Rgba ColourAtBirth, Rgba ColourAtDeath)
{
    // Snow drifts down slowly and sways.
    private static readonly ParticleLook Snow = new(new(0, -1.2f, 0), new(0.4f, 0.2f, 0.4f), 0, 0,
        Vector3.Zero, 0f, 0.08f, 0.08f, new(1f, 1f, 1f, 0.9f), new(1f, 1f, 1f, 0f));
    // Sand is blown sideways near the ground.
    private static readonly ParticleLook Sand = new(new(3f, 0.2f, 0.5f), new(1f, 0.3f, 1f), 0, 0,
        new(0, -0.3f, 0), 0.2f, 0.05f, 0.1f, new(0.85f, 0.72f, 0.45f, 0.7f), new(0.85f, 0.72f, 0.45f, 0f));
    // Dust rises a little, spreads and grows into a haze.
    private static readonly ParticleLook Dust = new(new(0, 0.6f, 0), new(0.6f, 0.3f, 0.6f), 0, 0,
        Vector3.Zero, 0.8f, 0.3f, 1.2f, new(0.6f, 0.55f, 0.5f, 0.5f), new(0.6f, 0.55f, 0.5f, 0f));
    // An explosion throws hot debris outwards; it slows, falls and cools to smoke.
    private static readonly ParticleLook Explosion = new(Vector3.Zero, Vector3.Zero, 6f, 12f,
        new(0, -6f, 0), 1.5f, 0.6f, 1.8f, new(1f, 0.8f, 0.3f, 1f), new(0.25f, 0.2f, 0.2f, 0f));

    public static ParticleLook For(ParticleKind kind) => kind switch
    {
        ParticleKind.Snow => Snow,
        ParticleKind.Sand => Sand,
        ParticleKind.Dust => Dust,
        ParticleKind.Explosion => Explosion,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown particle kind"),
    };
}
