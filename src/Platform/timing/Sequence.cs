using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Timing;

/// <summary>
/// A running timed sequence: an iterator whose steps are separated by waits of scaled time.
/// Owned by a component (it ends when the component's object is deactivated or destroyed) or
/// detached (owned by the scene, it ends only when its steps do or the scene goes).
/// </summary>
public sealed class Sequence
{
    private readonly SequenceScheduler _scheduler;

    internal Sequence(SequenceScheduler scheduler, IEnumerator<Wait> routine, Component? owner, string name)
    {
        _scheduler = scheduler;
        Routine = routine;
        Owner = owner;
        Name = name;
    }

    public string Name { get; }
    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<Wait> Routine { get; }
    internal double WaitStartTime;
    internal double WaitSeconds;
    internal long WaitStartFrame;

    /// <summary>Ends the sequence at once: it takes no further step. Stopping an ended sequence does nothing.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Owner?.RunningSequences?.Remove(this);
        _scheduler.MarkDirty();
    }

    public override string ToString() => Owner is null ? $"{Name} (detached)" : $"{Name} of {Owner}";
}
