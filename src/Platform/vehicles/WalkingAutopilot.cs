using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// Walks a figure from waypoint to waypoint with the same stick a player uses: it turns towards the next one,
/// walks on once it roughly faces it, and stops within <see cref="ArrivalRadius"/> of the last. If it stays stuck
/// while walking (a wall between it and the waypoint), it steps back and turns away for a moment.
/// </summary>
public sealed class WalkingAutopilot : Component, IWalkingPilot
{
    // Full turn input from this heading error on, degrees; walking only within the second angle.
    private const float FullTurnDegrees = 30f, WalkWithinDegrees = 50f;
    // Stuck: walking but moving slower than this for this long (m/s, s); then stepping back for this long.
    private const float StuckSpeed = 0.2f, StuckSeconds = 1.5f, StepBackSeconds = 0.8f;

    /// <summary>The figure to walk; empty takes the one on this object.</summary>
    public WalkingFigure? Figure;
    public List<SceneObject> Waypoints = new();
    /// <summary>Metres from a waypoint that count as there.</summary>
    public float ArrivalRadius = 0.4f;

    private List<Vector2>? _route;
    private int _next;
    private float _stuckFor;
    private float _stepBackLeft;

    public bool Arrived { get; private set; }
    public int NextWaypoint => _next;

    /// <summary>Starts a new walk through these world points.</summary>
    public void WalkThrough(IEnumerable<Vector3> points)
    {
        _route = points.Select(GroundPlane.ToPlane).ToList();
        _next = 0;
        Arrived = _route.Count == 0;
        _stuckFor = _stepBackLeft = 0;
    }

    protected internal override void OnActivated()
    {
        Figure ??= Object.GetComponent<WalkingFigure>()
            ?? throw new InvalidOperationException($"a walking autopilot needs a walking figure; '{Object.Path}' has none and none is set");
        Figure.Pilot = this;
        if (_route is null && Waypoints.Count > 0)
            WalkThrough(Waypoints.Where(w => w is { IsDestroyed: false }).Select(w => w.Position));
    }

    protected internal override void OnDeactivated()
    {
        if (Figure is { } f && f.Pilot == this) f.Pilot = null;
    }

    public WalkInput Walk(WalkingFigure figure, float dt)
    {
        if (_route is null || Arrived || figure.Body is not { IsInWorld: true } body) return WalkInput.None;
        if (_stepBackLeft > 0)
        {
            _stepBackLeft -= dt;
            return new WalkInput(-1f, 1f);
        }
        var position = body.PlanePosition;
        while (Vector2.Distance(position, _route[_next]) <= ArrivalRadius)
        {
            if (++_next >= _route.Count)
            {
                Arrived = true;
                return WalkInput.None;
            }
        }
        var toTarget = _route[_next] - position;
        var forward = GroundPlane.Forward(body.PlaneAngle);
        float error = -MathF.Atan2(GroundPlane.Cross(forward, toTarget), Vector2.Dot(forward, toTarget)) * (180f / MathF.PI);
        float turn = Math.Clamp(error / FullTurnDegrees, -1f, 1f);
        float walk = MathF.Abs(error) < WalkWithinDegrees ? Math.Clamp(toTarget.Length(), 0.3f, 1f) : 0f;

        _stuckFor = walk > 0.5f && body.Speed < StuckSpeed ? _stuckFor + dt : 0f;
        if (_stuckFor > StuckSeconds)
        {
            _stuckFor = 0;
            _stepBackLeft = StepBackSeconds;
        }
        return new WalkInput(walk, turn);
    }
}
