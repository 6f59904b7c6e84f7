/*
 * Plays the YAML controllers of the content folder in a headless host and checks the poses, active
 * flags and state names that come out. Tests of a single object go through Play, which builds it
 * with named children and takes the first frame; the test then sets bools or the enabled flag,
 * runs some seconds and reads a child's local transform. The tests of animators hidden at load
 * build their own scene, because they need to act before and after the load. Time moves in
 * quarter-second frames, so two seconds are eight steps.
 */
using System.Numerics;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Animation;

/// <summary>The controllers in content/animations, played on objects with the children they pose.</summary>
public class ShippedControllerTests
{
    private const float Frame = 0.25f;

    /// <summary>
    /// The cache is put in before the step, so that this first frame can already find the
    /// controller under the content folder. The caller owns the returned host and has to dispose
    /// it.
    /// </summary>
    private static (HeadlessHost host, Animator animator) Play(string file, bool enabled, params string[] children)
    {
        var obj = TestContent.WithChildren("Prop", children);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = "animations/" + file;
        animator.Enabled = enabled;
        var host = TestContent.Run(Frame, obj);
        host.Engine.GetSystem<AnimationSystem>().Controllers = new AnimationControllerCache(TestContent.Folder);
        host.Step();
        return (host, animator);
    }

    /// <summary>
    /// A negative turn comes back as its positive equal, so -100 degrees reads as 260. Tests that
    /// need a sign have to convert it themselves.
    /// </summary>
    private static Vector3 Euler(Animator a, string child) => Rotations.ToEulerDegrees(a.Object.Find(child)!.LocalRotation);
    private static Vector3 Position(Animator a, string child) => a.Object.Find(child)!.LocalPosition;

    /// <summary>
    /// The folder is listed when the test cases are gathered, so a new .yaml file placed directly
    /// in it is tested without a change here.
    /// </summary>
    public static TheoryData<string> Files => new(Directory.GetFiles(Path.Combine(TestContent.Folder, "animations"), "*.yaml").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_shipped_controller_loads(string file)
    {
        var controller = new AnimationControllerCache(TestContent.Folder).Get("animations/" + file);
        Assert.NotEmpty(controller.States);
    }

    /// <summary>
    /// Open and close are separate parameters, so each move sets one and clears the other. At 0.75
    /// s after the close command the arm must be between 30 and 50 degrees, which a jump straight
    /// to the end pose would fail. After two seconds in all it has to be back at exactly the
    /// identity rotation, with no tolerance.
    /// </summary>
    [Fact]
    public void The_barrier_opens_on_open_and_closes_on_close()
    {
        var (host, barrier) = Play("barrier.yaml", true, "Arm");
        using var _ = host;
        barrier.SetBool("open", true);
        barrier.SetBool("close", false);
        host.RunFor(2);
        Assert.Equal(80f, Euler(barrier, "Arm").Z, 2);

        barrier.SetBool("open", false);
        barrier.SetBool("close", true);
        host.RunFor(0.75);
        Assert.InRange(Euler(barrier, "Arm").Z, 30f, 50f);
        host.RunFor(1.25);
        Assert.Equal("closed", barrier.CurrentState);
        Assert.Equal(Quaternion.Identity, barrier.Object.Find("Arm")!.LocalRotation);
    }

    /// <summary>
    /// The three seconds with a disabled animator must leave the leaf exactly as built, so the
    /// swing can only come from setting Enabled afterwards.
    /// </summary>
    [Fact]
    public void The_door_stays_shut_until_its_animator_is_enabled_then_swings_open_and_stays()
    {
        var (host, door) = Play("door.yaml", false, "Leaf");
        using var _ = host;
        host.RunFor(3);
        Assert.Equal(Quaternion.Identity, door.Object.Find("Leaf")!.LocalRotation);

        door.Enabled = true;
        host.RunFor(5);
        Assert.Equal(260f, Euler(door, "Leaf").Y, 2); // a heading of -100 degrees
        Assert.Equal("open", door.CurrentState);
    }

    /// <summary>
    /// Follows one cycle by the height of the hook: down at -5, between -4 and -2 after 1.5 s of
    /// lifting, up at -1 after 3.5 s. The load's active flag stands for carrying it. Lift is still
    /// true when drop is set, so drop has to take effect beside it.
    /// </summary>
    [Fact]
    public void The_crane_hook_lowers_picks_up_the_load_on_lift_and_lets_it_go_on_drop()
    {
        var (host, crane) = Play("crane_hook.yaml", true, "Cable", "Hook/Load");
        using var _ = host;
        var load = crane.Object.Find("Hook/Load")!;
        host.RunFor(3.5);
        Assert.Equal(-5f, Position(crane, "Hook").Y, 4);
        Assert.False(load.ActiveSelf);

        crane.SetBool("lift", true);
        host.RunFor(1.5);
        Assert.InRange(Position(crane, "Hook").Y, -4f, -2f);
        Assert.True(load.ActiveSelf);
        host.RunFor(2);
        Assert.Equal(-1f, Position(crane, "Hook").Y, 4);

        crane.SetBool("drop", true);
        host.RunFor(3.5);
        Assert.False(load.ActiveSelf);
        Assert.Equal("rising", crane.CurrentState);
    }

    [Fact]
    public void The_walking_figure_swings_its_legs_in_turn_while_enabled_and_holds_when_disabled()
    {
        var (host, walker) = Play("walker.yaml", true, "LegL", "LegR", "ArmL", "ArmR");
        using var _ = host;
        // Turns the angle into a signed one, so that the two legs can be compared as opposites:
        // 350 becomes -10, while 20 stays 20. The var pattern just names the angle so that it is
        // worked out once.
        float Swing(string leg) => Euler(walker, leg).X is var x && x > 180 ? x - 360 : x;
        var seen = new HashSet<float>();
        for (int i = 0; i < 4; i++)
        {
            host.Step();
            // Rounding keeps float noise from counting as a new angle in the set.
            seen.Add(MathF.Round(Swing("LegL"), 2));
            Assert.Equal(-Swing("LegL"), Swing("LegR"), 2);
        }
        // A leg that stands still would leave a single value here; three out of four frames leave
        // room for one angle met twice in a swing.
        Assert.True(seen.Count >= 3, string.Join(", ", seen));

        walker.Enabled = false;
        float held = Swing("LegL");
        host.RunFor(1.25);
        Assert.Equal(held, Swing("LegL"), 4);
    }

    /// <summary>
    /// The vectors are compared exactly, so 2.5 s must be enough to arrive at the end position, not
    /// just to come near it.
    /// </summary>
    [Fact]
    public void The_load_is_put_on_the_truck_bed_and_taken_off_again()
    {
        var (host, load) = Play("load.yaml", true, "Load");
        using var _ = host;
        Assert.Equal(new Vector3(2.5f, 0.5f, 0), Position(load, "Load"));
        load.SetBool("on", true);
        host.RunFor(2.5);
        Assert.Equal(new Vector3(0, 1.6f, 0), Position(load, "Load"));

        load.SetBool("on", false);
        load.SetBool("off", true);
        host.RunFor(2.5);
        Assert.Equal(new Vector3(2.5f, 0.5f, 0), Position(load, "Load"));
        Assert.Equal("on_ground", load.CurrentState);
    }

    [Fact]
    public void The_fan_spins_while_enabled_and_stops_where_it_is_when_disabled()
    {
        var (host, fan) = Play("fan.yaml", true, "Blades");
        using var _ = host;
        host.Step();
        float a = Euler(fan, "Blades").Z;
        host.Step();
        float b = Euler(fan, "Blades").Z;
        // The blades must be seen turning first; otherwise the unchanged angle after disabling
        // would prove nothing.
        Assert.NotEqual(a, b, 1);

        fan.Enabled = false;
        host.RunFor(1);
        Assert.Equal(b, Euler(fan, "Blades").Z, 3);
    }

    /// <summary>
    /// Both objects are inactive while the scene loads. One cache entry afterwards shows that
    /// hidden animators were looked at and that the missing file is not counted. Its error waits
    /// until the object is shown, and then comes once in three frames.
    /// </summary>
    [Fact]
    public void Controllers_of_animators_hidden_at_load_are_read_with_the_scene_and_a_missing_one_is_told_when_shown()
    {
        var cutscene = TestContent.WithChildren("Cutscene", "Arm");
        cutscene.SetActive(false);
        cutscene.AddComponent<Animator>().Controller = "animations/barrier.yaml";
        var broken = new SceneObject("Broken", active: false);
        broken.AddComponent<Animator>().Controller = "animations/no-such.yaml";
        // The objects are made outside the factory, so the test still holds them after the load
        // and can show them later.
        var source = new CodeSceneSource().Add("Test", () =>
        {
            var scene = new Scene("Test");
            scene.Roots.AddRange([cutscene, broken]);
            return scene;
        });
        using var host = new HeadlessHost(source, frameTime: Frame);
        var cache = new AnimationControllerCache(TestContent.Folder);
        // This has to come before Load, since the load itself fills the cache that is counted
        // below.
        host.Engine.GetSystem<AnimationSystem>().Controllers = cache;
        host.Load("Test");
        Assert.Equal(1, cache.Count);
        Assert.Empty(host.Log.Errors);

        broken.SetActive(true);
        host.Step(3);
        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("animations/no-such.yaml", error);
    }

    [Fact]
    public void A_gate_first_shown_mid_level_starts_shut_and_makes_no_garbage()
    {
        // The gate is hidden before it gets its animator, so showing it in the test is the first
        // time that animator can run.
        SceneObject Gate(string name)
        {
            var gate = TestContent.WithChildren(name, "Arm");
            gate.SetActive(false);
            gate.AddComponent<Animator>().Controller = "animations/barrier.yaml";
            return gate;
        }
        var (first, second) = (Gate("First"), Gate("Second"));
        var source = new CodeSceneSource().Add("Test", () =>
        {
            var scene = new Scene("Test");
            scene.Roots.AddRange([first, second]);
            return scene;
        });
        using var host = new HeadlessHost(source, frameTime: Frame);
        host.Engine.GetSystem<AnimationSystem>().Controllers = new AnimationControllerCache(TestContent.Folder);
        host.Load("Test");
        host.Step();
        first.SetActive(true); // the same way once, for the engine's own lists
        host.Step(2);

        // The counter covers this thread only, so tests running beside this one do not disturb it.
        // Just the activation and two frames lie between the two readings; the asserts wait until
        // after, because they may allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        second.SetActive(true);
        host.Step(2);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        var animator = second.GetComponent<Animator>()!;
        Assert.Equal(first.GetComponent<Animator>()!.CurrentState, animator.CurrentState);
        Assert.Equal(0f, Euler(animator, "Arm").Z, 2);
        Assert.Equal(0, made);
    }

    /// <summary>
    /// Play has already taken one frame, so eleven frames give a single error: the failed file is
    /// not reported again on each frame. 'Prop' is the name Play gives its object.
    /// </summary>
    [Fact]
    public void An_animator_whose_controller_file_is_missing_logs_one_error_and_stays_still()
    {
        var (host, broken) = Play("no-such.yaml", true, "Arm");
        using var _ = host;
        host.Step(10);
        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("animations/no-such.yaml", error);
        Assert.Contains("'Prop'", error);
        Assert.Null(broken.CurrentState);
    }
}
