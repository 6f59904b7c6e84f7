/*
 * Runs small headless scenes, changes a player setting while they run, and checks that the next
 * frames or the next layout use the new value. Each test first measures or records the result at
 * the default setting and compares the changed result with it, except the particle test, which
 * builds a fresh host for each density. Settings are reached through the host's engine services,
 * the same object the running systems read.
 */
using System.Numerics;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;
using Cargoway.Platform.Tests.Audio;
using Cargoway.Platform.Tests.Vehicles;
using Cargoway.Platform.UI;
using Cargoway.Platform.Vehicles;
using static Cargoway.Platform.Tests.Physics.PhysicsFixture;

namespace Cargoway.Platform.Tests.Services;

/// <summary>The settings page's values act at once: the game reads them every frame.</summary>
public class PlayerSettingsAppliedTests
{
    [Theory]
    // sensitivity, return speed: seconds to full lock with D held, then back to the centre, at a standstill
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void Steering_sensitivity_and_return_speed_scale_how_fast_the_keys_turn_the_wheel_and_let_it_come_back(float sensitivity, float back)
    {
        using var host = Run(s =>
        {
            s.Roots.Add(TruckFixture.Truck("Truck", Vector2.Zero, headingDegrees: 90));
            var controller = new SceneObject("Controller");
            controller.AddComponent(new DrivingControls());
            s.Roots.Add(controller);
        });
        var controls = host.Get<DrivingControls>("Controller");
        // One frame runs before any key goes down, so start-up is not part of the measured times.
        host.Step();
        // Steps the host until the condition holds and returns the time in seconds at 60 frames a
        // second. After 900 frames (15 s) it gives infinity, so a wheel that stops short fails the
        // range check instead of looping on.
        float Until(Func<bool> done) { for (int f = 1; f <= 900; f++) { host.Step(); if (done()) return f / 60f; } return float.PositiveInfinity; }

        // What the keys ask of the wheel (the truck's own wheels then follow it at their own pace).
        host.Engine.Input.KeyDown("D");
        float plainIn = Until(() => controls.Output.Steer >= 1f);
        host.Engine.Input.KeyUp("D");
        float plainBack = Until(() => controls.Output.Steer <= 0f);
        // The wheel is back at the centre here, so the second measurement starts from the same
        // position as the plain one.
        host.Engine.Services.Settings.SteeringSensitivity = sensitivity;
        host.Engine.Services.Settings.SteeringReturn = back;
        host.Engine.Input.KeyDown("D");
        float turnIn = Until(() => controls.Output.Steer >= 1f);
        host.Engine.Input.KeyUp("D");
        float comeBack = Until(() => controls.Output.Steer <= 0f);

        // Whole frames: within a frame or two of the exact factor.
        Assert.InRange(turnIn, plainIn / sensitivity - 2 / 60f, plainIn / sensitivity + 2 / 60f);
        // A higher speed means less time, hence the division: a return speed of 0.5 must take
        // twice plainBack, and 2 must take half.
        Assert.InRange(comeBack, plainBack / back - 2 / 60f, plainBack / back + 2 / 60f);
    }

    [Fact]
    public void A_sound_follows_the_volume_of_its_channel_as_it_changes()
    {
        var music = new SceneObject("Music");
        var source = music.AddComponent<AudioSource>();
        source.Clip = new AudioClip("tune", "audio/tune.wav", 10);
        source.Channel = SoundChannel.Music;
        using var host = Animation.TestContent.Run(0.25f, music);
        var output = new RecordingOutput();
        var follower = new PlaybackFollower(output);
        var settings = host.Engine.Services.Settings;
        var sources = host.Engine.GetSystem<AudioSystem>().Sources;
        // This update comes before Play and must produce no output call; the expected list
        // therefore begins with the start.
        follower.Update(sources, 1f, ChannelVolumes.From(settings));
        source.Play();
        host.Step();
        follower.Update(sources, 1f, ChannelVolumes.From(settings));
        settings.MusicVolume = 0.25f;
        settings.EffectsVolume = 0f; // another channel: no change to the tune
        host.Step();
        follower.Update(sources, 1f, ChannelVolumes.From(settings));

        // The changed volume reaches the tune already playing as a single volume call, with no
        // restart.
        Assert.Equal(["start tune@0 v1 p1", "volume 0.25"], output.Calls);
    }

    [Fact]
    public void The_ui_scale_grows_every_canvas_alike()
    {
        var canvasObject = new SceneObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent(new CanvasScaler { ReferenceWidth = 1280, ReferenceHeight = 720 });
        using var host = Animation.TestContent.Run(0.25f, canvasObject);
        var ui = host.Engine.GetSystem<UiSystem>();
        ui.Layout(host.Engine, 1280, 720);
        float plain = canvas.ScaleFactor;
        host.Engine.Services.Settings.UiScale = 1.25f;
        // The layout size is the same as before, so only UiScale can change the factor.
        ui.Layout(host.Engine, 1280, 720);
        Assert.Equal(1.25f * plain, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Particle_density_makes_that_share_of_an_effects_particles()
    {
        int Made(float density)
        {
            var o = new SceneObject("Snow");
            // The long lifetime and high cap keep particles from expiring or being cut off, so the
            // count reflects emission alone.
            var effect = o.AddComponent(new ParticleEffect { EmissionRate = 200, Lifetime = 100, MaxParticles = 5000 });
            using var host = Animation.TestContent.Run(0.1f, o);
            host.Engine.Services.Settings.ParticleDensity = density;
            host.Step(20);
            return ((ParticleEffect)effect).Particles.Length;
        }
        int full = Made(1f), quarter = Made(0.25f), none = Made(0f);
        // The margin of 5 allows for whole particles and the integer division: a full count of 400
        // would accept 95 to 105.
        Assert.InRange(quarter, full / 4 - 5, full / 4 + 5);
        Assert.Equal(0, none);
        Assert.True(full > 300, $"{full} particles at full density");
    }
}
