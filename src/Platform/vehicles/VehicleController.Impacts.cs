using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Sound;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// Knocks the truck takes: after each physics step its body knows what collisions did to its velocity. A knock that changes the truck's velocity by more than <see cref="TruckTuning.ImpactThreshold"/> is an
/// impact: counted once per blow (a truck pressing on against a wall is one impact), kept as the hardest so far, and
/// heard through the bump sound, louder the harder the blow. Code that sets the truck's velocity or moves it strikes
/// nothing.
/// </summary>
public partial class VehicleController
{
    // The bump is at full volume for a blow of this many m/s, and never quieter than the floor.
    private const float FullBumpSpeed = 8f;
    private const float QuietestBump = 0.15f;
    // Farther than this from where the step should have carried it, the truck was placed, not struck (m).
    private bool _inBlow;

    /// <summary>Plays once per impact, at a volume scaled by the blow.</summary>
    public AudioSource? BumpSound;

    /// <summary>Impacts since the truck was activated or <see cref="ResetImpacts"/> was called.</summary>
    public int ImpactCount { get; private set; }

    /// <summary>The hardest impact so far: the velocity it took from the truck, m/s.</summary>
    public float HardestImpact { get; private set; }

    /// <summary>The latest impact's velocity change, m/s (0 before the first).</summary>
    public float LastImpact { get; private set; }

    /// <summary>Starts the count afresh (a new level, a retry).</summary>
    public void ResetImpacts()
    {
        ImpactCount = 0;
        HardestImpact = LastImpact = 0;
        _inBlow = false;
    }

    private void NoteImpact(RigidBody body)
    {
        float blow = body.CollisionVelocityChange.Length();
        if (blow <= Tuning.ImpactThreshold) { _inBlow = false; return; }
        if (_inBlow) return;
        _inBlow = true;
        ImpactCount++;
        LastImpact = blow;
        HardestImpact = MathF.Max(HardestImpact, blow);
        if (BumpSound is { IsDestroyed: false } bump)
        {
            bump.Volume = Math.Clamp(blow / FullBumpSpeed, QuietestBump, 1f);
            bump.Play();
        }
    }
}
