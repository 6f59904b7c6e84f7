using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// The drive model of a truck, on a dynamic rigid body on the same object. Each fixed step it takes its controls
/// (from its pilot if it has one, else from the player's on-screen controls, keyboard and gamepad of this frame,
/// else none), works the automatic gearbox and applies engine pull, brakes, rolling resistance, air drag and tyre
/// grip to the body. With no controls the truck rolls to a stop under its drag and resistances. Each frame it sets
/// the engine sound's pitch and volume from the revs and the throttle, never above <see cref="MaxEngineVolume"/>.
/// </summary>
public partial class VehicleController : Component, IFixedStepHandler
{
    // Engine sound: pitch from idle to the governed revs, and how loud idling is next to full throttle.
    private const float IdlePitch = 0.8f;
    private const float MaxRevsPitch = 1.8f;
    private const float IdleVolumeShare = 0.45f;
    // The rev counter follows the engine with this lag, seconds (the needle does not jump at a gear change).
    private const float RevsLagSeconds = 0.12f;

    /// <summary>Ceiling of the engine sound's volume, 0..1; 0 silences the engine.</summary>
    public float MaxEngineVolume = 1f;

    /// <summary>The engine's looping hum; its pitch and volume are set every frame.</summary>
    public AudioSource? EngineSound;

    /// <summary>Whether the player's controls drive this truck (while it has no pilot).</summary>
    public bool PlayerDriven = true;

    /// <summary>The drive model's numbers.</summary>
    public TruckTuning Tuning = new();

    private static readonly string[] GearNames = { "N", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12" };

    // Made anew on wake: a truck copied from a template must not share its template's gearbox.
    private AutomaticGearbox _gearbox = new();
    private RigidBody? _body;
    private DriverInput _playerInput;
    private long _playerInputFrame = -1;
    private float _steerDegrees;

    /// <summary>While true the service brake and the handbrake are on and the pedals do nothing (a failed level): the
    /// truck stops and stays stopped, and never creeps into reverse.</summary>
    public bool HoldBrakes { get; set; }

    /// <summary>Drives the truck in place of the player while set (autopilot, demo, test).</summary>
    public IVehiclePilot? Pilot { get; set; }

    /// <summary>The controls used in the latest step.</summary>
    public DriverInput Input { get; private set; }

    /// <summary>Speed along the truck's nose, m/s; negative when moving backwards.</summary>
    public float Speed => _body is { IsInWorld: true } b ? Vector2.Dot(b.PlaneVelocity, GroundPlane.Forward(b.PlaneAngle)) : 0f;

    public float SpeedKmh => Speed * 3.6f;

    /// <summary>-1 reverse, 1 and up the forward gears.</summary>
    public int Gear => _gearbox.Gear;

    /// <summary>"R" in reverse, else the gear's number.</summary>
    public string GearLabel => LabelOf(Gear);

    /// <summary>How the gearbox shows a gear: "R", "N", "1", "2"...</summary>
    public static string LabelOf(int gear) => gear < 0 ? "R" : gear < GearNames.Length ? GearNames[gear] : gear.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Engine revs as the rev counter shows them, rpm.</summary>
    public float Revs { get; private set; }

    /// <summary>Throttle reaching the engine after the governor and gear changes, 0 to 1.</summary>
    public float EngineLoad => _gearbox.Throttle;

    /// <summary>Angle of the front wheels, degrees; positive to the right.</summary>
    public float SteerAngleDegrees => _steerDegrees;

    /// <summary>True while the service brake or the handbrake is on (for the brake lights).</summary>
    public bool IsBraking { get; private set; }

    /// <summary>Whether the front and the rear axle stood on a road surface in the latest step (else the verge).</summary>
    public bool FrontOnRoad { get; private set; } = true;
    public bool RearOnRoad { get; private set; } = true;

    /// <summary>The rigid body this controller drives (null until it has been activated).</summary>
    public RigidBody? Body => _body;

    /// <summary>Gives the truck the player's controls for this frame; they lapse when the frame is over.</summary>
    public void SetPlayerInput(DriverInput input)
    {
        _playerInput = input.Clamped();
        _playerInputFrame = Engine.Clock.Frame;
    }

    protected internal override void OnWake() => _gearbox = new AutomaticGearbox();

    protected internal override void OnActivated()
    {
        _body = Object.GetComponent<RigidBody>()
            ?? throw new InvalidOperationException($"a vehicle needs a rigid body on the same object; '{Object.Path}' has none");
        if (Revs <= 0) Revs = Tuning.IdleRpm;
        Engine.GetSystem<PhysicsWorld>().AddStepHandler(this);
        Engine.GetSystem<DrivingInputSystem>().Add(this);
    }

    protected internal override void OnDeactivated()
    {
        var engine = Object.Engine;
        engine?.TryGetSystem<PhysicsWorld>()?.RemoveStepHandler(this);
        engine?.TryGetSystem<DrivingInputSystem>()?.Remove(this);
        _playerInputFrame = -1;
    }

    protected internal override void OnFrame()
    {
        if (EngineSound is not { IsDestroyed: false } sound) return;
        float ceiling = float.IsFinite(MaxEngineVolume) ? Math.Clamp(MaxEngineVolume, 0f, 1f) : 0f;
        float revShare = Math.Clamp((Revs - Tuning.IdleRpm) / MathF.Max(Tuning.MaxRpm - Tuning.IdleRpm, 1f), 0f, 1f);
        float effort = MathF.Max(EngineLoad, 0.5f * revShare);
        sound.Pitch = IdlePitch + (MaxRevsPitch - IdlePitch) * revShare;
        sound.Volume = ceiling * (IdleVolumeShare + (1f - IdleVolumeShare) * effort);
    }

    public void OnFixedStep(float dt)
    {
        if (_body is not { IsInWorld: true, Kind: BodyKind.Dynamic } body || !IsActiveAndEnabled) return;
        NoteImpact(body);
        var input = ChooseInput(dt);
        if (HoldBrakes) input = new DriverInput(input.Steer, 0f, 0f, Handbrake: true);
        Input = input;

        float speed = Speed;
        _gearbox.Update(Tuning, speed, input.Gas, input.Brake, dt);
        Revs += (_gearbox.Revs - Revs) * MathF.Min(1f, dt / RevsLagSeconds);

        float wheelLock = Tuning.SteeringLockAt(MathF.Abs(speed));
        float target = input.Steer * wheelLock;
        float step = Tuning.SteerRate * dt;
        _steerDegrees = Math.Clamp(_steerDegrees + Math.Clamp(target - _steerDegrees, -step, step), -wheelLock, wheelLock);

        ApplyTyres(body, dt, input.Handbrake);
    }

    private DriverInput ChooseInput(float dt)
    {
        if (Pilot is { } pilot) return pilot.Drive(this, dt).Clamped();
        return PlayerDriven && _playerInputFrame == Engine.Clock.Frame ? _playerInput : DriverInput.None;
    }
}
