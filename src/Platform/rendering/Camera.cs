using System.Numerics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Rendering;

/// <summary>How a camera chooses its view.</summary>
public enum CameraMode
{
    /// <summary>Stays at its object and looks along its forward axis, or at <see cref="Camera.Target"/> when set.</summary>
    Fixed,
    /// <summary>Rides behind and above <see cref="Camera.Target"/>, closing the gap smoothly.</summary>
    Chase,
    /// <summary>Travels along <see cref="Camera.Path"/> at <see cref="Camera.PathSpeed"/>.</summary>
    PathFollowing,
}

/// <summary>
/// A camera. Of the active cameras the one with the highest priority is drawn; between equal priorities the
/// one activated last wins, so a camera cut (activating one camera object, deactivating another) shows the new one.
/// Its view is worked out every frame after animation, in scaled time, so a paused game holds every camera.
/// On activation, and whenever it becomes the drawn camera, it jumps straight to its place instead of gliding there.
/// </summary>
public class Camera : Component
{
    /// <summary>Distance in metres ahead on its path that a path camera without a target looks at.</summary>
    private const float PathLookAheadMetres = 1f;

    public int Priority;
    public CameraMode Mode = CameraMode.Fixed;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 55f;
    /// <summary>What a chase camera follows (the truck, the walking figure); what a fixed or path camera looks at.</summary>
    public SceneObject? Target;
    /// <summary>For a chase camera: where it sits relative to the target, in the target's frame (metres).</summary>
    public Vector3 Offset = new(0, 6, -14);
    /// <summary>The point looked at, relative to the target (in the target's frame for a chase camera), metres.</summary>
    public Vector3 LookOffset = new(0, 1.5f, 0);
    /// <summary>For a chase camera: how fast it closes the gap to where it should be, per second; 0 rides rigidly.</summary>
    public float Smoothing = 5f;
    /// <summary>For a path camera: the waypoints, in order.</summary>
    public List<SceneObject> Path = new();
    /// <summary>For a path camera: metres per second along the path.</summary>
    public float PathSpeed = 4f;
    /// <summary>For a path camera: start again at the first waypoint after the last.</summary>
    public bool LoopPath;
    /// <summary>For a chase camera: pull in towards the target where a wall or a building stands between them.</summary>
    public bool AvoidWalls;

    // A chase camera pulled in keeps this far in front of what blocked it, metres.
    private const float WallClearance = 0.6f;

    private bool _snap = true;
    // The path's live points, gathered anew each frame into this one list.
    private readonly List<Vector3> _pathPoints = new();

    /// <summary>The view worked out for the current frame.</summary>
    public CameraView View { get; private set; } = CameraView.Default;

    /// <summary>Metres travelled along the path since activation.</summary>
    public float PathDistance { get; private set; }

    /// <summary>Order in which cameras became active; the later wins a tie of priorities.</summary>
    internal long ActivationOrder { get; set; }

    /// <summary>Makes the next update jump straight to the camera's place.</summary>
    public void Snap() => _snap = true;

    /// <summary>Works out this frame's view; <paramref name="deltaTime"/> is scaled seconds.</summary>
    public void UpdateView(float deltaTime)
    {
        if (IsDestroyed) return;
        var view = Mode switch
        {
            CameraMode.Chase when Target is { IsDestroyed: false } => ChaseView(deltaTime),
            CameraMode.PathFollowing when Path.Count(p => p is { IsDestroyed: false }) >= 2 => PathView(deltaTime),
            _ => FixedView(),
        };
        View = view;
        _snap = false;
    }

    private CameraView FixedView()
    {
        var position = Object.Position;
        if (Target is { IsDestroyed: false } t)
            return new CameraView(position, t.Position + LookOffset, Axes.Up, FieldOfView);
        var up = Vector3.Transform(Axes.Up, Object.Rotation);
        return new CameraView(position, position + Object.Forward, up, FieldOfView);
    }

    private CameraView ChaseView(float deltaTime)
    {
        var target = Target!;
        var rotation = target.Rotation;
        var wanted = target.Position + Vector3.Transform(Offset, rotation);
        var lookAt = target.Position + Vector3.Transform(LookOffset, rotation);
        bool blocked = AvoidWalls && PullIn(lookAt, ref wanted);
        var position = wanted;
        if (blocked)
        {
            // Straight to the pulled-in place: a glide there would pass through the wall.
        }
        else if (!_snap && Smoothing > 0 && deltaTime > 0)
        {
            // Exponential approach: the same glide whatever the frame rate.
            float follow = 1f - MathF.Exp(-Smoothing * deltaTime);
            position = Vector3.Lerp(View.Position, wanted, follow);
        }
        else if (!_snap && deltaTime <= 0)
        {
            position = View.Position;
        }
        return new CameraView(position, lookAt, Axes.Up, FieldOfView);
    }

    /// <summary>Moves the wanted place in along the sight line to what blocks it; true when something did.</summary>
    private bool PullIn(Vector3 lookAt, ref Vector3 wanted)
    {
        if (Object.Engine?.TryGetSystem<Physics.PhysicsWorld>() is not { } physics) return false;
        // Checked to a little beyond the camera, so that it never stands with its lens in the wall.
        var line = wanted - lookAt;
        float length = line.Length();
        if (length < 1e-3f) return false;
        var beyond = lookAt + line * ((length + WallClearance) / length);
        float share = physics.ClearShare(lookAt, beyond);
        if (share >= 1f) return false;
        float clear = MathF.Max(share * (length + WallClearance) - WallClearance, 0.5f);
        wanted = lookAt + line * MathF.Min(clear / length, 1f);
        return true;
    }

    private CameraView PathView(float deltaTime)
    {
        var points = _pathPoints;
        points.Clear();
        foreach (var p in Path)
            if (p is { IsDestroyed: false }) points.Add(p.Position);
        float length = PolylineLength(points);
        PathDistance += Math.Max(deltaTime, 0) * PathSpeed;
        if (LoopPath && length > 0) PathDistance %= length;
        else PathDistance = Math.Min(PathDistance, length);

        var position = PointAt(points, PathDistance);
        Vector3 lookAt;
        if (Target is { IsDestroyed: false } t) lookAt = t.Position + LookOffset;
        else
        {
            var ahead = PointAt(points, Math.Min(PathDistance + PathLookAheadMetres, length));
            var behind = PointAt(points, Math.Max(length - PathLookAheadMetres, 0));
            lookAt = ahead != position ? ahead : position + (position - behind);
        }
        return new CameraView(position, lookAt, Axes.Up, FieldOfView);
    }

    private static float PolylineLength(List<Vector3> points)
    {
        float total = 0;
        for (int i = 1; i < points.Count; i++) total += Vector3.Distance(points[i - 1], points[i]);
        return total;
    }

    private static Vector3 PointAt(List<Vector3> points, float distance)
    {
        for (int i = 1; i < points.Count; i++)
        {
            float segment = Vector3.Distance(points[i - 1], points[i]);
            if (distance <= segment && segment > 0) return Vector3.Lerp(points[i - 1], points[i], distance / segment);
            distance -= segment;
        }
        return points[^1];
    }

    protected internal override void OnActivated()
    {
        PathDistance = 0;
        _snap = true;
        Engine.GetSystem<RenderWorld>().Add(this);
    }

    protected internal override void OnDeactivated() => Object.Engine?.TryGetSystem<RenderWorld>()?.Remove(this);
}
