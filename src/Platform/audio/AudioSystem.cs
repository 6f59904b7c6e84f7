using Cargoway.Platform.Animation;
using Cargoway.Platform.Hosting;

namespace Cargoway.Platform.Sound;

/// <summary>
/// Keeps the clocks of the active audio sources in real (unscaled) time, in the animation phase, and knows
/// which captions are showing: while a source whose clip has a caption plays, its caption is shown.
/// The sound backend follows <see cref="Sources"/>; the master volume is the engine's.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly RegisteredComponents<AudioSource> _sources = new();
    // Room from the start: the first voice of a level then grows nothing.
    private readonly List<string> _captions = new(4);

    public FramePhase Phase => FramePhase.Animation;

    /// <summary>The sources on active objects, in the order they became active.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources.Items;

    /// <summary>
    /// Captions of the clips playing now, each once, in the order their sources became active. The list is filled
    /// afresh by the next read (the captions are drawn every frame while a voice plays).
    /// </summary>
    public IReadOnlyList<string> Captions
    {
        get
        {
            _captions.Clear();
            foreach (var s in _sources.Items)
                if (s is { IsPlaying: true, IsDestroyed: false, Clip.Caption: { Length: > 0 } caption } && !_captions.Contains(caption))
                    _captions.Add(caption);
            return _captions;
        }
    }

    internal void Add(AudioSource source) => _sources.Add(source);
    internal void Remove(AudioSource source) => _sources.Remove(source);

    public void Run(Engine engine)
    {
        double dt = engine.Clock.UnscaledDeltaTime;
        foreach (var source in _sources.Snapshot())
            if (!source.IsDestroyed) source.Advance(dt);
    }

    public void OnSceneUnloaded(Engine engine) => _sources.RemoveDestroyed();
}
