/*
 * Records engine callbacks as text, each stamped with the current frame, so a test can check both
 * their order and their timing in Events. The delegates must be set before the scene starts, as
 * they are read once in OnSceneStart.
 */
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Timing;

namespace Cargoway.Platform.Tests.Support;

/// <summary>A component that records what the engine calls on it and can run a given routine.</summary>
public sealed class Probe : Component
{
    public readonly List<string> Events = new();
    public Func<Probe, IEnumerator<Wait>>? StartOnSceneStart;
    public Action<Probe>? OnStartAction;
    public Sequence? StartedSequence;

    /// <summary>
    /// Falls back to 0 while the object has no engine, so early notes are stamped 0.
    /// </summary>
    public long Frame => Object.Engine?.Clock.Frame ?? 0;
    /// <summary>
    /// Entering an object named Wall in frame 3 gives "3:enter Wall".
    /// </summary>
    public void Note(string what) => Events.Add($"{Frame}:{what}");

    protected internal override void OnWake() => Note("wake");
    protected internal override void OnActivated() => Note("activated");
    protected internal override void OnDeactivated() => Note("deactivated");
    protected internal override void OnDestroyed() => Note("destroyed");
    protected internal override void OnTriggerEntered(SceneObject other) => Note("enter " + other.Name);
    protected internal override void OnTriggerExited(SceneObject other) => Note("exit " + other.Name);

    protected internal override void OnSceneStart()
    {
        Note("start");
        OnStartAction?.Invoke(this);
        // Runs after OnStartAction, so that action can still set or replace the routine.
        if (StartOnSceneStart is not null) StartedSequence = StartSequence(StartOnSceneStart(this));
    }

    /// <summary>A routine started by name in the tests.</summary>
    private IEnumerator<Wait> Ticker()
    {
        Note("tick 1");
        yield return Wait.For(0.5);
        Note("tick 2");
    }
}
