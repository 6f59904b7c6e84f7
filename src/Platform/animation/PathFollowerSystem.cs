/*
 * Keeps the followers that join and leave in their activation hooks, and in Run moves the active,
 * enabled ones by the scaled frame time.
 */
using Cargoway.Platform.Hosting;

namespace Cargoway.Platform.Animation;

/// <summary>Advances the path followers that are active and enabled by the scaled frame time.</summary>
public sealed class PathFollowerSystem : IFrameSystem
{
    private readonly RegisteredComponents<PathFollower> _followers = new();

    public FramePhase Phase => FramePhase.Animation;

    public IReadOnlyList<PathFollower> Followers => _followers.Items;

    internal void Add(PathFollower follower) => _followers.Add(follower);
    internal void Remove(PathFollower follower) => _followers.Remove(follower);

    public void Run(Engine engine)
    {
        float dt = engine.Clock.DeltaTime;
        if (dt <= 0) return;
        // The snapshot can still hold a follower that left during the walk, so each is checked
        // just before it moves.
        foreach (var follower in _followers.Snapshot())
            if (follower.IsActiveAndEnabled) follower.Advance(dt);
    }

    public void OnSceneUnloaded(Engine engine) => _followers.RemoveDestroyed();
}
