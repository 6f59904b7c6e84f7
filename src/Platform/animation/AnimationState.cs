namespace Cargoway.Platform.Animation;

/// <summary>
/// One state of a controller: poses over <see cref="Length"/> seconds, played once (then held at the end) or looped,
/// the behaviour classes attached to it, and its events.
/// </summary>
public sealed class AnimationState
{
    public AnimationState(string name, float length, bool loop, IReadOnlyList<AnimationTrack> tracks,
        IReadOnlyList<Type> behaviours, IReadOnlyList<AnimationEvent> events)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
        Behaviours = behaviours;
        Events = events.OrderBy(e => e.Time).ToArray();
    }

    public string Name { get; }
    /// <summary>Seconds; 0 for a state that only holds a pose.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks { get; }
    /// <summary>Types deriving from <see cref="AnimationStateBehaviour"/>; each animator gets its own instances.</summary>
    public IReadOnlyList<Type> Behaviours { get; }
    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    public override string ToString() => Name;
}
