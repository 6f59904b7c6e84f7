using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Animation;

/// <summary>Moves its object along a chain of waypoints while enabled. (Placeholder state.)</summary>
public class PathFollower : Component
{
    public List<SceneObject> Waypoints = new();
    /// <summary>Metres per second.</summary>
    public float Speed = 2f;
    public bool Loop;
}
