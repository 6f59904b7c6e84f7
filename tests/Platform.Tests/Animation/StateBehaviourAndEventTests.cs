/*
 * Checks how an animator calls user code: state behaviours when a state is entered or left, and
 * animation events that name a component's method. Each test hands a small YAML controller to Run,
 * steps the host by quarter seconds and looks at the journal, the log or the animator itself. The
 * first step enters the start state at time zero, so where a count is written as 1 + n, the n
 * further frames bring the state to n times 0.25 s.
 */
using System.Diagnostics.CodeAnalysis;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Animation;

/// <summary>Notes what happened to an object, for behaviours and event handlers to write into.</summary>
internal sealed class Journal : Component
{
    public List<string> Lines { get; } = new();
    public int Total;

    public void Bump() => Lines.Add("bump");
    /// <summary>
    /// Called by name from the YAML, where Journal.Add(5) passes 5 as the amount. The sum tells how
    /// often the event came: 15 means three calls.
    /// </summary>
    public void Add(int amount) => Total += amount;
    [SuppressMessage("Performance", "CA1822", Justification = "An animation event calls handlers on their component.")]
    public void Fail() => throw new InvalidOperationException("the handler broke");
}

/// <summary>
/// Needs a Journal on the animator's own object, or the callback throws a null reference. Both
/// callbacks write to the same list, so it also shows the order between states.
/// </summary>
internal sealed class NotingBehaviour : AnimationStateBehaviour
{
    public override void OnStateEntered(Animator animator, string state) => animator.Object.GetComponent<Journal>()!.Lines.Add($"{state}:entered");
    public override void OnStateExited(Animator animator, string state) => animator.Object.GetComponent<Journal>()!.Lines.Add($"{state}:exited");
}

/// <summary>
/// Throws on entry only and does not override the exit, so a test can expect exactly one error from
/// it.
/// </summary>
internal sealed class FailingBehaviour : AnimationStateBehaviour
{
    public override void OnStateEntered(Animator animator, string state) => throw new InvalidOperationException("no way in");
}

public class StateBehaviourAndEventTests
{
    private const float Frame = 0.25f;

    /// <summary>
    /// The machine waits in idle for go, spends one second in moving and then stays in done, which
    /// has no transition out. All three states name the same behaviour, so one journal shows the
    /// whole path.
    /// </summary>
    private const string Controller = """
        parameters: [go]
        states:
          idle:
            behaviours: [NotingBehaviour]
            tracks: { Part: [ { time: 0, position: [0, 0, 0] } ] }
          moving:
            length: 1
            behaviours: [NotingBehaviour]
          done:
            behaviours: [NotingBehaviour]
        transitions:
          - { from: idle, to: moving, when: { go: true } }
          - { from: moving, to: done, atEnd: true }
        """;

    /// <summary>
    /// The journal and the definition are in place before the host is made, because the start state
    /// may call behaviours and events on the first frame. The loader is given this test assembly,
    /// which is how the bare names NotingBehaviour and FailingBehaviour in the YAML find their
    /// types. The caller disposes the host.
    /// </summary>
    private static (HeadlessHost, Animator, Journal) Run(string yaml, SceneObject? obj = null)
    {
        obj ??= TestContent.WithChildren("Thing", "Part");
        var journal = obj.AddComponent<Journal>();
        var animator = obj.AddComponent<Animator>();
        animator.Definition = new AnimationControllerLoader(new[] { typeof(NotingBehaviour).Assembly }).Parse(yaml, "fixture");
        var host = TestContent.Run(Frame, obj);
        return (host, animator, journal);
    }

    /// <summary>
    /// Three frames in idle must give one entry line, not one per frame. On a change the old state
    /// is left before the new one is entered.
    /// </summary>
    [Fact]
    public void State_behaviours_are_told_when_their_state_is_entered_and_left()
    {
        var (host, animator, journal) = Run(Controller);
        using var _ = host;
        host.Step(3);
        Assert.Equal(["idle:entered"], journal.Lines);

        animator.SetBool("go", true);
        host.Step(4); // one second in "moving", which then ends
        Assert.Equal(["idle:entered", "idle:exited", "moving:entered", "moving:exited", "done:entered"], journal.Lines);
    }

    /// <summary>
    /// Both animators share one parsed definition, so behaviours kept in the definition would be
    /// shared as well, and a field set for one object would show up in the other.
    /// </summary>
    [Fact]
    public void Each_animator_gets_its_own_behaviour_instance_for_each_state()
    {
        var (host, first, _) = Run(Controller);
        using var _h = host;
        var other = new SceneObject("Other");
        other.AddComponent<Journal>();
        var second = other.AddComponent<Animator>();
        second.Definition = first.Definition;
        host.Engine.Spawn(other);
        host.Step(2);

        var a = Assert.Single(first.BehavioursOf("idle"));
        var b = Assert.Single(second.BehavioursOf("idle"));
        Assert.NotSame(a, b);
        Assert.NotSame(a, Assert.Single(first.BehavioursOf("moving")));
    }

    /// <summary>
    /// One frame after entry is 0.25 s, before the event; three are 0.75 s, past it. In the loop,
    /// seven frames are 1.75 s with the event passed at 0.5 and 1.5, giving 10, and eleven are 2.75
    /// s, giving 15. Without the loop, twelve frames still give 5.
    /// </summary>
    [Theory]
    // An event at 0.5 s in a one-second state: once if it plays once, every cycle if it loops.
    [InlineData(false, 1, 0)]
    [InlineData(false, 3, 5)]
    [InlineData(false, 12, 5)]
    [InlineData(true, 3, 5)]
    [InlineData(true, 7, 10)]
    [InlineData(true, 11, 15)]
    public void An_animation_event_calls_its_binding_when_the_state_time_passes_it(bool loop, int frames, int total)
    {
        var yaml = $$"""
            states:
              run:
                length: 1
                loop: {{(loop ? "true" : "false")}}
                events: [ { time: 0.5, call: Journal.Add(5) } ]
            """;
        var (host, _, journal) = Run(yaml);
        using var _h = host;
        host.Step(1 + frames);
        Assert.Equal(total, journal.Total);
    }

    /// <summary>
    /// The old journal keeps its 5 and the new one gets the next. A binding that held on to the
    /// first component would give 10 and 0 instead.
    /// </summary>
    [Fact]
    public void An_event_that_comes_again_calls_the_component_there_now_when_the_first_was_replaced()
    {
        var (host, animator, first) = Run("""
            states:
              run:
                length: 1
                loop: true
                events: [ { time: 0.5, call: Journal.Add(5) } ]
            """);
        using var _h = host;
        host.Step(1 + 3); // through 0.5 s once
        first.Destroy();
        var second = animator.Object.AddComponent<Journal>();
        host.Step(4); // through 1.5 s
        Assert.Equal((5, 5), (first.Total, second.Total));
    }

    /// <summary>
    /// Time starts at zero and so does not pass it by moving on; the entry itself has to call the
    /// event. Five frames must still give a single line.
    /// </summary>
    [Fact]
    public void An_event_at_zero_seconds_is_called_as_its_state_is_entered()
    {
        var (host, _, journal) = Run("""
            states:
              start:
                events: [ { time: 0, call: Journal.Bump } ]
            """);
        using var _h = host;
        host.Step(5);
        Assert.Equal(["bump"], journal.Lines);
    }

    [Theory]
    [InlineData("Journal.Fail", "error: Journal.Fail called by animation event", "the handler broke")]
    [InlineData("Journal.Missing", "warn: animation event Journal.Missing", "no public handler Missing()")]
    [InlineData("Nobody.Bump", "warn: animation event Nobody.Bump", "has no Nobody component")]
    public void A_broken_event_writes_one_line_and_the_animator_goes_on(string call, string start, string detail)
    {
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // YAML stay as they are.
        var (host, animator, _) = Run($$"""
            states:
              run:
                length: 1
                loop: true
                events: [ { time: 0.5, call: {{call}} } ]
                tracks: { Part: [ { time: 0, position: [0, 0, 0] }, { time: 1, position: [4, 0, 0] } ] }
            """);
        using var _h = host;
        host.Step(1 + 3);
        var line = Assert.Single(host.Log.Lines, l => l.StartsWith(start, StringComparison.Ordinal));
        Assert.Contains(detail, line);
        // Three frames are 0.75 s on a track from 0 to 4 in one second, hence 3: the part kept
        // moving after the failed call at 0.5 s.
        Assert.Equal(3f, animator.Object.Find("Part")!.LocalPosition.X, 4);
    }

    /// <summary>
    /// The failing behaviour stands first in the list, so the line "broken:entered" shows that its
    /// exception does not keep the next behaviour from being called. Four frames after entry the
    /// one-second state ends and the transition is taken as usual.
    /// </summary>
    [Fact]
    public void A_behaviour_that_throws_writes_one_error_line_and_the_state_plays_on()
    {
        var (host, animator, journal) = Run("""
            states:
              broken:
                length: 1
                behaviours: [FailingBehaviour, NotingBehaviour]
              after:
                behaviours: [NotingBehaviour]
            transitions:
              - { from: broken, to: after, atEnd: true }
            """);
        using var _ = host;
        host.Step(1 + 4);
        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("FailingBehaviour.OnStateEntered (state 'broken'", error);
        Assert.Contains("no way in", error);
        Assert.Equal(["broken:entered", "broken:exited", "after:entered"], journal.Lines);
        Assert.Equal("after", animator.CurrentState);
    }
}
