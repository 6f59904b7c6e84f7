using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// A hard surface that trucks grip fully: a road, a junction, a yard or a forecourt. Off every surface the truck
/// is on the verge, where its tyres grip less and roll harder (see <see cref="TruckTuning.VergeGrip"/>), so leaving
/// the road costs time but never traps the truck. The rectangle is read where the object stands when it is activated.
/// </summary>
public sealed class RoadSurface : Component
{
    /// <summary>Width (across, the object's X) and length (along, its Z) in metres.</summary>
    public Vector2 Size = new(12f, 20f);

    /// <summary>True for a driving lane (roads and junctions), which nothing solid may stand on; false for yards.</summary>
    public bool IsLane = true;

    internal Vector2 Centre;
    internal Vector2 Along;

    /// <summary>Whether a plane point lies on this surface (as placed when it was activated).</summary>
    public bool Covers(Vector2 point)
    {
        var d = point - Centre;
        float along = Vector2.Dot(d, Along);
        float across = GroundPlane.Cross(Along, d);
        return MathF.Abs(along) <= MathF.Abs(Size.Y) * 0.5f && MathF.Abs(across) <= MathF.Abs(Size.X) * 0.5f;
    }

    protected internal override void OnActivated()
    {
        Centre = GroundPlane.ToPlane(Object.Position);
        Along = GroundPlane.Forward(GroundPlane.AngleOf(Object.Rotation));
        Engine.GetSystem<RoadNetwork>().Add(this);
    }

    protected internal override void OnDeactivated() => Object.Engine?.TryGetSystem<RoadNetwork>()?.Remove(this);
}
