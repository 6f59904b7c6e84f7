using Cargoway.Platform.Scenes;
using System.Numerics;

namespace Cargoway.Platform.Rendering;

/// <summary>Where a camera looks from and to, in world metres, with its vertical field of view in degrees.</summary>
public readonly record struct CameraView(Vector3 Position, Vector3 Target, Vector3 Up, float FieldOfView)
{
    public Vector3 Forward => Vector3.Normalize(Target - Position);

    /// <summary>Seen from above the origin when a scene has no active camera.</summary>
    public static readonly CameraView Default = new(new Vector3(0, 12, -24), Vector3.Zero, Axes.Up, 55f);
}
