/*
 * Checks that holding the engine freezes the game and that it goes on where it stood. A Counter
 * records frame calls and sequence steps; the test takes these and the clock's values before the
 * hold, compares them after 60 held steps, then releases the hold and counts again.
 */
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Tests.Support;
using Cargoway.Platform.Timing;

namespace Cargoway.Platform.Tests.Hosting;

/// <summary>A held game (a full-screen promotion over play) stands still: clock, per-frame handlers and sequences.</summary>
public class HoldTests
{
    private sealed class Counter : Component
    {
        public int Frames;
        public int Steps;
        protected internal override void OnSceneStart() => StartSequence(Count());
        protected internal override void OnFrame() => Frames++;

        /// <summary>
        /// Counts first and then waits, so the first step comes without a delay and each further
        /// one needs 0.25 s of game time.
        /// </summary>
        private IEnumerator<Wait> Count()
        {
            while (true)
            {
                Steps++;
                yield return Wait.For(0.25);
            }
        }
    }

    [Fact]
    public void While_held_no_frame_handler_or_sequence_runs_and_no_time_passes_then_the_game_goes_on()
    {
        using var host = TestWorld.Host(scene => scene.Roots[0].AddComponent<Counter>());
        var counter = host.Get<Counter>("Root");
        host.Step(30);
        var (frames, steps, time, frame) = (counter.Frames, counter.Steps, host.Engine.Clock.Time, host.Engine.Clock.Frame);
        bool held = true;

        // The engine keeps the condition and asks it again later, so changing the local variable
        // is enough to let go.
        host.Engine.HoldWhile(() => held);
        host.Step(60);

        Assert.True(host.Engine.IsHeld);
        Assert.Equal((frames, steps, time, frame), (counter.Frames, counter.Steps, host.Engine.Clock.Time, host.Engine.Clock.Frame));
        Assert.Equal(1f / 60f, host.Engine.Clock.UnscaledDeltaTime); // the real frame length, for the promotion's own clock
        Assert.Equal(0f, host.Engine.Clock.DeltaTime);

        held = false;
        host.Step(30);
        Assert.False(host.Engine.IsHeld);
        // All 30 frames count, so none is lost on letting go. At 1/60 s each they make 0.5 s,
        // which is two waits of 0.25 s.
        Assert.Equal(frames + 30, counter.Frames);
        Assert.Equal(steps + 2, counter.Steps);
    }
}
