using System.Numerics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>
/// Puts a shared finish camera where it frames the truck, wherever the truck stands, each time the camera is
/// switched on: at <see cref="Offset"/> in the truck's own frame (x to its left, y up, z ahead), looking at the
/// truck. Several levels cut to the same camera object; this keeps each cut on their own truck.
/// </summary>
public sealed class PlaceNearTarget : Component
{
    /// <summary>The objects that may be framed, in order of preference (the trucks).</summary>
    public List<SceneObject> Candidates = new();
    /// <summary>Only candidates with this tag are framed.</summary>
    public string Tag = "Player";
    /// <summary>Where the camera stands relative to the truck, metres in the truck's frame.</summary>
    public Vector3 Offset = new(9, 5, 12);
    /// <summary>The point looked at relative to the truck's origin, metres (world axes).</summary>
    public Vector3 LookOffset = new(0, 1.5f, 0);

    /// <summary>The object framed at the latest activation.</summary>
    public SceneObject? Framed { get; private set; }

    protected override void OnActivated()
    {
        var target = ActiveTargetPicker.Pick(Candidates, Tag, Object.Engine);
        Framed = target;
        if (target is null) return;
        var world = target.Position + Vector3.Transform(Offset, target.Rotation);
        Object.Position = world;
        if (Object.GetComponent<Camera>() is { } camera)
        {
            camera.Mode = CameraMode.Fixed;
            camera.Target = target;
            camera.LookOffset = LookOffset;
            camera.Snap();
        }
    }
}
