namespace Cargoway.Platform.Vehicles;

/// <summary>
/// An automatic gearbox with reverse, worked by two pedals. In a forward gear the gas pedal drives and the brake
/// pedal brakes; held alone at a standstill for a moment, the brake pedal engages reverse, and from then on it
/// drives backwards while the gas pedal brakes, until the gas pedal held alone at a standstill engages first gear.
/// Changes up under throttle cut the drive for a moment; changes down are seamless. In reverse, with both pedals up,
/// the brakes come on by themselves.
/// </summary>
public sealed class AutomaticGearbox
{
    // A pedal pressed less than this counts as released.
    private const float PedalThreshold = 0.1f;

    private float _shiftLeft;
    private float _directionHeld;
    private float _ratio;

    /// <summary>-1 reverse, 1 and up the forward gears.</summary>
    public int Gear { get; private set; } = 1;

    /// <summary>True while a change up interrupts the drive.</summary>
    public bool IsShifting => _shiftLeft > 0;

    /// <summary>Engine load after the speed governor and gear changes, 0 to 1.</summary>
    public float Throttle { get; private set; }

    /// <summary>Service brake demand, 0 to 1.</summary>
    public float Brake { get; private set; }

    /// <summary>Engine revs this instant, rpm.</summary>
    public float Revs { get; private set; }

    /// <summary>Back in first gear, at idle.</summary>
    public void Reset()
    {
        Gear = 1;
        _shiftLeft = _directionHeld = 0;
        Throttle = Brake = 0;
        Revs = 0;
    }

    /// <param name="t">The truck's numbers.</param>
    /// <param name="speed">Speed along the truck's nose, m/s (negative when rolling backwards).</param>
    /// <param name="gas">Gas pedal, 0 to 1.</param>
    /// <param name="brake">Brake pedal, 0 to 1.</param>
    /// <param name="dt">Seconds since the last update.</param>
    public void Update(TruckTuning t, float speed, float gas, float brake, float dt)
    {
        float drivePedal = Gear > 0 ? gas : brake;
        float brakePedal = Gear > 0 ? brake : gas;

        bool standing = MathF.Abs(speed) < t.StopSpeed;
        if (standing && brakePedal > PedalThreshold && drivePedal < PedalThreshold)
        {
            _directionHeld += dt;
            if (_directionHeld >= t.DirectionChangeSeconds)
            {
                Gear = Gear > 0 ? -1 : 1;
                _directionHeld = 0;
                _shiftLeft = 0;
                (drivePedal, brakePedal) = (brakePedal, drivePedal);
            }
        }
        else
        {
            _directionHeld = 0;
        }

        if (_shiftLeft > 0) _shiftLeft -= dt;
        if (Gear > 0) ChooseForwardGear(t, speed, drivePedal);

        _ratio = Gear > 0 ? t.GearRatios[Math.Clamp(Gear, 1, t.GearRatios.Length) - 1] : t.ReverseRatio;
        // Pulling away, a slipping clutch lets the engine rise towards its launch revs.
        bool pullingAway = Gear == 1 || Gear < 0;
        float floor = pullingAway ? t.IdleRpm + drivePedal * (t.LaunchRpm - t.IdleRpm) : t.IdleRpm;
        Revs = MathF.Max(t.RpmAt(speed, _ratio), floor);

        float headroom = Gear > 0 ? t.TopSpeed - speed : t.ReverseTopSpeed + speed;
        float governor = Math.Clamp(headroom / MathF.Max(t.GovernorBand, 1e-3f), 0f, 1f);
        Throttle = IsShifting ? 0f : drivePedal * governor;
        // Reversing is done in short, careful moves: letting both pedals go stops the truck.
        bool reverseReleased = Gear < 0 && drivePedal < PedalThreshold && brakePedal < PedalThreshold;
        Brake = reverseReleased ? MathF.Max(brakePedal, t.ReverseReleaseBrake) : brakePedal;
    }

    /// <summary>The engine's pull at the driven wheels, N: forward in a forward gear, backwards in reverse.</summary>
    public float DriveForce(TruckTuning t)
    {
        if (Throttle <= 0) return 0f;
        float force = t.TorqueAt(Revs) * Throttle * _ratio * t.FinalDrive * t.DrivelineEfficiency / t.WheelRadius;
        return Gear > 0 ? force : -force;
    }

    private void ChooseForwardGear(TruckTuning t, float speed, float drivePedal)
    {
        if (IsShifting) return;
        int top = t.GearRatios.Length;
        float rpm = t.RpmAt(speed, t.GearRatios[Math.Clamp(Gear, 1, top) - 1]);
        bool pulling = drivePedal > PedalThreshold;
        if (speed > 0 && Gear < top && (rpm > t.UpshiftRpm && pulling || rpm > t.MaxRpm))
        {
            Gear++;
            if (pulling) _shiftLeft = t.ShiftSeconds;
        }
        else if (Gear > 1 && rpm < t.DownshiftRpm)
        {
            Gear--;
        }
    }
}
