using Cargoway.Platform.Hosting;

namespace Cargoway.Game;

/// <summary>The map marks of the shown objects, in the order they were shown.</summary>
public sealed class MapMarkSet : IFrameSystem
{
    private readonly List<MapMark> _marks = new();

    public FramePhase Phase => FramePhase.Animation;

    public IReadOnlyList<MapMark> Marks => _marks;

    public void Run(Engine engine) { }

    internal void Add(MapMark mark)
    {
        if (!_marks.Contains(mark)) _marks.Add(mark);
    }

    internal void Remove(MapMark mark) => _marks.Remove(mark);
}
