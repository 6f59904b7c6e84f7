namespace Cargoway.Platform.Vehicles;

/// <summary>
/// The numbers of a heavy truck's drive model, with defaults for a laden two-axle truck of about 15 t (the mass
/// itself is the rigid body's). With these it tops out near 90 km/h, pulls away at about 2.4 m/s^2, brakes at
/// 6.5 m/s^2, and turns a 90 degree junction at 20 km/h on a radius of about 10 m.
/// </summary>
public sealed class TruckTuning
{
    // ---- layout, metres along the truck from its object's origin --------------------------------------
    /// <summary>Front (steered) axle, metres ahead of the origin.</summary>
    public float FrontAxle = 2.9f;
    /// <summary>Rear (driven) axle, metres behind the origin.</summary>
    public float RearAxle = 2.3f;
    /// <summary>Rolling radius of the tyres, metres.</summary>
    public float WheelRadius = 0.52f;

    // ---- engine and gearbox ---------------------------------------------------------------------------
    public float IdleRpm = 650f;
    /// <summary>Revs that a slipping clutch lets the engine reach when pulling away at full throttle.</summary>
    public float LaunchRpm = 1200f;
    /// <summary>The torque plateau, rpm.</summary>
    public float PeakTorqueFromRpm = 1100f, PeakTorqueToRpm = 1500f;
    /// <summary>Governed maximum, rpm: no torque above it.</summary>
    public float MaxRpm = 2100f;
    /// <summary>Newton metres on the plateau.</summary>
    public float PeakTorque = 1400f;
    /// <summary>Share of the engine's work that reaches the road.</summary>
    public float DrivelineEfficiency = 0.88f;
    /// <summary>Forward gear ratios, first gear first.</summary>
    public float[] GearRatios = { 4.5f, 3.2f, 2.3f, 1.7f, 1.3f, 1.0f };
    public float ReverseRatio = 4.5f;
    public float FinalDrive = 3.4f;
    /// <summary>Revs at which the gearbox changes up (under throttle) and down.</summary>
    public float UpshiftRpm = 1800f, DownshiftRpm = 1050f;
    /// <summary>Seconds without drive while changing up under throttle.</summary>
    public float ShiftSeconds = 0.35f;
    /// <summary>Seconds the brake (or, in reverse, the gas) pedal is held at a standstill before the direction changes.</summary>
    public float DirectionChangeSeconds = 0.4f;

    // ---- speed limits, m/s ----------------------------------------------------------------------------
    /// <summary>The speed governor: 25 m/s is 90 km/h.</summary>
    public float TopSpeed = 25f;
    /// <summary>Reverse is held to a walking pace (1.8 m/s, 6.5 km/h) so that the truck can be parked precisely.</summary>
    public float ReverseTopSpeed = 1.8f;
    /// <summary>The governor closes the throttle over this last stretch below the limit, m/s.</summary>
    public float GovernorBand = 1f;
    /// <summary>Below this the truck counts as standing still, m/s.</summary>
    public float StopSpeed = 0.3f;

    // ---- tyres, brakes and resistances ----------------------------------------------------------------
    /// <summary>Sideways friction coefficient of the tyres.</summary>
    public float Grip = 0.9f;
    /// <summary>Friction coefficient that limits the driven axle's pull.</summary>
    public float Traction = 0.8f;
    /// <summary>Deceleration with the brake pedal fully down, m/s^2.</summary>
    public float BrakeDeceleration = 6.5f;
    /// <summary>Deceleration the handbrake alone gives, m/s^2 (it works on the rear axle and holds the truck).</summary>
    public float HandbrakeDeceleration = 3.5f;
    /// <summary>Rolling resistance coefficient (times the weight).</summary>
    public float RollingResistance = 0.008f;
    /// <summary>Newtons of engine braking when coasting in gear: off the gas a laden truck slows at about 0.8 m/s^2.</summary>
    public float EngineBraking = 10000f;
    /// <summary>Brake demand (0 to 1) applied in reverse while both pedals are up, so the truck stops when let go.</summary>
    public float ReverseReleaseBrake = 0.5f;
    /// <summary>Drag coefficient times frontal area, m^2.</summary>
    public float DragArea = 6.5f;
    /// <summary>kg/m^3.</summary>
    public float AirDensity = 1.2f;

    // ---- off the road -----------------------------------------------------------------------------------
    /// <summary>Share of the tyres' grip left on the verge (grass, gravel beside the road).</summary>
    public float VergeGrip = 0.6f;
    /// <summary>Rolling resistance coefficient added on the verge: soft ground drags at the wheels.</summary>
    public float VergeRollingResistance = 0.05f;

    // ---- impacts ------------------------------------------------------------------------------------------
    /// <summary>A knock that changes the truck's velocity by more than this counts as an impact, m/s.</summary>
    public float ImpactThreshold = 0.5f;

    // ---- steering -------------------------------------------------------------------------------------
    /// <summary>Front wheel lock at a standstill, degrees.</summary>
    public float SteeringLock = 38f;
    /// <summary>The lock never narrows below this, degrees.</summary>
    public float SteeringLockAtSpeed = 4f;
    /// <summary>Speed at which the lock has narrowed to half, m/s.</summary>
    public float SteeringHalfLockSpeed = 8f;
    /// <summary>How fast the front wheels turn, degrees per second.</summary>
    public float SteerRate = 70f;

    /// <summary>Engine torque at these revs with the throttle open, N m.</summary>
    public float TorqueAt(float rpm)
    {
        if (rpm > MaxRpm) return 0f;
        if (rpm <= IdleRpm) return 0.65f * PeakTorque;
        if (rpm < PeakTorqueFromRpm) return PeakTorque * Lerp(0.65f, 1f, (rpm - IdleRpm) / (PeakTorqueFromRpm - IdleRpm));
        if (rpm <= PeakTorqueToRpm) return PeakTorque;
        return PeakTorque * Lerp(1f, 0.75f, (rpm - PeakTorqueToRpm) / (MaxRpm - PeakTorqueToRpm));
    }

    /// <summary>The front wheel lock at a speed, degrees: wide when manoeuvring, narrow on the open road.</summary>
    public float SteeringLockAt(float speed)
    {
        float fade = SteeringHalfLockSpeed * SteeringHalfLockSpeed;
        return MathF.Max(SteeringLockAtSpeed, SteeringLock * fade / (fade + speed * speed));
    }

    /// <summary>Engine revs that a road speed gives through a gear ratio, rpm.</summary>
    public float RpmAt(float speed, float ratio) => MathF.Abs(speed) / WheelRadius * (60f / MathF.Tau) * ratio * FinalDrive;

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
