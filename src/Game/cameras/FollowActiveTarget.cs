using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>
/// Keeps the camera on the same object aimed at whichever candidate is active with the tag: the driving camera
/// follows the first truck in one level and the second truck in another without a scene change. Each frame,
/// before the cameras work out their views, it hands the camera the current target; when none is active the
/// camera keeps its last one.
/// </summary>
public sealed class FollowActiveTarget : Component
{
    /// <summary>The objects that may be followed, in order of preference (the trucks).</summary>
    public List<SceneObject> Candidates = new();
    /// <summary>Only candidates with this tag are followed.</summary>
    public string Tag = "Player";

    private Camera? _camera;

    /// <summary>The object the camera was last given.</summary>
    public SceneObject? Current { get; private set; }

    protected override void OnActivated()
    {
        _camera = Object.GetComponent<Camera>()
            ?? throw new InvalidOperationException($"FollowActiveTarget needs a camera on the same object; '{Object.Path}' has none");
        Retarget();
        _camera.Snap();
    }

    protected override void OnFrame() => Retarget();

    private void Retarget()
    {
        if (_camera is null) return;
        var target = ActiveTargetPicker.Pick(Candidates, Tag, Object.Engine);
        if (target is null || target == Current) return;
        bool switched = Current is not null;
        Current = target;
        _camera.Target = target;
        // A jump from one truck to another cuts rather than glides across the map.
        if (switched) _camera.Snap();
    }
}
