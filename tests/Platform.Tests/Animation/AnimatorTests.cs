/*
 * Plays small controllers on real scene objects, frame by frame, and compares the pose and state
 * with values worked out by hand. Most tests share a barrier whose arm swings 90 degrees in two
 * seconds; BarrierScene builds it and steps once, so the animator is already in its start state
 * when a test sets a parameter. Parameters take effect in the next step, not when they are set.
 * The last test uses a two-state chain and a frame time that does not divide the state length.
 */
using Cargoway.Platform.Animation;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Animation;

public class AnimatorTests
{
    // Quarter-second frames keep every time in these tests exact in binary floating point.
    private const float Frame = 0.25f;

    /// <summary>
    /// Each swing covers 90 degrees in 2 s, which is 11.25 degrees per quarter-second frame and 8
    /// frames in all. The resting states have a single key, so they hold one pose. Parameters keep
    /// their value until a test changes them.
    /// </summary>
    private const string Barrier = """
        parameters: [open, close]
        states:
          closed:
            tracks: { Arm: [ { time: 0, rotation: [0, 0, 0] } ] }
          opening:
            tracks: { Arm: [ { time: 0, rotation: [0, 0, 0] }, { time: 2, rotation: [0, 0, 90] } ] }
          opened:
            tracks: { Arm: [ { time: 0, rotation: [0, 0, 90] } ] }
          closing:
            tracks: { Arm: [ { time: 0, rotation: [0, 0, 90] }, { time: 2, rotation: [0, 0, 0] } ] }
        transitions:
          - { from: closed, to: opening, when: { open: true } }
          - { from: opening, to: opened, atEnd: true }
          - { from: opened, to: closing, when: { close: true } }
          - { from: closing, to: closed, atEnd: true }
        """;

    /// <summary>
    /// The caller owns the returned host and must dispose it, hence the 'using var _ = host' in the
    /// tests.
    /// </summary>
    private static (HeadlessHost host, Animator animator, SceneObject arm) BarrierScene()
    {
        var gate = TestContent.WithChildren("Gate", "Arm");
        var animator = gate.AddComponent<Animator>();
        animator.Definition = new AnimationControllerLoader().Parse(Barrier, "barrier-fixture");
        var host = TestContent.Run(Frame, gate);
        host.Step(); // the animator enters its start state
        return (host, animator, gate.Find("Arm")!);
    }

    private static float ArmAngle(SceneObject arm)
    {
        // Rounding can turn an angle of zero into one just under 360, which would fail a
        // comparison with 0, so such values are folded back to 0.
        float z = Rotations.ToEulerDegrees(arm.LocalRotation).Z;
        return z > 359.99f ? 0 : z;
    }

    [Theory]
    [InlineData(0, 0f, "closed")]
    [InlineData(1, 11.25f, "opening")]
    [InlineData(4, 45f, "opening")]
    [InlineData(8, 90f, "opened")]
    [InlineData(20, 90f, "opened")]
    public void Setting_open_swings_the_barrier_arm_up_over_two_seconds(int frames, float angle, string state)
    {
        var (host, animator, arm) = BarrierScene();
        using var _ = host;
        animator.SetBool("open", true);
        // The condition is met and the swing advances within the same frame: 1 frame gives 11.25
        // degrees, 4 give 45, and the 8th reaches 90 and already enters opened. With 0 frames
        // nothing has changed yet.
        host.Step(frames);
        Assert.Equal(angle, ArmAngle(arm), 2);
        Assert.Equal(state, animator.CurrentState);
    }

    [Theory]
    [InlineData(2, 67.5f)]
    [InlineData(6, 22.5f)]
    [InlineData(9, 0f)]
    public void Setting_close_after_open_swings_the_arm_back_down(int frames, float angle)
    {
        var (host, animator, arm) = BarrierScene();
        using var _ = host;
        animator.SetBool("open", true);
        // Eight frames finish the swing and two more rest in opened, the only state that reacts to
        // close.
        host.Step(10);
        // With open still true, closed would lead straight back to opening, and the 9-frame case
        // would find the arm rising again instead of at 0.
        animator.SetBool("open", false);
        animator.SetBool("close", true);
        host.Step(frames);
        Assert.Equal(angle, ArmAngle(arm), 2);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("time scale 0")]
    [InlineData("object inactive")]
    public void A_held_animator_keeps_its_pose_and_goes_on_from_it(string hold)
    {
        var (host, animator, arm) = BarrierScene();
        using var _ = host;
        animator.SetBool("open", true);
        host.Step(4);
        Assert.Equal(45f, ArmAngle(arm), 2);

        // Three ways to stop the animator share one on/off switch, so the same steps and asserts
        // serve them all.
        Action<bool> held = hold switch
        {
            "disabled" => on => animator.Enabled = !on,
            "time scale 0" => on => host.Engine.Clock.TimeScale = on ? 0 : 1,
            _ => on => animator.Object.SetActive(!on),
        };
        held(true);
        // Twelve frames are 3 s, while only 1 s of swing is left; if time leaked through the hold,
        // the arm would stand at 90.
        host.Step(12);
        Assert.Equal(45f, ArmAngle(arm), 2);
        Assert.Equal(1.0, animator.StateTime, 6);

        held(false);
        // One frame adds just 11.25 degrees to the held 45, so the time spent on hold is not
        // caught up.
        host.Step(1);
        Assert.Equal(56.25f, ArmAngle(arm), 2);
    }

    [Fact]
    public void An_animator_that_starts_disabled_plays_from_its_start_state_once_enabled()
    {
        var gate = TestContent.WithChildren("Gate", "Arm");
        var animator = gate.AddComponent<Animator>();
        animator.Definition = new AnimationControllerLoader().Parse(Barrier, "barrier-fixture");
        animator.Enabled = false;
        // Set while the animator is disabled, the value must survive until it is enabled and
        // enters its start state.
        animator.SetBool("open", true);
        using var host = TestContent.Run(Frame, gate);
        host.Step(6);
        Assert.Null(animator.CurrentState);

        animator.Enabled = true;
        host.Step(1 + 4); // one frame to enter, then open from the start of the swing
        Assert.Equal("opening", animator.CurrentState);
        Assert.Equal(45f, ArmAngle(gate.Find("Arm")!), 2);
    }

    [Fact]
    public void A_copy_of_an_animated_object_plays_on_its_own()
    {
        var (host, animator, arm) = BarrierScene();
        using var _ = host;
        animator.SetBool("open", true);
        host.Step(4);
        // The copy is taken halfway through the swing, so a copied pose or state would show up in
        // the asserts below.
        var copy = host.Engine.Instantiate(animator.Object, new System.Numerics.Vector3(20, 0, 0), System.Numerics.Quaternion.Identity);
        var copied = copy.GetComponent<Animator>()!;
        // If the two animators shared their parameters, this would also clear open on the
        // original, which is checked below.
        copied.SetBool("open", false);
        host.Step(4);

        Assert.True(animator.GetBool("open"));
        Assert.Equal(90f, ArmAngle(arm), 2);
        Assert.Equal("closed", copied.CurrentState);
        Assert.Equal(0f, ArmAngle(copy.Find("Arm")!), 2); // the copy starts in the start state
    }

    [Theory]
    [InlineData(2, "first", 0f)]
    [InlineData(3, "second", 0.2f)]
    [InlineData(5, "second", 1.0f)]
    public void Time_past_the_end_of_a_state_carries_into_the_next(int frames, string state, float x)
    {
        var obj = TestContent.WithChildren("Chain", "Part");
        var animator = obj.AddComponent<Animator>();
        // The first state has a single key at 0, so its one-second length has to be written out.
        animator.Definition = new AnimationControllerLoader().Parse("""
            states:
              first:
                length: 1
                tracks: { Part: [ { time: 0, position: [0, 0, 0] } ] }
              second:
                tracks: { Part: [ { time: 0, position: [0, 0, 0] }, { time: 1, position: [1, 0, 0] } ] }
            transitions:
              - { from: first, to: second, atEnd: true }
            """, "chain");
        using var host = TestContent.Run(0.4f, obj);
        // The extra frame enters the start state without using up time. Then 3 frames make 1.2 s:
        // 1 s ends the first state and the remaining 0.2 s moves the part to x = 0.2 in the
        // second.
        host.Step(1 + frames);
        Assert.Equal(state, animator.CurrentState);
        Assert.Equal(x, obj.Find("Part")!.LocalPosition.X, 4);
    }
}
