using System.Numerics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Animation;

/// <summary>
/// A particle effect as state: particles are emitted in a box around the object, move, age and fade in scaled
/// time, and the renderer only draws <see cref="Particles"/>. Each time its object becomes active the effect starts
/// afresh: no particles, <see cref="Burst"/> of them at once on its first frame, then <see cref="EmissionRate"/> per
/// second for <see cref="Duration"/> seconds (0: for as long as it is active). It is finished when its duration is
/// over and its last particle has died; with <see cref="DestroyWhenDone"/> it then destroys its own object, which is
/// how a copy of the explosion template removes itself.
/// </summary>
public class ParticleEffect : Component
{
    public ParticleKind Kind = ParticleKind.Snow;
    /// <summary>Particles per second.</summary>
    public float EmissionRate = 40f;
    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime = 3f;
    /// <summary>Half-extents in metres of the box around the object in which particles are born.</summary>
    public Vector3 Area = new(5f, 0f, 5f);
    /// <summary>Particles emitted at once on the first frame.</summary>
    public int Burst;
    /// <summary>Seconds of emission; 0 emits for as long as the effect is active.</summary>
    public float Duration;
    public bool DestroyWhenDone;
    /// <summary>Multiplies the kind's particle sizes.</summary>
    public float SizeScale = 1f;
    /// <summary>No more particles live at once than this.</summary>
    public int MaxParticles = 1000;
    /// <summary>Seed of the effect's own random numbers; 0 derives one from the object's path.</summary>
    public int Seed;

    // Most particles that can be held at once past the burst: a rate and lifetime allow far fewer than the cap.
    private const float LifetimeSpread = 1.2f;
    private const float LongestFrameSeconds = 0.25f;
    private const int SpareParticles = 4;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private readonly SeededRandom _random = new(1);
    private double _emitDebt;
    private bool _burstDone;
    private bool _destroyRequested;

    /// <summary>The live particles, in world space.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);
    public int ParticleCount => _count;
    /// <summary>Scaled seconds since the effect last started.</summary>
    public double Elapsed { get; private set; }
    public bool IsFinished => Duration > 0 && Elapsed >= Duration && _count == 0 && _burstDone;

    protected internal override void OnActivated()
    {
        Restart();
        Engine.GetSystem<ParticleEffectSystem>().Add(this);
    }

    protected internal override void OnDeactivated() => Engine.TryGetSystem<ParticleEffectSystem>()?.Remove(this);

    // Made ready when the effect joins the scene, so that showing it mid-level (snow, a blast) makes no garbage.
    protected internal override void OnJoined() => EnsureRoom(ExpectedParticles());

    /// <summary>Clears every particle and starts the effect from its beginning.</summary>
    public void Restart()
    {
        // The particle memory is kept from one showing to the next; a copy of a template starts with none of its own.
        EnsureRoom(ExpectedParticles());
        _count = 0;
        _random.Reseed(Seed != 0 ? Seed : PathHash(Object));
        _emitDebt = 0;
        _burstDone = false;
        _destroyRequested = false;
        Elapsed = 0;
    }

    internal void Advance(float seconds)
    {
        if (!(seconds > 0)) return;
        var look = ParticleLook.For(Kind);
        double before = Elapsed;
        Elapsed += seconds;

        Age(look, seconds);

        if (!_burstDone)
        {
            _burstDone = true;
            for (int i = 0; i < (int)MathF.Round(Burst * Density()); i++) Emit(look);
        }
        // Emit for the part of this frame that lies within the duration.
        double emitting = Duration > 0 ? Math.Clamp(Duration - before, 0, seconds) : seconds;
        _emitDebt += Math.Max(0, EmissionRate) * emitting * Density();
        while (_emitDebt >= 1)
        {
            _emitDebt -= 1;
            Emit(look);
        }

        if (DestroyWhenDone && IsFinished && !_destroyRequested && !Object.IsDestroyPending)
        {
            _destroyRequested = true;
            Object.Destroy();
        }
    }

    private void Age(ParticleLook look, float dt)
    {
        float damping = Math.Max(0f, 1f - look.Drag * dt);
        for (int i = 0; i < _count; )
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + look.Gravity * dt) * damping;
            p.Position += p.Velocity * dt;
            Shade(ref p, look);
            i++;
        }
    }

    private void Emit(ParticleLook look)
    {
        if (_count >= Cap || !(Lifetime > 0)) return;
        if (_count >= _particles.Length) EnsureRoom(_count + 1);
        var origin = Object.Position;
        var offset = new Vector3(Spread(Area.X), Spread(Area.Y), Spread(Area.Z));
        var velocity = look.BaseVelocity + new Vector3(Spread(look.VelocitySpread.X), Spread(look.VelocitySpread.Y), Spread(look.VelocitySpread.Z));
        if (look.RadialSpeedMax > 0)
        {
            // Outwards in any direction of the upper half, so debris does not fly into the ground.
            var direction = Vector3.Normalize(new Vector3(Spread(1), (float)_random.NextDouble() + 0.05f, Spread(1)));
            velocity += direction * (look.RadialSpeedMin + (float)_random.NextDouble() * (look.RadialSpeedMax - look.RadialSpeedMin));
        }
        ref var p = ref _particles[_count++];
        p = new Particle
        {
            Position = origin + offset,
            Velocity = velocity,
            Age = 0,
            Lifetime = Lifetime * (0.8f + 0.4f * (float)_random.NextDouble()),
        };
        Shade(ref p, look);
    }

    private void Shade(ref Particle p, ParticleLook look)
    {
        float f = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
        p.Size = (look.SizeAtBirth + (look.SizeAtDeath - look.SizeAtBirth) * f) * SizeScale;
        var a = look.ColourAtBirth;
        var b = look.ColourAtDeath;
        p.Colour = new Rgba(a.R + (b.R - a.R) * f, a.G + (b.G - a.G) * f, a.B + (b.B - a.B) * f, a.A + (b.A - a.A) * f);
    }

    private float Spread(float halfWidth) => halfWidth == 0 ? 0 : (float)(_random.NextDouble() * 2 - 1) * halfWidth;

    /// <summary>No more particles than <see cref="MaxParticles"/>, up to a hundred thousand.</summary>
    private int Cap => Math.Clamp(MaxParticles, 0, 100_000);

    /// <summary>The most particles the burst, rate and lifetime can keep alive at full density, within the cap.</summary>
    private int ExpectedParticles()
    {
        double live = Math.Max(0, Burst) + Math.Max(0, EmissionRate) * (Math.Max(0, Lifetime) * LifetimeSpread + LongestFrameSeconds) + SpareParticles;
        return (int)Math.Min(Cap, Math.Ceiling(live));
    }

    /// <summary>Room for <paramref name="needed"/> particles, within the cap; grows by doubling.</summary>
    private void EnsureRoom(int needed)
    {
        needed = Math.Min(needed, Cap);
        if (_particles.Length >= needed) return;
        var grown = new Particle[Math.Min(Cap, Math.Max(needed, _particles.Length * 2))];
        Array.Copy(_particles, grown, _count);
        _particles = grown;
    }

    // The hash of the object's path ("Root/Child/Fx"), worked out along its parents without building the text.
    private static int PathHash(SceneObject? obj)
    {
        unchecked { return (int)(obj is null ? 2166136261 : HashPath(obj, 2166136261) | 1); }
    }

    private static uint HashPath(SceneObject obj, uint h)
    {
        unchecked
        {
            if (obj.Parent is { } parent) h = (HashPath(parent, h) ^ '/') * 16777619;
            foreach (char c in obj.Name) h = (h ^ c) * 16777619;
            return h;
        }
    }

    /// <summary>The player's particle density: the share of the particles that are made.</summary>
    private float Density() => Math.Clamp(Object.Engine?.Services.Settings.ParticleDensity ?? 1f, 0f, 1f);
}
