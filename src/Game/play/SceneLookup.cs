using Cargoway.Platform.Animation;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game;

/// <summary>
/// The component look-ups and the marker placement that the gameplay controllers share. A missing component
/// is a scene-setup fault: it throws with the object's path, and the engine stops that handler or sequence there.
/// </summary>
internal static class SceneLookup
{
    public static Animator AnimatorOf(SceneObject obj) => obj.GetComponent<Animator>() ?? throw Missing(obj, nameof(Animator));

    public static PathFollower PathFollowerOf(SceneObject obj) => obj.GetComponent<PathFollower>() ?? throw Missing(obj, nameof(PathFollower));

    public static RigidBody RigidBodyOf(SceneObject obj) => obj.GetComponent<RigidBody>() ?? throw Missing(obj, nameof(RigidBody));

    public static VehicleController VehicleOf(SceneObject obj) => obj.GetComponent<VehicleController>() ?? throw Missing(obj, nameof(VehicleController));

    /// <summary>Puts an object where a marker stands: the marker's world position first, then its world rotation.</summary>
    public static void MoveTo(SceneObject obj, SceneObject marker)
    {
        obj.Position = marker.Position;
        obj.Rotation = marker.Rotation;
    }

    private static InvalidOperationException Missing(SceneObject obj, string kind)
        => new($"'{obj.Path}' has no {kind}");
}
