using System.Reflection;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Animation;

/// <summary>
/// The running side of one animator: its current state and time in it, the behaviour instances per state,
/// and the objects its tracks pose.
///
/// Each advance, in this order: transitions whose conditions hold now are taken (so a parameter set before the
/// frame already plays this frame in its new state); the state's time grows by the scaled frame time; events whose
/// time was passed are called; transitions are tried again (a state that reached its end moves on, carrying the
/// time past its end); then the pose of the current state at its time is written to the targets. Transitions are
/// tried in file order, the first that holds is taken, up to <see cref="MaxTransitionsPerFrame"/> in a row (a chain
/// of zero-length states settles in one frame). A frame of zero time changes nothing.
/// </summary>
internal sealed class AnimatorPlayback
{
    private const int MaxTransitionsPerFrame = 8;
    // A looping state fires one event at most this many times in one frame, whatever the frame's length.
    private const int MaxEventRepeatsPerFrame = 4;

    private readonly Dictionary<AnimationState, AnimationStateBehaviour[]> _behaviours = new();
    private readonly Dictionary<AnimationTrack, SceneObject?> _targets;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    // Each event's handler, looked up by name once for the component it was found on (a crane's events come every
    // cycle, and finding the handler anew cost about half a kilobyte each time).
    private readonly Dictionary<AnimationEvent, ButtonBinding> _eventBindings = new();

    public AnimatorPlayback(Animator animator, AnimationController controller)
    {
        Animator = animator;
        Controller = controller;
        State = controller.GetState(controller.StartState);
        // Sized for every track of every state, so entering a state for the first time mid-level grows nothing.
        int tracks = 0;
        foreach (var state in controller.States) tracks += state.Tracks.Count;
        _targets = new Dictionary<AnimationTrack, SceneObject?>(tracks);
    }

    public Animator Animator { get; }
    public AnimationController Controller { get; }
    public AnimationState State { get; private set; }
    /// <summary>Seconds since the current state was entered (not wrapped for looping states).</summary>
    public double Time { get; private set; }

    private DiagnosticLog? Log => Animator.Object.Engine?.Log;

    /// <summary>Enters the start state and writes its first pose.</summary>
    public void Begin()
    {
        Enter(State, 0);
        SettleTransitions(crossedFrom: null);
        ApplyPose();
    }

    public void Advance(double seconds)
    {
        if (!(seconds > 0)) return;
        SettleTransitions(crossedFrom: null);
        double before = Time;
        Time += seconds;
        FireEvents(before, Time);
        SettleTransitions(crossedFrom: before);
        ApplyPose();
    }

    public AnimationStateBehaviour[] BehavioursOf(AnimationState state)
    {
        if (_behaviours.TryGetValue(state, out var made)) return made;
        if (state.Behaviours.Count == 0) return Array.Empty<AnimationStateBehaviour>(); // most states have none
        var list = new List<AnimationStateBehaviour>(state.Behaviours.Count);
        foreach (var type in state.Behaviours)
        {
            try { list.Add((AnimationStateBehaviour)Activator.CreateInstance(type)!); }
            catch (Exception e) { Log?.Error($"{type.Name} could not be made for {Where(state)}: {e.GetBaseException().Message}"); }
        }
        made = list.ToArray();
        _behaviours[state] = made;
        return made;
    }

    /// <param name="crossedFrom">The state's time before this frame's advance, or null before the advance.</param>
    private void SettleTransitions(double? crossedFrom)
    {
        for (int n = 0; n < MaxTransitionsPerFrame; n++)
        {
            var transition = FindTransition();
            if (transition is null) return;
            // Time past the end carries into the next state when the end was reached this frame, so a
            // played-through chain keeps its rhythm.
            double carry = transition.AtEnd && crossedFrom < State.Length ? Math.Max(0, Time - State.Length) : 0;
            Exit(State);
            Enter(Controller.GetState(transition.To), carry);
            crossedFrom = carry > 0 ? 0 : null;
        }
    }

    private AnimationTransition? FindTransition()
    {
        // Index loops: these run for every animator every frame and must not allocate.
        var transitions = Controller.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (!t.LeavesFrom(State.Name)) continue;
            if (t.AtEnd && Time < State.Length) continue;
            bool holds = true;
            foreach (var (name, value) in t.ConditionList)
                if (Animator.GetBool(name) != value) { holds = false; break; }
            if (holds) return t;
        }
        return null;
    }

    private void Enter(AnimationState state, double time)
    {
        State = state;
        Time = time;
        foreach (var b in BehavioursOf(state))
        {
            try { b.OnStateEntered(Animator, state.Name); }
            catch (Exception e) { Log?.Error($"{b.GetType().Name}.OnStateEntered ({Where(state)}) stopped: {e.GetBaseException().Message}"); }
        }
        // Events at 0 s belong to the entry.
        FireEvents(-1, time);
    }

    private void Exit(AnimationState state)
    {
        foreach (var b in BehavioursOf(state))
        {
            try { b.OnStateExited(Animator, state.Name); }
            catch (Exception e) { Log?.Error($"{b.GetType().Name}.OnStateExited ({Where(state)}) stopped: {e.GetBaseException().Message}"); }
        }
    }

    /// <summary>Calls the current state's events with a time in (from, to]; a looping state's repeat each cycle.</summary>
    private void FireEvents(double from, double to)
    {
        var state = State;
        var events = state.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (!state.Loop)
            {
                if (e.Time > from && e.Time <= to) Call(e, state);
                continue;
            }
            double length = state.Length;
            double cycle = Math.Max(0, Math.Floor((from - e.Time) / length) + 1);
            for (int n = 0; n < MaxEventRepeatsPerFrame && cycle * length + e.Time <= to; n++, cycle++)
            {
                Call(e, state);
            }
        }
    }

    private void Call(AnimationEvent e, AnimationState state)
    {
        var obj = Animator.Object;
        if (obj.IsDestroyed) return;
        Component? target = null;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed && components[i].GetType().Name == e.ComponentType) { target = components[i]; break; }
        if (target is null)
        {
            ReportOnce($"event:{e}", $"animation event {e} ({Where(state)}): '{obj.Path}' has no {e.ComponentType} component");
            return;
        }
        if (!_eventBindings.TryGetValue(e, out var binding) || binding.Target != target)
        {
            try { binding = ButtonBinding.Call(target, e.Handler, e.Argument); }
            catch (MissingMethodException m)
            {
                ReportOnce($"event:{e}", $"animation event {e} ({Where(state)}): {m.Message}");
                return;
            }
            _eventBindings[e] = binding;
        }
        try { binding.Invoke(owner: null!); } // a binding made by Call never uses the pressing button
        catch (Exception x)
        {
            var inner = x is TargetInvocationException { InnerException: { } ie } ? ie : x;
            Log?.Error($"{binding} called by animation event ({Where(state)}) stopped: {inner.GetBaseException().Message}");
        }
    }

    private void ApplyPose()
    {
        var state = State;
        float t = state.Loop ? (float)(Time % state.Length) : (float)Math.Min(Time, state.Length);
        var tracks = state.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Resolve(track);
            if (target is null) continue;
            if (track.Positions.Length > 0) target.LocalPosition = AnimationTrack.Sample(track.Positions, t);
            if (track.Rotations.Length > 0) target.LocalRotation = Rotations.FromEulerDegrees(AnimationTrack.Sample(track.Rotations, t));
            if (track.Scales.Length > 0) target.LocalScale = AnimationTrack.Sample(track.Scales, t);
            if (track.Actives.Length > 0) target.SetActive(AnimationTrack.Sample(track.Actives, t));
        }
    }

    private SceneObject? Resolve(AnimationTrack track)
    {
        if (_targets.TryGetValue(track, out var known) && known is { IsDestroyed: false }) return known;
        var obj = Animator.Object;
        if (obj.IsDestroyed) return null;
        var found = track.Target == AnimationTrack.Self ? obj : obj.Find(track.Target);
        if (found is null) ReportOnce($"track:{track.Target}", $"{Controller.Path}: '{obj.Path}' has no child '{track.Target}' to pose");
        _targets[track] = found;
        return found;
    }

    private void ReportOnce(string key, string message)
    {
        if (_reported.Add(key)) Log?.Warning(message);
    }

    private string Where(AnimationState state) => $"state '{state.Name}' of {Controller.Path} on '{Animator.Object.Path}'";
}
