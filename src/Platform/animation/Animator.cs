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
    private Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private HashSet<string>? _warnedUnknown;
    // Copies made from a template share its fields until they first run; this says whose state these are.
    private object? _stateOwner;
    private AnimatorPlayback? _playback;

    /// <summary>Content-relative path of the animation controller file, or null.</summary>
    public string? Controller;

    /// <summary>The controller in use: set in code, or loaded from <see cref="Controller"/> when the animator first runs.</summary>
    public AnimationController? Definition { get; set; }

    public void SetBool(string name, bool value)
    {
        EnsureAlive();
        OwnState();
        _bools[name] = value;
        if (Playback is { } p && !p.Controller.Parameters.ContainsKey(name)) WarnUnknown(p.Controller, name);
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public IReadOnlyDictionary<string, bool> Parameters => _bools;

    /// <summary>Name of the state being played; null until the animator has first run.</summary>
    public string? CurrentState => Playback?.State.Name;

    /// <summary>Seconds of scaled time spent in the current state so far.</summary>
    public double StateTime => Playback?.Time ?? 0;

    /// <summary>The behaviour instances this animator made for a state of its controller (empty before it runs).</summary>
    public IReadOnlyList<AnimationStateBehaviour> BehavioursOf(string state)
        => Playback is { } p && p.Controller.HasState(state) ? p.BehavioursOf(p.Controller.GetState(state)) : Array.Empty<AnimationStateBehaviour>();

    internal AnimatorPlayback? Playback => _playback is { } p && p.Animator == this ? p : null;

    protected internal override void OnWake() => OwnState();

    protected internal override void OnActivated() => Engine.GetSystem<AnimationSystem>().Add(this);

    protected internal override void OnDeactivated() => Engine.TryGetSystem<AnimationSystem>()?.Remove(this);

    /// <summary>Binds to the controller and enters its start state, writing its first pose.</summary>
    internal void Begin(AnimationController controller)
    {
        OwnState();
        Definition = controller;
        foreach (var (name, start) in controller.Parameters) _bools.TryAdd(name, start);
        foreach (var name in _bools.Keys)
            if (!controller.Parameters.ContainsKey(name)) WarnUnknown(controller, name);
        _playback = new AnimatorPlayback(this, controller);
        _playback.Begin();
    }

    private void OwnState()
    {
        if (ReferenceEquals(_stateOwner, this)) return;
        _stateOwner = this;
        _bools = new Dictionary<string, bool>(_bools, StringComparer.Ordinal);
        _warnedUnknown = null;
        if (_playback is { } p && p.Animator != this) _playback = null;
    }

    private void WarnUnknown(AnimationController controller, string name)
    {
        if ((_warnedUnknown ??= new(StringComparer.Ordinal)).Add(name))
            Object.Engine?.Log.Warning($"Animator on '{Object.Path}': {controller.Path} has no parameter \"{name}\"; setting it changes nothing");
    }
}
