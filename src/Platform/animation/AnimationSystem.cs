using Cargoway.Platform.Hosting;

namespace Cargoway.Platform.Animation;

/// <summary>
/// Advances the animators that are active and enabled by the scaled frame time, in the animation phase.
/// An animator enters its controller's start state in the first animation phase after it joins and advances from
/// the next frame on. Controllers named by path come from <see cref="Controllers"/>, which the host sets once.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly RegisteredComponents<Animator> _animators = new();
    // Animators whose controller could not be found or read: reported once, then left still until they rejoin.
    private readonly HashSet<Animator> _unplayable = new(ReferenceEqualityComparer.Instance);

    public FramePhase Phase => FramePhase.Animation;

    /// <summary>Where controller files come from; set once by the host (null: only controllers set in code play).</summary>
    public AnimationControllerCache? Controllers { get; set; }

    /// <summary>The animators taking part, in the order they joined.</summary>
    public IReadOnlyList<Animator> Animators => _animators.Items;

    internal void Add(Animator animator) => _animators.Add(animator);

    /// <summary>Loads the animator's controller file into the cache, and makes its playback, ahead of its first run.</summary>
    internal void Prepare(Animator animator)
    {
        if (animator.Definition is not null || string.IsNullOrEmpty(animator.Controller) || Controllers is null) return;
        // A file that cannot be read is not kept: the animator's first run reads it again and reports why.
        AnimationController controller;
        try { controller = Controllers.Get(animator.Controller); }
        catch (Exception) { return; }
        animator.Prepare(controller);
    }

    internal void Remove(Animator animator)
    {
        _animators.Remove(animator);
        _unplayable.Remove(animator);
    }

    public void Run(Engine engine)
    {
        double dt = engine.Clock.DeltaTime;
        foreach (var animator in _animators.Snapshot())
        {
            if (!animator.IsActiveAndEnabled || _unplayable.Contains(animator)) continue;
            try
            {
                if (animator.Playback is { } playback)
                {
                    playback.Advance(dt);
                    continue;
                }
                var controller = ResolveController(engine, animator);
                if (controller is null) _unplayable.Add(animator);
                else animator.Begin(controller);
            }
            catch (Exception e)
            {
                // One broken animator stops; the others go on.
                _unplayable.Add(animator);
                engine.Log.Error($"Animator on '{(animator.Object.IsDestroyed ? animator.Object.Name : animator.Object.Path)}' stopped: {e.GetBaseException().Message}");
            }
        }
    }

    public void OnSceneUnloaded(Engine engine)
    {
        _animators.RemoveDestroyed();
        _unplayable.RemoveWhere(a => a.IsDestroyed);
    }

    private AnimationController? ResolveController(Engine engine, Animator animator)
    {
        if (animator.Definition is { } set) return set;
        if (string.IsNullOrEmpty(animator.Controller)) return null;
        if (Controllers is null)
        {
            engine.Log.Error($"Animator on '{animator.Object.Path}' names {animator.Controller}, but no content folder was given for animation controllers");
            return null;
        }
        try { return Controllers.Get(animator.Controller); }
        catch (AnimationFormatException e)
        {
            engine.Log.Error($"Animator on '{animator.Object.Path}' cannot play: {e.Message}");
            return null;
        }
    }
}
