/*
 * Runs each timed-sequence scenario in a headless host and compares the notes its probe took with
 * the expected list. Run picks the scenario by its text, sets up the probe's start hooks or acts
 * between frames, steps the host and returns the notes. Steps and Throwing are the sequences being
 * timed, and RunInsideNextFrame starts one from within a frame. The scenario texts in Cases and in
 * Run's switch must match exactly.
 */
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Tests.Support;
using Cargoway.Platform.Timing;

namespace Cargoway.Platform.Tests.Timing;

/// <summary>
/// The rules of timed sequences, one scenario per row. Frames run at 1/60 s; the scene starts in frame 1.
/// Each scenario returns the probe's notes as "frame:what".
/// </summary>
public class SequenceRulesTests
{
    /// <summary>
    /// A wait of 0.1 s is 6 frames, so a step in frame 1 is followed by one in frame 7; 0.5 s is 30
    /// frames, from 1 to 31. Where a run must end, the later step is simply missing from the list.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "first step runs inside the caller", ["1:start", "1:step 1", "1:after start returned"] },
        { "zero wait from scene start resumes after the first frame", ["1:start", "1:step 1", "2:step 2"] },
        { "zero wait inside a frame resumes on the next frame", ["5:step 1", "6:step 2"] },
        { "fractional wait resumes when its scaled time has passed", ["1:step 1", "7:step 2", "13:step 3"] },
        { "pause holds a wait and resume goes on", ["1:step 1", "21:step 2"] },
        { "stop one by its handle", ["1:a 1", "1:b 1", "2:b 2"] },
        { "stop all of one component", ["1:a 1", "1:b 1"] },
        { "start by name", ["3:tick 1", "33:tick 2"] },
        { "detached run outlives its starter", ["1:step 1", "31:step 2"] },
        { "owner deactivated ends the run", ["1:step 1"] },
        { "owner destroyed ends the run", ["1:step 1"] },
        { "scene unloaded ends the run", ["1:step 1"] },
        { "a throwing step ends only its own run", ["1:bad 1", "1:good 1", "2:good 2"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Sequences_follow_their_rules(string scenario, string[] expected)
    {
        // The probe's own start note is dropped unless the row expects it. The match includes the
        // colon, so "1:after start returned" is not taken for one.
        bool keepStart = expected.Any(e => e.EndsWith(":start", StringComparison.Ordinal));
        var notes = Run(scenario).Where(n => !IsLifecycle(n) && (keepStart || !n.EndsWith(":start", StringComparison.Ordinal)));
        Assert.Equal(expected, notes.ToArray());
    }

    /// <summary>
    /// These notes come from the probe's life cycle, not from a sequence, so no row lists them.
    /// </summary>
    private static bool IsLifecycle(string note)
        => note.EndsWith(":wake", StringComparison.Ordinal) || note.EndsWith(":activated", StringComparison.Ordinal) || note.EndsWith(":deactivated", StringComparison.Ordinal) || note.EndsWith(":destroyed", StringComparison.Ordinal);

    private static List<string> Run(string scenario)
    {
        using var host = TestWorld.Host();
        var p = host.RootProbe();
        switch (scenario)
        {
            case "first step runs inside the caller":
                p.OnStartAction = self =>
                {
                    // The order of the notes is the point: step 1 must be noted before
                    // StartSequence returns.
                    self.StartSequence(Steps(self, ("step 1", 1)));
                    self.Note("after start returned");
                };
                host.Step(3);
                break;
            case "zero wait from scene start resumes after the first frame":
                p.StartOnSceneStart = self => Steps(self, ("step 1", 0), ("step 2", 0));
                host.Step(4);
                break;
            case "zero wait inside a frame resumes on the next frame":
                host.Step(4);
                // Four frames have passed, so the sequence starts in frame 5 and its zero wait
                // ends in frame 6, not in the same frame.
                RunInsideNextFrame(host, () => p.StartSequence(Steps(p, ("step 1", 0), ("step 2", 0))));
                host.Step(3);
                break;
            case "fractional wait resumes when its scaled time has passed":
                p.StartOnSceneStart = self => Steps(self, ("step 1", 0.1), ("step 2", 0.1), ("step 3", 0));
                host.Step(20);
                break;
            case "pause holds a wait and resume goes on":
                p.StartOnSceneStart = self => Steps(self, ("step 1", 0.1), ("step 2", 0));
                host.Step(3);
                // Frames 2 and 3 use up 2 of the 6 waiting frames, the 14 frames at scale 0 use
                // none, and frames 18 to 21 supply the other 4. Step 2 therefore comes in frame
                // 21.
                host.Engine.Clock.TimeScale = 0;
                host.Step(14);
                host.Engine.Clock.TimeScale = 1;
                host.Step(10);
                break;
            case "stop one by its handle":
                p.OnStartAction = self =>
                {
                    var a = self.StartSequence(Steps(self, ("a 1", 0), ("a 2", 0)));
                    self.StartSequence(Steps(self, ("b 1", 0), ("b 2", 0)));
                    // Both first steps have already run inside their start calls, so stopping a
                    // only removes its second step, and b goes on.
                    Component.StopSequence(a);
                };
                host.Step(4);
                break;
            case "stop all of one component":
                p.OnStartAction = self =>
                {
                    self.StartSequence(Steps(self, ("a 1", 0), ("a 2", 0)));
                    self.StartSequence(Steps(self, ("b 1", 0), ("b 2", 0)));
                    self.StopAllSequences();
                };
                host.Step(4);
                break;
            case "start by name":
                host.Step(2);
                // Started in frame 3 by its name instead of an enumerator; the second tick 30
                // frames later shows that its wait is kept too.
                RunInsideNextFrame(host, () => p.StartSequence("Ticker"));
                host.Step(40);
                break;
            case "detached run outlives its starter":
                p.OnStartAction = self =>
                {
                    // The null stands where an owner would be, so destroying the probe's object
                    // straight afterwards does not end this run.
                    self.Object.Engine!.Sequences.Start(Steps(self, ("step 1", 0.5), ("step 2", 0)), null, "detached");
                    self.Object.Destroy();
                };
                host.Step(40);
                break;
            case "owner deactivated ends the run":
                p.StartOnSceneStart = self => Steps(self, ("step 1", 0.1), ("step 2", 0));
                host.Step(2);
                p.Object.SetActive(false);
                host.Step(2);
                // Active again in good time for the 0.1 s wait to finish, yet step 2 must not
                // come: deactivating ends the run instead of pausing it.
                p.Object.SetActive(true);
                host.Step(20);
                break;
            case "owner destroyed ends the run":
                p.StartOnSceneStart = self => Steps(self, ("step 1", 0.1), ("step 2", 0));
                host.Step(2);
                p.Object.Destroy();
                // Runs well past frame 7, where step 2 would have come had the run survived.
                host.Step(20);
                break;
            case "scene unloaded ends the run":
                p.StartOnSceneStart = self => Steps(self, ("step 1", 0.1), ("step 2", 0));
                host.Step(2);
                host.Engine.LoadScene("B");
                host.Step(20);
                break;
            case "a throwing step ends only its own run":
                p.OnStartAction = self =>
                {
                    self.StartSequence(Throwing(self));
                    self.StartSequence(Steps(self, ("good 1", 0), ("good 2", 0)));
                };
                host.Step(4);
                // The failure must be logged once, with both the exception's message and the name
                // of the sequence that threw.
                Assert.Single(host.Log.Errors, e => e.Contains("boom") && e.Contains("Throwing"));
                break;
            default:
                // A row without a matching case fails here instead of returning an empty list.
                throw new ArgumentException(scenario);
        }
        return p.Events;
    }

    /// <summary>
    /// Notes each name when its step runs and then waits the given seconds, so a step's wait sets
    /// when the next one comes. The wait after the last step has no visible effect.
    /// </summary>
    private static IEnumerator<Wait> Steps(Probe p, params (string note, double wait)[] steps)
    {
        foreach (var (note, wait) in steps)
        {
            p.Note(note);
            yield return Wait.For(wait);
        }
    }

    private static IEnumerator<Wait> Throwing(Probe p)
    {
        p.Note("bad 1");
        yield return Wait.NextFrame;
        // Thrown on resuming in frame 2, the same frame in which the other run must still reach
        // "good 2".
        throw new InvalidOperationException("boom");
    }

    /// <summary>Runs an action from a per-frame handler of the next frame, as game code would.</summary>
    private static void RunInsideNextFrame(HeadlessHost host, Action action)
    {
        var runner = host.Find("Root").AddComponent<OneShot>();
        runner.Action = action;
        // The one frame in which the action runs; the helper component is removed right after it.
        host.Step();
        runner.Destroy();
    }

    private sealed class OneShot : Component
    {
        public Action? Action;
        protected internal override void OnFrame()
        {
            Action?.Invoke();
            // Cleared after the call, so a further frame would not run the action again.
            Action = null;
        }
    }
}
