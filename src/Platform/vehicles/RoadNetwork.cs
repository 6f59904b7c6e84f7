using System.Numerics;
using Cargoway.Platform.Hosting;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// The active road surfaces, which trucks ask where their wheels are. A scene with no surfaces at all (a test
/// ground, the showroom) is road everywhere.
/// </summary>
public sealed class RoadNetwork : IFrameSystem
{
    private readonly List<RoadSurface> _surfaces = new();

    public FramePhase Phase => FramePhase.Physics;

    public IReadOnlyList<RoadSurface> Surfaces => _surfaces;

    public void Run(Engine engine) { }

    /// <summary>Whether a plane point has a hard surface under it.</summary>
    public bool IsHardGround(Vector2 point)
    {
        if (_surfaces.Count == 0) return true;
        foreach (var s in _surfaces)
            if (s.Covers(point)) return true;
        return false;
    }

    internal void Add(RoadSurface s) { if (!_surfaces.Contains(s)) _surfaces.Add(s); }
    internal void Remove(RoadSurface s) => _surfaces.Remove(s);
}
