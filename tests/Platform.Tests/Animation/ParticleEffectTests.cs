/*
 * Runs particle effects in a headless scene and checks birth, ageing, expiry, pausing, restarting
 * and self-destruction. Effect attaches a configured component to an object, TestContent.Run puts
 * that object in a host with a fixed frame time, and the tests then step the host and read the
 * live particles. Expected counts follow from rate times time, with one particle of leeway where
 * emission is continuous. Switching an object off and on again restarts its effect from nothing.
 */
using System.Numerics;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Animation;

public class ParticleEffectTests
{
    /// <summary>
    /// Twenty frames make a second, so a rate of 20 gives one particle per frame.
    /// </summary>
    private const float Frame = 0.05f;

    private static ParticleEffect Effect(SceneObject obj, ParticleKind kind, float rate, float lifetime, float duration)
    {
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Kind = kind;
        effect.EmissionRate = rate;
        effect.Lifetime = lifetime;
        effect.Duration = duration;
        // The area reaches this far to each side of the object: around x = 100 and z = 50, births
        // fall in 98 to 102 and 47 to 53.
        effect.Area = new Vector3(2, 0, 3);
        return effect;
    }

    [Theory]
    [InlineData(ParticleKind.Snow)]
    [InlineData(ParticleKind.Sand)]
    [InlineData(ParticleKind.Dust)]
    [InlineData(ParticleKind.Explosion)]
    public void Particles_are_born_in_the_area_age_and_expire_after_their_lifetime(ParticleKind kind)
    {
        var obj = new SceneObject("Fx") { LocalPosition = new Vector3(100, 0, 50) };
        var effect = Effect(obj, kind, rate: 20, lifetime: 1, duration: 0.5f);
        using var host = TestContent.Run(Frame, obj);
        host.Step();
        var born = effect.Particles[0];
        Assert.InRange(born.Position.X, 98f, 102f);
        Assert.InRange(born.Position.Z, 47f, 53f);

        host.RunFor(0.5);
        // Emission stops after 0.5 s, and 20 per second gives 10 by then; 9 leaves room for
        // rounding. The shortest lifetime is 0.8 s, so none has expired yet at 0.55 s.
        Assert.InRange(effect.ParticleCount, 9, 10);
        var aged = effect.Particles.ToArray();
        Assert.All(aged, p => Assert.True(p.Age > 0 && p.Age < p.Lifetime));
        Assert.All(aged, p => Assert.True(p.Size > 0 && p.Colour.A < 1.01f));

        // Lifetimes vary by up to a fifth around the one set; none outlives 1.2 s.
        host.RunFor(1.25);
        // By now 1.8 s have passed, while a particle born at 0.5 s lives until 1.7 s at the
        // latest.
        Assert.Equal(0, effect.ParticleCount);
        Assert.True(effect.IsFinished);
        // DestroyWhenDone was not set, so the object outlives its finished effect.
        Assert.False(obj.IsDestroyed);
    }

    [Fact]
    public void Time_scale_zero_holds_every_particle()
    {
        var obj = new SceneObject("Snow");
        // A duration of 0 sets no end to the emission, so the effect is still running when time is
        // stopped.
        var effect = Effect(obj, ParticleKind.Snow, rate: 50, lifetime: 3, duration: 0);
        using var host = TestContent.Run(Frame, obj);
        host.RunFor(1);
        // A copied array keeps the values of this moment, so the comparison after two held seconds
        // covers the particles' state and not just their number.
        var before = effect.Particles.ToArray();
        host.Engine.Clock.TimeScale = 0;
        host.RunFor(2);
        Assert.Equal(before, effect.Particles.ToArray());
    }

    [Fact]
    public void A_copy_of_the_explosion_template_destroys_itself_when_done_and_the_template_stays()
    {
        // The template waits under an inactive holder, so it never runs itself; its copies are active roots.
        var holder = new SceneObject("Templates", active: false);
        var template = new SceneObject("Explosion");
        holder.AddChild(template);
        // With a rate of 0 the burst is the only source of particles, which makes the count of 40
        // exact.
        var blast = Effect(template, ParticleKind.Explosion, rate: 0, lifetime: 0.5f, duration: 0.2f);
        blast.Burst = 40;
        blast.DestroyWhenDone = true;
        using var host = TestContent.Run(Frame, holder);
        host.Step();

        var copy = host.Engine.Instantiate(template, new Vector3(7, 0, -3), Quaternion.Identity);
        var effect = copy.GetComponent<ParticleEffect>()!;
        host.Step();
        Assert.Equal(40, effect.ParticleCount);
        Assert.All(effect.Particles.ToArray(), p => Assert.True(p.Velocity.Length() > 1));

        host.RunFor(0.5);
        // At 0.55 s the emission is long over, but lifetimes reach 0.6 s, so the copy has to wait
        // for its last particles.
        Assert.False(copy.IsDestroyed);
        host.RunFor(0.3); // the duration and the longest lifetime (0.6 s) are over
        Assert.True(copy.IsDestroyed);
        Assert.False(template.IsDestroyed);
        Assert.Equal(0, template.GetComponent<ParticleEffect>()!.ParticleCount);
    }

    [Fact]
    public void An_effect_shown_again_repeats_its_first_showing_and_makes_no_new_memory()
    {
        var obj = new SceneObject("Blast");
        var effect = Effect(obj, ParticleKind.Explosion, rate: 30, lifetime: 1, duration: 0.5f);
        effect.Burst = 60;
        using var host = TestContent.Run(Frame, obj);
        host.RunFor(0.3);
        var first = effect.Particles.ToArray();

        // Once round for the engine's own lists, then measured.
        obj.SetActive(false);
        obj.SetActive(true);
        host.RunFor(0.3);
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        obj.SetActive(false);
        obj.SetActive(true);
        host.RunFor(0.3);
        // Read before the ToArray below, which allocates an array of its own.
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // Equal values, not merely equal counts, mean that each showing draws the same random
        // sequence from its start.
        Assert.Equal(first, effect.Particles.ToArray());
        Assert.Equal(0, made);
    }

    [Fact]
    public void An_effect_whose_rate_is_raised_while_it_runs_fills_up_to_its_cap()
    {
        var obj = new SceneObject("Snow");
        var effect = Effect(obj, ParticleKind.Snow, rate: 10, lifetime: 5, duration: 0);
        effect.MaxParticles = 300;
        using var host = TestContent.Run(Frame, obj);
        host.RunFor(0.5);
        effect.EmissionRate = 2000;
        // At 2000 per second this half second would bring about 1000 particles, far beyond the cap
        // of 300. Lifetimes of at least 4 s mean that none expires to make room.
        host.RunFor(0.5);
        Assert.Equal(300, effect.ParticleCount);
        Assert.All(effect.Particles.ToArray(), p => Assert.True(p.Age >= 0 && p.Age < p.Lifetime));
    }

    [Fact]
    public void An_effect_shown_again_starts_afresh()
    {
        var obj = new SceneObject("Snow");
        var effect = Effect(obj, ParticleKind.Snow, rate: 40, lifetime: 5, duration: 0);
        using var host = TestContent.Run(Frame, obj);
        host.RunFor(1);
        Assert.InRange(effect.ParticleCount, 39, 41);
        obj.SetActive(false);
        obj.SetActive(true);
        // The count is already zero before the next step, so no old particle can appear in the
        // first frame of the new showing.
        Assert.Equal(0, effect.ParticleCount);
        host.RunFor(0.5);
        // Half a second at 40 per second gives 20; particles kept from the first showing would
        // bring it to about 60.
        Assert.InRange(effect.ParticleCount, 19, 21);
    }
}
