using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// Drives a truck along waypoints with the same wheel and pedals a player uses, and stops with the truck's centre
/// within <see cref="ArrivalTolerance"/> of the last one (put it in the middle of a bay to park there).
///
/// How it drives: the route's corners are rounded into arcs of <see cref="CornerRadius"/> (a truck cannot turn on
/// a point), and it steers for a point a little way ahead on that route, seen from the rear axle (a truck turns
/// about its rear axle). It plans its speed from the cruise speed, the speed each bend allows at
/// <see cref="BendAcceleration"/>, and a steady deceleration down to the last waypoint. If the truck stays stuck while it asks for speed (nose in a wall), it backs away for a moment
/// with the wheel turned the other way, and tries again; after <see cref="MaxRecoveries"/> tries it gives up.
/// </summary>
public sealed class TruckAutopilot : Component, IVehiclePilot
{
    // Steering: the point aimed at lies this far ahead, metres, growing with speed (seconds of travel).
    private const float LookaheadMin = 3f, LookaheadMax = 10f, LookaheadSeconds = 0.6f;
    // Bends further ahead than this do not slow it yet (m).
    private const float PlanningHorizon = 60f;
    // Slowest it plans to move before it is within the arrival tolerance, m/s.
    private const float CreepSpeed = 0.8f;
    // Stuck: asking for speed but moving slower than this for this long (m/s, s); then backing off for this long.
    private const float StuckSpeed = 0.4f, StuckSeconds = 2f, BackOffSeconds = 2.5f;
    public const int MaxRecoveries = 6;

    /// <summary>The truck to drive; empty takes the one on this object.</summary>
    public VehicleController? Vehicle;
    /// <summary>The route, taken when the autopilot starts (their positions then).</summary>
    public List<SceneObject> Waypoints = new();
    /// <summary>m/s on the straight.</summary>
    public float CruiseSpeed = 9f;
    /// <summary>Radius of the arcs that replace the route's corners, metres (as the rear axle drives them).</summary>
    public float CornerRadius = 9f;
    /// <summary>Sideways acceleration it allows itself in a bend, m/s^2 (3.5 m/s round a 9 m arc).</summary>
    public float BendAcceleration = 1.4f;
    /// <summary>Deceleration it plans with, m/s^2.</summary>
    public float Deceleration = 1.5f;
    /// <summary>How close to the last waypoint the truck's centre must stop, metres.</summary>
    public float ArrivalTolerance = 0.3f;
    /// <summary>If set, the autopilot drives only while this object is active (the on-screen controls' object).</summary>
    public SceneObject? DriveWhileActive;

    private List<Vector2>? _pending;
    private RoutePath? _route;
    private int _leg;
    private bool _stopping;
    private float _stuckFor;
    private float _backOffLeft;
    private float _backOffSteer;

    public bool Arrived { get; private set; }
    public bool GaveUp { get; private set; }
    public int Recoveries { get; private set; }
    public bool IsBackingOff => _backOffLeft > 0;
    /// <summary>Metres left along the route.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>Starts a new route through these world points, from wherever the truck is.</summary>
    public void DriveThrough(IEnumerable<Vector3> points)
    {
        _pending = points.Select(GroundPlane.ToPlane).ToList();
        _route = null;
        _leg = 0;
        _stopping = Arrived = GaveUp = false;
        _stuckFor = _backOffLeft = 0;
        Recoveries = 0;
    }

    protected internal override void OnActivated()
    {
        Vehicle ??= Object.GetComponent<VehicleController>()
            ?? throw new InvalidOperationException($"an autopilot needs a vehicle; '{Object.Path}' has none and none is set");
        Vehicle.Pilot = this;
        if (_pending is null && _route is null && Waypoints.Count > 0)
            DriveThrough(Waypoints.Where(w => w is { IsDestroyed: false }).Select(w => w.Position));
    }

    protected internal override void OnDeactivated()
    {
        if (Vehicle is { } v && v.Pilot == this) v.Pilot = null;
    }

    public DriverInput Drive(VehicleController vehicle, float dt)
    {
        if (DriveWhileActive is { } gate && !gate.ActiveInHierarchy) return DriverInput.None;
        if (vehicle.Body is not { IsInWorld: true } body) return DriverInput.None;
        if (_route is null)
        {
            if (_pending is null) return Hold;
            _route = new RoutePath(_pending.Prepend(body.PlanePosition), MathF.Max(CornerRadius, 0f));
            _pending = null;
        }
        if (Arrived || GaveUp) return Hold;

        var t = vehicle.Tuning;
        float speed = vehicle.Speed;
        float angle = body.PlaneAngle;
        var forward = GroundPlane.Forward(angle);
        var position = body.PlanePosition;
        float along = _route.Project(position, ref _leg);
        RemainingDistance = MathF.Max(0f, _route.Length - along);

        if (!_stopping && (Vector2.Distance(position, _route.End) <= ArrivalTolerance || RemainingDistance <= 0.01f))
            _stopping = true;
        if (_stopping)
        {
            // Below walking pace the handbrake holds it: a brake pedal held at a standstill would engage reverse.
            if (MathF.Abs(speed) > t.StopSpeed) return new DriverInput(0f, 0f, 1f);
            if (MathF.Abs(speed) < 0.05f) Arrived = true;
            return Hold;
        }

        float steer = SteerFor(vehicle, body, along, speed, out float wheelAngle);
        if (_backOffLeft > 0) return BackOff(vehicle, dt);

        float lookahead = Lookahead(speed);
        float desired = PlanSpeed(t, along, lookahead, wheelAngle);
        float error = desired - speed;
        float gas = 0, brake = 0;
        if (vehicle.Gear < 0) gas = 1f; // still in reverse: the gas pedal brakes, then engages drive
        else if (error > 0) gas = Math.Clamp(0.2f + 0.5f * error, 0f, 1f);
        else if (error < -0.7f) brake = Math.Clamp(-0.3f * error, 0f, 1f);

        _stuckFor = gas > 0.3f && vehicle.Gear > 0 && MathF.Abs(speed) < StuckSpeed ? _stuckFor + dt : 0f;
        if (_stuckFor > StuckSeconds)
        {
            _stuckFor = 0;
            if (++Recoveries > MaxRecoveries)
            {
                GaveUp = true;
                return Hold;
            }
            _backOffLeft = BackOffSeconds;
            // Backing with the wheel the other way swings the nose towards where it wanted to go.
            _backOffSteer = MathF.Abs(steer) > 0.1f ? -MathF.Sign(steer) : 0f;
        }
        return new DriverInput(steer, gas, brake);
    }

    private static DriverInput Hold => new(0f, 0f, 0f, Handbrake: true);

    /// <summary>Pure pursuit from the rear axle: the wheel angle that puts the truck on an arc through the aim point.</summary>
    private float SteerFor(VehicleController vehicle, RigidBody body, float along, float speed, out float wheelAngle)
    {
        var t = vehicle.Tuning;
        float angle = body.PlaneAngle;
        var forward = GroundPlane.Forward(angle);
        var rear = body.PlanePosition - forward * t.RearAxle;
        var toAim = _route!.PointAt(along + Lookahead(speed)) - rear;
        float offAxis = -MathF.Atan2(GroundPlane.Cross(forward, toAim), Vector2.Dot(forward, toAim)); // + to the right
        float wheelbase = t.FrontAxle + t.RearAxle;
        wheelAngle = MathF.Abs(offAxis) > MathF.PI / 2
            ? MathF.Sign(offAxis) * MathF.PI / 2 // aim point behind: turn as hard as it can towards it
            : MathF.Atan(2f * wheelbase * MathF.Sin(offAxis) / MathF.Max(toAim.Length(), 1f));
        float lockRadians = t.SteeringLockAt(MathF.Abs(speed)) * MathF.PI / 180f;
        return Math.Clamp(wheelAngle / lockRadians, -1f, 1f);
    }

    private static float Lookahead(float speed) => Math.Clamp(LookaheadMin + LookaheadSeconds * MathF.Abs(speed), LookaheadMin, LookaheadMax);

    /// <summary>The speed to drive at now: slow enough for every bend by the time the aim point reaches it.</summary>
    private float PlanSpeed(TruckTuning t, float along, float lookahead, float wheelAngle)
    {
        float decel = MathF.Max(Deceleration, 0.1f);
        float desired = CruiseSpeed;
        desired = MathF.Min(desired, MathF.Sqrt(2f * decel * MathF.Max(0f, RemainingDistance - 0.5f * ArrivalTolerance)));
        for (int i = 1; i < _route!.Count - 1; i++)
        {
            float ahead = _route.DistanceTo(i) - along - lookahead;
            if (ahead < -2f * LookaheadMax) continue;
            if (ahead > PlanningHorizon) break;
            float radius = _route.RadiusAt(i);
            if (float.IsInfinity(radius)) continue;
            float bendSpeed = Math.Clamp(MathF.Sqrt(MathF.Max(BendAcceleration, 0.1f) * radius), CreepSpeed, CruiseSpeed);
            desired = MathF.Min(desired, MathF.Sqrt(bendSpeed * bendSpeed + 2f * decel * MathF.Max(0f, ahead)));
        }
        float wheelbase = t.FrontAxle + t.RearAxle;
        if (MathF.Abs(wheelAngle) > 0.02f)
            desired = MathF.Min(desired, MathF.Sqrt(MathF.Max(BendAcceleration, 0.1f) * wheelbase / MathF.Tan(MathF.Min(MathF.Abs(wheelAngle), 1.5f))));
        return MathF.Max(desired, CreepSpeed);
    }

    private DriverInput BackOff(VehicleController vehicle, float dt)
    {
        // The brake pedal stops the truck, holds it, engages reverse, and then drives backwards.
        if (vehicle.Gear > 0) return new DriverInput(_backOffSteer, 0f, 1f);
        _backOffLeft -= dt;
        return new DriverInput(_backOffSteer, 0f, 0.6f);
    }
}
