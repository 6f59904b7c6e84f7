/*
 * Checks the hazard component bombExplode: when the object tagged "Player" touches it, it leaves a
 * copy of the explosion, switches the blast sound on and removes itself, and 0.3 s later the sound
 * goes off. Yard builds a small scene in code and runs it on a headless host with frames of 0.1 s,
 * so steps can be counted as tenths of a second. A test calls Touch, then Step to let time pass,
 * and looks at Copies, BlastSound and Hazard.
 */
using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;

namespace Cargoway.Game.Tests.Props;

public class BombExplodeTests
{
    private sealed class Yard : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly SceneObject Hazard, Template, BlastSound, Visitor;

        public Yard(string visitorTag)
        {
            var scene = new Scene("Yard");
            // The road is shifted and turned, so the hazard's world position differs from its
            // local one and a copy placed by local coordinates would be caught.
            var road = new SceneObject("Road") { LocalPosition = new Vector3(10, 0, 5), LocalRotation = Rotations.FromHeadingDegrees(90) };
            Hazard = new SceneObject("Mine") { LocalPosition = new Vector3(2, 0, 1), LocalRotation = Rotations.FromEulerDegrees(10, 20, 30) };
            road.AddChild(Hazard);
            Template = new SceneObject("Explosion", active: false) { LocalPosition = new Vector3(-40, 0, 0) };
            Template.AddChild(new SceneObject("Flash"));
            BlastSound = new SceneObject("Blast", active: false);
            // The source plays on activation, so switching the object on is enough to make it
            // sound.
            BlastSound.AddComponent<AudioSource>().PlayOnActivate = true;
            Visitor = new SceneObject("Visitor", visitorTag);
            var bomb = Hazard.AddComponent<bombExplode>();
            bomb.bombExp = Template;
            bomb.BlastSound = BlastSound;
            scene.Roots.AddRange(new[] { road, Template, BlastSound, Visitor });
            Host = new HeadlessHost(new CodeSceneSource().Add("Yard", () => scene), frameTime: 0.1f).Load("Yard");
            Host.Step();
        }

        public void Touch() => Host.Engine.DispatchTrigger(Hazard, Visitor, true);

        /// <summary>
        /// A copy keeps the template's name, so the template is excluded by reference. Only root
        /// objects are searched; a copy placed under a parent would not be found.
        /// </summary>
        public List<SceneObject> Copies() => Host.Engine.CurrentScene!.Roots.Where(r => r.Name == "Explosion" && r != Template).ToList();

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_truck_touching_the_hazard_leaves_an_explosion_where_it_stood_and_removes_the_hazard()
    {
        using var yard = new Yard("Player");
        var hazardAt = yard.Hazard.Position;

        yard.Touch();

        var copy = Assert.Single(yard.Copies());
        Assert.Null(copy.Parent);
        Assert.Equal(hazardAt, copy.Position);
        // The copy stands upright although the hazard and its road are both turned.
        Assert.Equal(Quaternion.Identity, copy.Rotation);
        Assert.Single(copy.Children);
        Assert.Equal(new Vector3(-40, 0, 0), yard.Template.Position);
        Assert.True(yard.BlastSound.ActiveSelf);
        Assert.True(yard.BlastSound.GetComponent<AudioSource>()!.IsPlaying);
        // Destruction takes effect with the next frame, not during the touch.
        Assert.False(yard.Hazard.IsDestroyed);
        yard.Host.Step();
        Assert.True(yard.Hazard.IsDestroyed);
    }

    [Fact]
    public void The_blast_sound_goes_off_three_tenths_of_a_second_later_although_the_hazard_is_gone()
    {
        using var yard = new Yard("Player");

        yard.Touch();
        // Two frames make 0.2 s: the hazard is gone but the sound is still on, so the countdown
        // must not depend on the hazard. The third frame reaches 0.3 s.
        yard.Host.Step(2);
        Assert.True(yard.Hazard.IsDestroyed);
        Assert.True(yard.BlastSound.ActiveSelf);
        yard.Host.Step();

        Assert.False(yard.BlastSound.ActiveSelf);
        Assert.Empty(yard.Host.Log.Errors);
    }

    [Fact]
    public void A_paused_game_holds_the_blast_sound_on()
    {
        using var yard = new Yard("Player");
        yard.Touch();
        yard.Host.Engine.Clock.TimeScale = 0;

        // Ten frames at time scale 0 add nothing to the wait, so the full three frames are still
        // needed afterwards.
        yard.Host.Step(10);
        Assert.True(yard.BlastSound.ActiveSelf);
        yard.Host.Engine.Clock.TimeScale = 1;
        yard.Host.Step(3);

        Assert.False(yard.BlastSound.ActiveSelf);
    }

    /// <summary>
    /// The tag must match exactly: a lower-case letter or a trailing space is enough to be ignored.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("Untagged")]
    [InlineData("Player ")]
    [InlineData("CheckPoint")]
    public void Anything_not_tagged_as_the_truck_leaves_the_hazard_alone(string tag)
    {
        using var yard = new Yard(tag);

        yard.Touch();
        yard.Host.Step();

        Assert.Empty(yard.Copies());
        Assert.False(yard.BlastSound.ActiveSelf);
        Assert.False(yard.Hazard.IsDestroyed);
    }
}
