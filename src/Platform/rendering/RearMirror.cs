using System.Numerics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// A rear-view mirror on a vehicle's side: while its object is shown and the camera it belongs to is the drawn one,
/// the backend draws what it sees in an inset at its side's top corner. It looks back along the vehicle, turned a
/// little outward and down, so the vehicle's own flank runs along the inset's inner edge as in a real mirror.
/// </summary>
public sealed class RearMirror : Component
{
    public MirrorSide Side;
    /// <summary>The camera the mirror is seen with (the driving camera); null: with any camera.</summary>
    public SceneObject? ShownWith;
    /// <summary>Degrees the view turns away from straight back, outward.</summary>
    public float OutwardDegrees = 9f;
    /// <summary>Degrees the view tilts down toward the road.</summary>
    public float DownDegrees = 5f;
    /// <summary>Vertical field of view of the inset, degrees.</summary>
    public float FieldOfView = 28f;
    /// <summary>Metres the eye sits outside the mirror's face, clear of the mirror's own box.</summary>
    public float EyeOutwardMetres = 0.2f;

    /// <summary>What the mirror shows now, from the mirror's world place and its vehicle's heading.</summary>
    public CameraView View()
    {
        var rotation = Object.Rotation;
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        // A vehicle facing +Z has its left on +X.
        var outward = Vector3.Transform(Side == MirrorSide.Left ? Vector3.UnitX : -Vector3.UnitX, rotation);
        float turn = OutwardDegrees * MathF.PI / 180f, tilt = DownDegrees * MathF.PI / 180f;
        var level = back * MathF.Cos(turn) + outward * MathF.Sin(turn);
        var look = Vector3.Normalize(level * MathF.Cos(tilt) - Axes.Up * MathF.Sin(tilt));
        var eye = Object.Position + outward * EyeOutwardMetres;
        return new CameraView(eye, eye + look * 10f, Axes.Up, FieldOfView);
    }

    /// <summary>Shown now: its object is active and its camera (if it names one) is the one being drawn.</summary>
    public bool IsShown(Camera? drawn) => IsActiveAndEnabled && (ShownWith is null || drawn?.Object == ShownWith);

    protected internal override void OnActivated() => Engine.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDeactivated() => Object.Engine?.TryGetSystem<RenderWorld>()?.Remove(this);
}
