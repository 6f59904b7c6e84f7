using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Animation;

/// <summary>
/// Plays an animation controller on its object's children, driven by named boolean parameters.
/// The component's Enabled flag switches it on and off: disabled (or on an inactive object) it holds its pose
/// and its place in the current state, and goes on from there when enabled again. It starts in the controller's
/// start state the first time it is active and enabled. The controller is <see cref="Definition"/> when set in code,
/// otherwise the file at <see cref="Controller"/>, loaded through the animation system's cache.
/// </summary>
public class Animator : Component
{
    // Runtime state lives in one holder that knows its animator: a copy made from a template starts out sharing
    // the template's holder (the copy is made field by field) and takes its own on first use, keeping the values.
    private State _state;

    public Animator() => _state = new State(this, new Dictionary<string, bool>(StringComparer.Ordinal));

    /// <summary>Content-relative path of the animation controller file, or null.</summary>
    public string? Controller;

    /// <summary>The controller in use: set in code, or loaded from <see cref="Controller"/> when the animator first runs.</summary>
    public AnimationController? Definition { get; set; }

    public void SetBool(string name, bool value)
    {
        EnsureAlive();
        var state = Own();
        state.Bools[name] = value;
        if (state.Playback is { } p && !p.Controller.Parameters.ContainsKey(name)) WarnUnknown(p.Controller, name);
    }

    public bool GetBool(string name) => _state.Bools.TryGetValue(name, out var v) && v;

    public IReadOnlyDictionary<string, bool> Parameters => _state.Bools;

    /// <summary>Name of the state being played; null until the animator has first run.</summary>
    public string? CurrentState => Playback?.State.Name;

    /// <summary>Seconds of scaled time spent in the current state so far.</summary>
    public double StateTime => Playback?.Time ?? 0;

    /// <summary>The behaviour instances this animator made for a state of its controller (empty before it runs).</summary>
    public IReadOnlyList<AnimationStateBehaviour> BehavioursOf(string state)
        => Playback is { } p && p.Controller.HasState(state) ? p.BehavioursOf(p.Controller.GetState(state)) : Array.Empty<AnimationStateBehaviour>();

    internal AnimatorPlayback? Playback => _state.Owner == this ? _state.Playback : null;

    // Its controller file is read while the scene loads, not when a cutscene's animator first shows mid-level.
    protected internal override void OnJoined() => Object.Engine?.TryGetSystem<AnimationSystem>()?.Prepare(this);

    protected internal override void OnWake() => Own();

    protected internal override void OnActivated() => Engine.GetSystem<AnimationSystem>().Add(this);

    protected internal override void OnDeactivated() => Engine.TryGetSystem<AnimationSystem>()?.Remove(this);

    /// <summary>Binds to the controller and enters its start state, writing its first pose.</summary>
    internal void Begin(AnimationController controller)
    {
        var state = Own();
        Definition = controller;
        foreach (var (name, start) in controller.StartValues) state.Bools.TryAdd(name, start);
        foreach (var (name, _) in state.Bools)
            if (!controller.Parameters.ContainsKey(name)) WarnUnknown(controller, name);
        state.Playback = state.Ready is { } ready && ready.Controller == controller ? ready : new AnimatorPlayback(this, controller);
        state.Ready = null;
        state.Playback.Begin();
    }

    /// <summary>
    /// Makes the playback of a controller ahead of the first run (while the scene loads), so that an animator first
    /// shown mid-level, a cutscene's, makes no garbage then. It plays from its start state only when it first runs.
    /// </summary>
    internal void Prepare(AnimationController controller)
    {
        var state = Own();
        if (state.Playback is not null) return;
        state.Ready = new AnimatorPlayback(this, controller);
        state.Bools.EnsureCapacity(state.Bools.Count + controller.Parameters.Count);
    }

    private State Own()
    {
        if (_state.Owner != this) _state = new State(this, new Dictionary<string, bool>(_state.Bools, StringComparer.Ordinal));
        return _state;
    }

    private void WarnUnknown(AnimationController controller, string name)
    {
        if ((_state.WarnedUnknown ??= new(StringComparer.Ordinal)).Add(name))
            Object.Engine?.Log.Warning($"Animator on '{Object.Path}': {controller.Path} has no parameter \"{name}\"; setting it changes nothing");
    }

    private sealed class State(Animator owner, Dictionary<string, bool> bools)
    {
        public Animator Owner { get; } = owner;
        public Dictionary<string, bool> Bools { get; } = bools;
        public HashSet<string>? WarnedUnknown;
        public AnimatorPlayback? Playback;
        /// <summary>Made while the scene loaded, taken by the first run when its controller is still the one.</summary>
        public AnimatorPlayback? Ready;
    }
}
