using System.Numerics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;
using Cargoway.Platform.Timing;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Platform.Hosting;

/// <summary>
/// The engine: one scene at a time, the objects kept across loads, engine-wide settings and the frame loop.
///
/// One frame (<see cref="Step"/>), all on the calling thread:
///  1. the clock advances; components that became active and enabled get their scene start;
///  2. Input systems (UI presses, key bindings, driving input);
///  3. Physics systems (fixed steps on scaled time, trigger entries and exits);
///  4. per-frame handlers of active, enabled components;
///  5. timed sequences whose waits are over;
///  6. Animation systems (animators, path followers, particles, audio);
///  7. end of frame: deferred destroys, then a requested scene load.
/// The backend draws after Step returns.
/// </summary>
public sealed partial class Engine
{
    private readonly ISceneSource _scenes;
    private readonly List<SceneObject> _kept = new();
    private readonly List<Component> _frameComponents = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<object> _destroyBatch = new();
    private readonly Stack<List<SceneObject>> _spareTrees = new([new List<SceneObject>(64)]);
    private readonly List<IFrameSystem> _systems = new();
    private readonly Dictionary<Type, IFrameSystem> _systemsByType = new();
    private string? _pendingScene;
    private bool _frameComponentsDirty;
    private float _masterVolume = 1f;
    private Func<bool>? _holdWhile;

    public Engine(ISceneSource scenes, EngineServices services)
    {
        _scenes = scenes;
        Services = services;
        Clock = new Clock();
        Sequences = new SequenceScheduler(Clock, services.Log);
        Input.Bindings = services.Settings.Keys;
    }

    public EngineServices Services { get; }
    public DiagnosticLog Log => Services.Log;
    public Clock Clock { get; }
    public SequenceScheduler Sequences { get; }
    public InputSnapshot Input { get; } = new();

    /// <summary>Engine-wide driving settings (the mobile input mode); survives scene loads.</summary>
    public VehicleSettings Vehicles { get; } = new();

    /// <summary>Master volume, 0..1; survives scene loads.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>
    /// The player's own volume (the master_volume setting), 0..1. It is apart from <see cref="MasterVolume"/>, which
    /// the game sets by its rules (1 at the menu and level starts, 0 while paused) and which must not undo it.
    /// </summary>
    public float PlayerVolume => Math.Clamp(float.IsFinite(Services.Settings.MasterVolume) ? Services.Settings.MasterVolume : 1f, 0f, 1f);

    /// <summary>What the sound device gets: the game's master volume times the player's volume; silence while held.</summary>
    public float OutputVolume => IsHeld ? 0f : MasterVolume * PlayerVolume;

    /// <summary>True while the game is held (see <see cref="HoldWhile"/>).</summary>
    public bool IsHeld => Clock.IsHeld;

    /// <summary>
    /// Holds the game, from the next frame on, for as long as the condition is true, as if the window had lost the
    /// focus: a held frame runs no starts, systems (input, physics, animation, sound clocks), per-frame handlers or
    /// sequences, and the clock stands still. A full-screen promotion opened during play holds the game beneath it.
    /// A later call replaces the condition.
    /// </summary>
    public void HoldWhile(Func<bool> condition) => _holdWhile = condition;

    /// <summary>The running scene; null before the first load.</summary>
    public Scene? CurrentScene { get; private set; }

    /// <summary>Name of the scene requested for the end of this frame, if any.</summary>
    public string? PendingSceneLoad => _pendingScene;

    public IReadOnlyList<SceneObject> KeptObjects => _kept;

    // ---- systems -----------------------------------------------------------------------------

    /// <summary>The engine's system of that type, created and registered on first use.</summary>
    public T GetSystem<T>() where T : class, IFrameSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        AddSystem(created);
        return created;
    }

    public void AddSystem(IFrameSystem system)
    {
        if (!_systemsByType.TryAdd(system.GetType(), system))
            throw new InvalidOperationException($"a {system.GetType().Name} is already registered");
        _systems.Add(system);
    }

    public T? TryGetSystem<T>() where T : class, IFrameSystem
        => _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- scenes ------------------------------------------------------------------------------

    /// <summary>Asks for a scene load at the end of this frame; the last request of a frame wins.</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.Has(name)) throw new ArgumentException($"there is no scene named \"{name}\"", nameof(name));
        _pendingScene = name;
    }

    /// <summary>Replaces the scene at once (for start-up and tests; game code uses LoadScene).</summary>
    public void LoadSceneNow(string name)
    {
        var scene = _scenes.Build(name); // throws before anything is replaced
        UnloadCurrentScene();
        AttachScene(scene);
    }

    /// <summary>Runs a scene built in code (tests), replacing the current one at once.</summary>
    public void RunScene(Scene scene)
    {
        UnloadCurrentScene();
        AttachScene(scene);
    }

    /// <summary>Finds an object of the running scene or the kept ones by path.</summary>
    public SceneObject? Find(string path)
    {
        var found = CurrentScene?.Find(path);
        if (found is not null) return found;
        var trimmed = path.AsSpan().TrimStart('/');
        foreach (var k in _kept)
        {
            if (k.IsDestroyed) continue;
            if (trimmed.SequenceEqual(k.Name)) return k;
            if (trimmed.Length > k.Name.Length && trimmed[k.Name.Length] == '/' && trimmed.StartsWith(k.Name, StringComparison.Ordinal))
            {
                var sub = k.Find(trimmed[(k.Name.Length + 1)..]);
                if (sub is not null) return sub;
            }
        }
        return null;
    }

    /// <summary>Every live object: the kept ones first, then the scene's, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var k in _kept.ToArray())
            if (!k.IsDestroyed)
                foreach (var o in k.SelfAndDescendants()) yield return o;
        if (CurrentScene is not null)
            foreach (var o in CurrentScene.AllObjects()) yield return o;
    }

    /// <summary>All objects active in the hierarchy whose tag is exactly this one.</summary>
    public List<SceneObject> FindActiveWithTag(string tag)
    {
        var result = new List<SceneObject>();
        foreach (var o in AllObjects())
            if (IsActiveWithTag(o, tag)) result.Add(o);
        return result;
    }

    /// <summary>The first object, in <see cref="AllObjects"/> order, that <see cref="FindActiveWithTag"/> would list; a walk that allocates nothing (cameras look every frame).</summary>
    public SceneObject? FirstActiveWithTag(string tag)
    {
        for (int i = 0; i < _kept.Count; i++)
            if (!_kept[i].IsDestroyed && FirstActiveWithTag(_kept[i], tag) is { } kept) return kept;
        if (CurrentScene is null) return null;
        var roots = CurrentScene.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed && FirstActiveWithTag(roots[i], tag) is { } found) return found;
        return null;
    }

    private static SceneObject? FirstActiveWithTag(SceneObject obj, string tag)
    {
        if (IsActiveWithTag(obj, tag)) return obj;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (!children[i].IsDestroyed && FirstActiveWithTag(children[i], tag) is { } found) return found;
        return null;
    }

    private static bool IsActiveWithTag(SceneObject o, string tag)
        => o.ActiveInHierarchy && !o.IsDestroyPending && string.Equals(o.Tag, tag, StringComparison.Ordinal);

    /// <summary>Keeps a root object alive across scene loads (a child is first made a root).</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        obj.EnsureAlive();
        if (obj.KeptAcrossLoads) return;
        if (obj.Parent is not null) obj.SetParent(null);
        CurrentScene?.Roots.Remove(obj);
        foreach (var o in obj.SelfAndDescendants()) o.KeptAcrossLoads = true;
        _kept.Add(obj);
    }

    /// <summary>Adds a new root object to the running scene, waking its components if active.</summary>
    public SceneObject Spawn(SceneObject obj)
    {
        if (CurrentScene is null) throw new InvalidOperationException("no scene is running");
        CurrentScene.Roots.Add(obj);
        Bring(obj);
        return obj;
    }

    /// <summary>
    /// A copy of a template object (with its children and components) as a new root at a world position and
    /// rotation. References inside the template to its own parts point to the copy's parts.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation)
    {
        template.EnsureAlive();
        var copy = ObjectCloner.Clone(template);
        copy.LocalPosition = position;
        copy.LocalRotation = rotation;
        return Spawn(copy);
    }

    // ---- the frame ---------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="deltaTime"/> unscaled seconds.</summary>
    public void Step(float deltaTime)
    {
        if (_holdWhile is not null)
        {
            if (_holdWhile())
            {
                Clock.HoldFrame(deltaTime);
                Input.EndFrame();
                return;
            }
            _holdWhile = null;
        }
        Clock.BeginFrame(deltaTime);
        RunPendingStarts();
        RunSystems(FramePhase.Input);
        RunSystems(FramePhase.Physics);
        RunFrameHandlers();
        Sequences.Update();
        RunSystems(FramePhase.Animation);
        EndFrame();
        Input.EndFrame();
    }

    private void RunSystems(FramePhase phase)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            if (s.Phase != phase) continue;
            try { s.Run(this); }
            catch (Exception e) { Log.Error($"{s.GetType().Name} failed this frame: {e.GetBaseException().Message}"); }
        }
    }

    private void RunPendingStarts()
    {
        if (_startQueue.Count == 0) return;
        // Taken out of the queue first: what these starts show waits for the next frame. The batch list is kept,
        // as objects shown mid-level (lamps, effects) start many times a level.
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        try
        {
            foreach (var c in _startBatch)
            {
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Invoke(c, "scene start", static x => x.OnSceneStart());
            }
        }
        finally { _startBatch.Clear(); }
    }

    private void RunFrameHandlers()
    {
        // Index loop: handlers may add components (appended) or destroy them (deferred).
        for (int i = 0; i < _frameComponents.Count; i++)
        {
            var c = _frameComponents[i];
            if (c.IsDestroyed) { _frameComponentsDirty = true; continue; }
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.OnFrame(); }
            catch (Exception e) { LogHookFailure(c, "per-frame handler", e); }
        }
        if (_frameComponentsDirty)
        {
            _frameComponents.RemoveAll(static c => c.IsDestroyed);
            _frameComponentsDirty = false;
        }
    }

    private void EndFrame()
    {
        if (_destroyQueue.Count > 0)
        {
            // What the destroyed objects' hooks destroy in turn waits for the next frame.
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            try
            {
                foreach (var item in _destroyBatch)
                {
                    if (item is SceneObject o) DestroyNow(o);
                    else if (item is Component c) DestroyNow(c);
                }
            }
            finally { _destroyBatch.Clear(); }
        }
        if (_pendingScene is { } name)
        {
            _pendingScene = null;
            Scene scene;
            try { scene = _scenes.Build(name); }
            catch (Exception e)
            {
                HandBackFailedLoad(name, e);
                return;
            }
            UnloadCurrentScene();
            AttachScene(scene);
        }
    }

    // Its own method: the handler below captures the name, and a capture in EndFrame would cost memory every frame.
    private void HandBackFailedLoad(string name, Exception e)
    {
        Log.Error($"scene \"{name}\" could not be loaded, the current scene goes on: {e.Message}");
        // The scene that asked gets control back (a loading panel must not stay up for good).
        foreach (var c in AllObjects().Where(o => o.ActiveInHierarchy).SelectMany(o => o.Components).Where(c => c.IsActiveAndEnabled).ToList())
            Invoke(c, "scene load failed", x => x.OnSceneLoadFailed(name));
    }

    // ---- lifecycle plumbing ------------------------------------------------------------------

    internal void QueueDestroy(SceneObject obj)
    {
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
    }

    internal void QueueDestroy(Component component)
    {
        if (component.IsDestroyPending) return;
        component.IsDestroyPending = true;
        _destroyQueue.Add(component);
    }

    internal void OnComponentAdded(Component c)
    {
        if (OverridesFrame(c.GetType())) _frameComponents.Add(c);
        Invoke(c, "joined", static x => x.OnJoined());
        if (c.IsDestroyed) return;
        if (c.Object.ActiveInHierarchy) ActivateComponent(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.Object.ActiveInHierarchy || !c.Woken) return;
        if (c.Enabled) NotifyActivated(c);
        else NotifyDeactivated(c);
    }

    internal void OnActiveInHierarchyChanged(SceneObject obj, bool active)
    {
        // A copy, as hooks may add or remove components; rented, as objects are shown and hidden many times a second
        // (blinking lamps), and the hooks may show and hide others meanwhile.
        var components = obj.Components;
        int count = components.Count;
        var copy = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++) copy[i] = components[i];
            for (int i = 0; i < count; i++)
            {
                var c = copy[i];
                if (c.IsDestroyed) continue;
                if (active) ActivateComponent(c);
                else
                {
                    NotifyDeactivated(c);
                    c.StopAllSequences();
                }
            }
        }
        finally
        {
            System.Buffers.ArrayPool<Component>.Shared.Return(copy, clearArray: true);
        }
    }

    private void ActivateComponent(Component c)
    {
        if (!c.Woken)
        {
            c.Woken = true;
            Invoke(c, "wake", static x => x.OnWake());
            if (c.IsDestroyed || !c.Object.ActiveInHierarchy) return;
        }
        if (c.Enabled) NotifyActivated(c);
    }

    private void NotifyActivated(Component c)
    {
        if (c.ActivatedNotified) return;
        c.ActivatedNotified = true;
        Invoke(c, "activated", static x => x.OnActivated());
        if (!c.Started) _startQueue.Add(c);
    }

    private void NotifyDeactivated(Component c)
    {
        if (!c.ActivatedNotified) return;
        c.ActivatedNotified = false;
        Invoke(c, "deactivated", static x => x.OnDeactivated());
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // The tree as it is now, in a kept list (volumes and effects' copies go many times a level); a hook that
        // destroys a whole scene in turn takes another. Components are copied into rented arrays, as hooks may
        // add or remove them.
        var all = _spareTrees.Count > 0 ? _spareTrees.Pop() : new List<SceneObject>();
        try
        {
            AddTree(obj, all);
            foreach (var o in all)
            {
                var copy = RentComponents(o, out int count);
                try
                {
                    for (int i = 0; i < count; i++)
                    {
                        NotifyDeactivated(copy[i]);
                        copy[i].StopAllSequences();
                    }
                }
                finally { System.Buffers.ArrayPool<Component>.Shared.Return(copy, clearArray: true); }
            }
            foreach (var o in all)
            {
                var copy = RentComponents(o, out int count);
                try
                {
                    for (int i = 0; i < count; i++)
                        if (copy[i].Woken) Invoke(copy[i], "destroyed", static x => x.OnDestroyed());
                }
                finally { System.Buffers.ArrayPool<Component>.Shared.Return(copy, clearArray: true); }
            }
        }
        finally
        {
            all.Clear();
            _spareTrees.Push(all);
        }
        obj.DetachFromParent();
        CurrentScene?.Roots.Remove(obj);
        _kept.Remove(obj);
        obj.MarkDestroyed();
        _frameComponentsDirty = true;
    }

    /// <summary>The object and its descendants, depth first, parent before children.</summary>
    private static void AddTree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) AddTree(children[i], into);
    }

    private static Component[] RentComponents(SceneObject o, out int count)
    {
        var components = o.Components;
        count = components.Count;
        var copy = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        for (int i = 0; i < count; i++) copy[i] = components[i];
        return copy;
    }

    private void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        NotifyDeactivated(c);
        if (c.Woken) Invoke(c, "destroyed", static x => x.OnDestroyed());
        c.MarkDestroyed();
        c.Object.RemoveComponent(c);
        _frameComponentsDirty = true;
    }

    private void UnloadCurrentScene()
    {
        var old = CurrentScene;
        _destroyQueue.Clear();
        _pendingScene = null;
        if (old is not null)
        {
            foreach (var root in old.Roots.ToArray())
                if (!root.KeptAcrossLoads) DestroyNow(root);
            old.Roots.Clear();
        }
        Sequences.StopAllExceptKept();
        _startQueue.RemoveAll(static c => !c.Object.KeptAcrossLoads);
        CurrentScene = null;
        foreach (var s in _systems)
        {
            try { s.OnSceneUnloaded(this); }
            catch (Exception e) { Log.Error($"{s.GetType().Name} failed to unload: {e.GetBaseException().Message}"); }
        }
    }

    private void AttachScene(Scene scene)
    {
        CurrentScene = scene;
        foreach (var root in scene.Roots.ToArray()) Bring(root);
    }

    /// <summary>Makes a built subtree live: engine references, per-frame registry, wake and activation.</summary>
    private void Bring(SceneObject root)
    {
        var all = root.SelfAndDescendants().ToList();
        foreach (var o in all)
        {
            o.Engine = this;
            foreach (var c in o.Components)
                if (OverridesFrame(c.GetType())) _frameComponents.Add(c);
        }
        foreach (var o in all)
            foreach (var c in o.Components.ToArray())
                if (!c.IsDestroyed) Invoke(c, "joined", static x => x.OnJoined());
        root.RecomputeActiveSilently();
        foreach (var o in all)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            foreach (var c in o.Components.ToArray())
                if (!c.IsDestroyed && o.ActiveInHierarchy) ActivateComponent(c);
        }
    }

    private void Invoke(Component c, string hook, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { LogHookFailure(c, hook, e); }
    }

    internal void LogHookFailure(Component c, string hook, Exception e)
        => Log.Error($"{c.GetType().Name}.{hook} on '{SafePath(c.Object)}' stopped: {e.GetBaseException().Message}");

    private static string SafePath(SceneObject? o) => o is null ? "?" : o.IsDestroyed ? o.Name : o.Path;

    private static readonly Dictionary<Type, bool> FrameOverrides = new();

    private static bool OverridesFrame(Type t)
    {
        lock (FrameOverrides)
        {
            if (FrameOverrides.TryGetValue(t, out var v)) return v;
            var m = t.GetMethod(nameof(Component.OnFrame), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
            v = m is not null && m.DeclaringType != typeof(Component);
            FrameOverrides[t] = v;
            return v;
        }
    }
}
