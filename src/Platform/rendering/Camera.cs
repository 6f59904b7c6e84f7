using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Rendering;

/// <summary>How a camera chooses its view.</summary>
public enum CameraMode { Fixed, Chase, PathFollowing }

/// <summary>
/// A camera. Of the active cameras the one with the highest priority is drawn.
/// (Placeholder state: the rendering work adds the chase and path modes.)
/// </summary>
public class Camera : Component
{
    public int Priority;
    public CameraMode Mode = CameraMode.Fixed;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 55f;
    /// <summary>What a chase camera follows (the truck, the walking figure).</summary>
    public SceneObject? Target;
    /// <summary>For a chase camera: where it sits relative to the target, in the target's frame (metres).</summary>
    public System.Numerics.Vector3 Offset = new(0, 6, -14);
}
