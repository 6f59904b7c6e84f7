using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;

namespace Cargoway.Platform.Timing;

/// <summary>
/// Runs timed sequences. Rules that must stay true:
/// - the first step runs inside the caller of Start;
/// - a wait resumes on the first later frame at which its seconds of scaled time have passed,
///   so a 0 s wait resumes on the next frame and never in the frame that yielded it;
/// - sequences interleave only at their waits; a step that throws ends its sequence with one log line.
/// </summary>
public sealed class SequenceScheduler
{
    // Waits are compared with a little slack so that 0.1 s made of 1/60 s frames does not slip a frame.
    private const double WaitEpsilon = 1e-7;

    private readonly Clock _clock;
    private readonly DiagnosticLog _log;
    private readonly List<Sequence> _running = new();
    private bool _dirty;

    public SequenceScheduler(Clock clock, DiagnosticLog log)
    {
        _clock = clock;
        _log = log;
    }

    public int RunningCount
    {
        get { int n = 0; foreach (var s in _running) if (s.IsRunning) n++; return n; }
    }

    /// <summary>Starts a sequence owned by a component, or detached when owner is null.</summary>
    public Sequence Start(IEnumerator<Wait> routine, Component? owner, string name)
    {
        if (owner is not null && !owner.Object.ActiveInHierarchy)
            throw new InvalidOperationException($"cannot start sequence '{name}': '{owner.Object.Path}' is inactive");
        var sequence = new Sequence(this, routine, owner, name);
        if (owner is not null) (owner.RunningSequences ??= new()).Add(sequence);
        _running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    /// <summary>Resumes every sequence whose wait is over. Called once per frame.</summary>
    public void Update()
    {
        double now = _clock.Time;
        long frame = _clock.Frame;
        // Index loop: a step may start new sequences (appended, not due this frame) or stop others.
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (!s.IsRunning || s.WaitStartFrame >= frame) continue;
            if (now - s.WaitStartTime + WaitEpsilon < s.WaitSeconds) continue;
            Advance(s);
        }
        if (_dirty) Compact();
    }

    /// <summary>Ends every sequence, except those owned by objects kept across scene loads.</summary>
    public void StopAllExceptKept()
    {
        foreach (var s in _running)
            if (s.IsRunning && (s.Owner is null || !s.Owner.Object.KeptAcrossLoads)) s.Stop();
        Compact();
    }

    internal void MarkDirty() => _dirty = true;

    private void Advance(Sequence s)
    {
        bool more;
        try
        {
            more = s.Routine.MoveNext();
        }
        catch (Exception e)
        {
            _log.Error($"sequence '{s.Name}' of {(s.Owner is null ? "the scene" : s.Owner.ToString())} stopped: {e.GetBaseException().Message}");
            more = false;
        }
        if (!s.IsRunning) return; // stopped from inside its own step
        if (!more) { s.Stop(); return; }
        var wait = s.Routine.Current;
        s.WaitSeconds = double.IsFinite(wait.Seconds) && wait.Seconds > 0 ? wait.Seconds : 0;
        s.WaitStartTime = _clock.Time;
        s.WaitStartFrame = _clock.Frame;
    }

    private void Compact()
    {
        _running.RemoveAll(static s => !s.IsRunning);
        _dirty = false;
    }
}
