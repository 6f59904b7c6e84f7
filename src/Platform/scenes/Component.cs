using System.Diagnostics.CodeAnalysis;
using System.Collections.Concurrent;
using System.Reflection;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Timing;

namespace Cargoway.Platform.Scenes;

/// <summary>
/// A behaviour on a scene object. The engine calls its hooks in this order:
/// <list type="number">
/// <item><see cref="OnJoined"/>: once, when it joins a running scene (loaded with it, spawned or added), active or
///   not: the place to make ready, while the scene loads, what it needs later, so showing it mid-play costs nothing.</item>
/// <item><see cref="OnWake"/>: once, the first time its object is active in the hierarchy
///   (for a scene's active objects: when the scene is created, before any scene start).</item>
/// <item><see cref="OnActivated"/>: each time it becomes active and enabled (right after wake the first time).</item>
/// <item><see cref="OnSceneStart"/>: once, at the start of the first frame in which it is active and enabled.</item>
/// <item><see cref="OnFrame"/>: every frame while active and enabled, after physics and before sequences.</item>
/// <item><see cref="OnTriggerEntered"/> / <see cref="OnTriggerExited"/>: after each physics step, with the other object.</item>
/// <item><see cref="OnDeactivated"/>: each time it stops being active and enabled (also when destroyed or unloaded).</item>
/// <item><see cref="OnDestroyed"/>: once, at the end of the frame in which it or its object was destroyed,
///   or when its scene is unloaded.</item>
/// </list>
/// Outside that order, <see cref="OnSceneLoadFailed"/> tells the active, enabled components that a scene load
/// requested with <c>Engine.LoadScene</c> failed and their scene goes on.
/// A hook that throws is stopped there; the engine logs one line and the frame goes on.
/// Timed sequences started here end when the object is deactivated or destroyed, or the scene goes.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> SequenceMethods = new();
    private bool _enabled = true;
    internal List<Sequence>? RunningSequences;

    /// <summary>The object this component is on.</summary>
    [SuppressMessage("Naming", "CA1720", Justification = "A component's object, as the scene files and the level scripts call it.")]
    public SceneObject Object { get; internal set; } = null!;

    /// <summary>The engine running the object's scene.</summary>
    protected Engine Engine => Object.Engine ?? throw new InvalidOperationException($"'{Object.Name}' is not in a running scene");

    public bool IsDestroyed { get; private set; }
    internal bool IsDestroyPending { get; set; }
    internal bool Woken { get; set; }
    internal bool Started { get; set; }
    internal bool ActivatedNotified { get; set; }

    /// <summary>Enabled components on active objects take part in the frame.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            EnsureAlive();
            if (_enabled == value) return;
            _enabled = value;
            Object?.Engine?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Active in the hierarchy and enabled.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && Object is not null && Object.ActiveInHierarchy;

    protected internal virtual void OnJoined() { }
    protected internal virtual void OnWake() { }
    protected internal virtual void OnActivated() { }
    protected internal virtual void OnDeactivated() { }
    protected internal virtual void OnSceneStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnTriggerEntered(SceneObject other) { }
    protected internal virtual void OnTriggerExited(SceneObject other) { }
    protected internal virtual void OnDestroyed() { }
    /// <summary>A requested load of <paramref name="sceneName"/> failed (the cause is in the log); this scene goes on.</summary>
    protected internal virtual void OnSceneLoadFailed(string sceneName) { }

    // ---- timed sequences -------------------------------------------------------------------

    /// <summary>Starts a sequence owned by this component; its first step runs now, inside this call.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine, string? name = null)
        => Engine.Sequences.Start(routine, this, name ?? routine.GetType().Name);

    /// <summary>Starts the private iterator method of this component with that exact name.</summary>
    public Sequence StartSequence(string methodName)
    {
        var method = SequenceMethods.GetOrAdd((GetType(), methodName), static key => FindSequenceMethod(key.Item1, key.Item2))
            ?? throw new MissingMethodException($"{GetType().Name} has no sequence named '{methodName}'");
        var routine = (IEnumerator<Wait>)method.Invoke(this, null)!;
        return Engine.Sequences.Start(routine, this, methodName);
    }

    /// <summary>Stops one sequence; a sequence that has ended already, or null, is ignored.</summary>
    public static void StopSequence(Sequence? sequence) => sequence?.Stop();

    /// <summary>Stops every sequence this component owns.</summary>
    public void StopAllSequences()
    {
        // From the end: each stopped sequence takes itself off the list, and no copy of it is made.
        var running = RunningSequences;
        if (running is null) return;
        for (int i = running.Count - 1; i >= 0; i--)
            if (i < running.Count) running[i].Stop();
    }

    /// <summary>Destroys this component (not its object) at the end of the frame.</summary>
    public void Destroy()
    {
        EnsureAlive();
        if (Object?.Engine is null) { MarkDestroyed(); Object?.RemoveComponent(this); return; }
        Object.Engine.QueueDestroy(this);
    }

    public void EnsureAlive()
    {
        if (IsDestroyed) throw new ObjectDestroyedException($"{GetType().Name} of '{Object?.Name}'");
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopAllSequences();
    }

    public override string ToString() => $"{GetType().Name} on '{Object?.Path}'";

    private static MethodInfo? FindSequenceMethod(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, Type.EmptyTypes, null);
            if (m is not null && typeof(IEnumerator<Wait>).IsAssignableFrom(m.ReturnType)) return m;
        }
        return null;
    }
}
