using System.Numerics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// A truck's cab as the driver sees it: where the driver's eyes are, the parts that would fill the view from there
/// (the cab's shell and windows, the driver himself), hidden while the driving camera is inside, and the parts only
/// seen from inside (the dashboard, the pillars), shown then. <see cref="CameraViewSwitch"/> takes the camera in.
/// </summary>
public sealed class CabInterior : Component
{
    /// <summary>The driver's eyes and the point straight ahead they look at, metres in the truck's frame.</summary>
    public Vector3 Eyes = new(0.55f, 3.0f, 3.7f);
    public Vector3 LookAt = new(0.55f, 2.3f, 30f);

    /// <summary>Objects whose renderers (theirs and their children's) are switched off while the camera is inside.</summary>
    public List<SceneObject> HiddenInside = new();

    /// <summary>Objects shown only while the camera is inside.</summary>
    public List<SceneObject> ShownInside = new();

    public bool CameraInside { get; private set; }

    public void SetCameraInside(bool inside)
    {
        if (inside == CameraInside) return;
        CameraInside = inside;
        foreach (var o in HiddenInside)
        {
            if (o is not { IsDestroyed: false }) continue;
            foreach (var part in o.SelfAndDescendants())
                foreach (var r in part.GetComponents<MeshRenderer>()) r.Enabled = !inside;
        }
        foreach (var o in ShownInside)
            if (o is { IsDestroyed: false }) o.SetActive(inside);
    }

    protected internal override void OnDeactivated() => SetCameraInside(false);
}
