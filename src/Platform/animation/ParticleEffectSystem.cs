using Cargoway.Platform.Hosting;

namespace Cargoway.Platform.Animation;

/// <summary>Advances the particle effects that are active and enabled by the scaled frame time.</summary>
public sealed class ParticleEffectSystem : IFrameSystem
{
    private readonly RegisteredComponents<ParticleEffect> _effects = new();

    public FramePhase Phase => FramePhase.Animation;

    /// <summary>The running effects, for the renderer.</summary>
    public IReadOnlyList<ParticleEffect> Effects => _effects.Items;

    internal void Add(ParticleEffect effect) => _effects.Add(effect);
    internal void Remove(ParticleEffect effect) => _effects.Remove(effect);

    public void Run(Engine engine)
    {
        float dt = engine.Clock.DeltaTime;
        if (dt <= 0) return;
        foreach (var effect in _effects.Snapshot())
            if (effect.IsActiveAndEnabled) effect.Advance(dt);
    }

    public void OnSceneUnloaded(Engine engine) => _effects.RemoveDestroyed();
}
