/*
 * Drives an in-process test host one frame at a time and checks when component hooks run, when
 * destruction and scene loads take effect, and what a template copy shares with its source. A test
 * usually fills the scene in the callback given to TestWorld.Host, acts on live objects between
 * calls to host.Step, then compares recorded events. Probe events read "frame:what", so an
 * expected list fixes both the order and the frame. The small private components at the end supply
 * hooks and fields that individual tests need.
 */
using System.Numerics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Tests.Support;
using Cargoway.Platform.Timing;

namespace Cargoway.Platform.Tests.Hosting;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_the_documented_order()
    {
        using var host = TestWorld.Host();
        var p = host.RootProbe();
        // Start waits for this first frame, while wake and activated already carry frame 0.
        // Turning the object off and on afterwards is recorded at once under frame 1 and brings no
        // second start. Destroy is asked for in frame 2, but its deactivated and destroyed events
        // come only during the next Step, as frame 3.
        host.Step();
        p.Object.SetActive(false);
        p.Object.SetActive(true);
        host.Step();
        p.Object.Destroy();
        p.Note("destroy asked");
        host.Step();
        Assert.Equal(["0:wake", "0:activated", "1:start", "1:deactivated", "1:activated", "2:destroy asked", "3:deactivated", "3:destroyed"],
            p.Events);
    }

    [Fact]
    public void An_object_inactive_at_load_wakes_when_first_activated()
    {
        using var host = TestWorld.Host(scene =>
        {
            var hidden = new SceneObject("Hidden", active: false);
            hidden.AddComponent<Probe>();
            scene.Roots.Add(hidden);
        });
        var p = host.Get<Probe>("Hidden");
        // Two frames pass with no event at all, so the later wake is stamped 2 and the start,
        // which needs another Step, is stamped 3.
        host.Step(2);
        Assert.Empty(p.Events);
        p.Object.SetActive(true);
        host.Step();
        Assert.Equal(["2:wake", "2:activated", "3:start"], p.Events);
    }

    /// <summary>Notes its join and its wake, to show which comes when.</summary>
    private sealed class Joiner : Component
    {
        /// <summary>
        /// Holds the hook names in call order, so a repeated or early hook shows up as an extra or
        /// misplaced entry.
        /// </summary>
        public readonly List<string> Seen = new();
        protected internal override void OnJoined() => Seen.Add("joined");
        protected internal override void OnWake() => Seen.Add("wake");
    }

    [Fact]
    public void Every_component_joins_once_when_it_comes_into_the_scene_shown_or_hidden_and_before_it_wakes()
    {
        using var host = TestWorld.Host(scene =>
        {
            var shown = new SceneObject("Shown");
            shown.AddComponent<Joiner>();
            var hidden = new SceneObject("Hidden", active: false);
            hidden.AddChild(new SceneObject("Child"));
            // The joiner sits on an active child of an inactive parent, so joining has to reach
            // below a hidden root.
            hidden.Find("Child")!.AddComponent<Joiner>();
            scene.Roots.Add(shown);
            scene.Roots.Add(hidden);
        });
        var shown = host.Get<Joiner>("Shown");
        var hidden = host.Get<Joiner>("Hidden/Child");
        Assert.Equal(["joined", "wake"], shown.Seen);
        Assert.Equal(["joined"], hidden.Seen);

        var spawned = new SceneObject("Spawned", active: false);
        var spawnedJoiner = spawned.AddComponent<Joiner>();
        host.Engine.Spawn(spawned);
        // Added to an active object in a running scene, the component has joined and woken by the
        // time the next assertions run, with no Step between.
        var added = host.Find("Shown").AddComponent<Joiner>();
        Assert.Equal(["joined"], spawnedJoiner.Seen);
        Assert.Equal(["joined", "wake"], added.Seen);

        // Switching off and on gives the hidden and spawned joiners their first wake, and gives
        // those on "Shown" a second activation that must not wake them again.
        foreach (var path in new[] { "Hidden", "Spawned", "Shown" })
        {
            host.Find(path).SetActive(false);
            host.Find(path).SetActive(true);
        }
        host.Step();
        Assert.All(new[] { shown, hidden, spawnedJoiner, added }, j => Assert.Equal(["joined", "wake"], j.Seen));
    }

    [Fact]
    public void A_child_under_an_inactive_parent_is_inactive_in_the_hierarchy()
    {
        using var host = TestWorld.Host(scene =>
        {
            var parent = new SceneObject("Parent", active: false);
            parent.AddChild(new SceneObject("Child"));
            scene.Roots.Add(parent);
        });
        var child = host.Find("Parent/Child");
        // ActiveSelf is the object's own flag and stays true; ActiveInHierarchy also depends on
        // the parent, so it changes at line-up with the parent's SetActive alone.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        host.Find("Parent").SetActive(true);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void A_destroyed_object_is_usable_until_the_end_of_the_frame_and_then_throws_naming_it()
    {
        using var host = TestWorld.Host(scene => scene.Roots.Add(new SceneObject("Volume", "scne2")));
        var volume = host.Find("Volume");
        volume.Destroy();
        // Destroy has only been requested here, so reading the tag and calling SetActive must
        // still work until Step finishes the frame.
        Assert.Equal("scne2", volume.Tag);
        volume.SetActive(false);
        host.Step();
        Assert.True(volume.IsDestroyed);
        Assert.Null(host.Engine.Find("Volume"));
        var error = Assert.Throws<ObjectDestroyedException>(() => volume.SetActive(true));
        Assert.Contains("'Volume'", error.Message);
    }

    [Fact]
    public void A_scene_load_happens_at_the_end_of_the_frame_and_keeps_only_the_kept_objects()
    {
        using var host = TestWorld.Host(scene =>
        {
            scene.Roots.Add(new SceneObject("Music", "Gamemusic"));
            scene.Roots.Add(new SceneObject("Level"));
        });
        var music = host.Find("Music");
        var musicProbe = music.AddComponent<Probe>();
        host.Engine.KeepAcrossLoads(music);
        host.Step();
        // The sequence never finishes by itself, so IsRunning turning false after the load would
        // mean that the load had stopped it.
        var kept = musicProbe.StartSequence(Forever());
        var oldRoot = host.Find("Root");
        host.Engine.LoadScene("B");
        // LoadScene only queues the change: the old root is still found until the next Step swaps
        // the scenes.
        Assert.Same(oldRoot, host.Find("Root"));
        host.Step();
        Assert.True(oldRoot.IsDestroyed);
        Assert.False(music.IsDestroyed);
        Assert.Equal("B", host.Engine.CurrentScene!.Name);
        // Single also fails if the load leaves two objects with this tag, not just when the kept
        // one is lost.
        Assert.Same(music, host.Engine.FindActiveWithTag("Gamemusic").Single());
        Assert.Null(host.Engine.Find("Level"));
        Assert.True(kept.IsRunning);
        // Events start with a frame number, so the check matches the ending rather than the whole
        // text.
        Assert.DoesNotContain(musicProbe.Events, e => e.EndsWith("destroyed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_throwing_handler_is_logged_once_with_component_hook_and_object_and_the_frame_goes_on()
    {
        using var host = TestWorld.Host(scene =>
        {
            var bad = new SceneObject("Bad");
            bad.AddComponent<Thrower>();
            scene.Roots.Add(bad);
        });
        host.Step(3);
        // One error for each of three frames: the handler is called again after it throws, and the
        // clock still reaches 3.
        Assert.Equal(3, host.Log.Errors.Count);
        Assert.All(host.Log.Errors, e => Assert.Contains("Thrower.per-frame handler on 'Bad' stopped: slot left empty", e));
        Assert.Equal(3, host.Engine.Clock.Frame);
    }

    [Fact]
    public void A_copy_of_a_template_points_at_its_own_parts_and_stands_where_it_was_put()
    {
        using var host = TestWorld.Host(scene =>
        {
            var template = new SceneObject("Blast", active: false);
            var spark = new SceneObject("Spark");
            template.AddChild(spark);
            var link = template.AddComponent<Linker>();
            link.Part = spark;
            // The first root lies outside the template, so the copy must keep pointing at it,
            // while references to the spark are redirected to the copied child.
            link.Outside = scene.Roots[0];
            link.Parts = new List<SceneObject> { spark };
            scene.Roots.Add(template);
        });
        var template = host.Find("Blast");
        var copy = host.Engine.Instantiate(template, new Vector3(3, 0, 4), Quaternion.Identity);
        var link = copy.GetComponent<Linker>()!;
        Assert.Same(copy.GetChild(0), link.Part);
        Assert.Same(copy.GetChild(0), link.Parts.Single());
        Assert.Same(host.Find("Root"), link.Outside);
        // The list itself must be new; with a shared list, changing the copy's parts would change
        // the template's too.
        Assert.NotSame(template.GetComponent<Linker>()!.Parts, link.Parts);
        Assert.Equal(new Vector3(3, 0, 4), copy.Position);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void A_copy_takes_the_templates_settings_but_starts_its_own_private_state_fresh()
    {
        using var host = TestWorld.Host(scene =>
        {
            var template = new SceneObject("Lamp");
            var counter = template.AddComponent<FrameCounter>();
            counter.Step = 2;
            counter.Label = "lamp";
            counter.Enabled = false;
            scene.Roots.Add(template);
        });
        var template = host.Find("Lamp");
        var original = template.GetComponent<FrameCounter>()!;
        original.Enabled = true;
        // Five frames at a step of 2 bring the private count to 10, which the copy must not
        // inherit.
        host.Step(5);
        original.Enabled = false;

        var copy = host.Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<FrameCounter>()!;

        Assert.Equal((2, "lamp", false), (copy.Step, copy.Label, copy.Enabled));
        Assert.Equal(10, original.Count);
        Assert.Equal(0, copy.Count);
        copy.Enabled = true;
        // One frame adds 2 to the copy from zero, while the disabled original stays at 10.
        host.Step(1);
        Assert.Equal(2, copy.Count);
        Assert.Equal(10, original.Count);
    }

    private static IEnumerator<Wait> Forever()
    {
        while (true) yield return Wait.For(1);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("slot left empty");
    }

    private sealed class FrameCounter : Component
    {
        /// <summary>
        /// A public field and a public property are both settings that a copy takes over; the
        /// private count is running state and is not.
        /// </summary>
        public int Step = 1;
        public string Label { get; set; } = "";
        private int _count;
        public int Count => _count;
        protected internal override void OnFrame() => _count += Step;
    }

    private sealed class Linker : Component
    {
        /// <summary>
        /// Gives the copy test one reference into the template, one out of it and one held in a
        /// list.
        /// </summary>
        public SceneObject? Part;
        public SceneObject? Outside;
        public List<SceneObject> Parts = new();
    }
}
