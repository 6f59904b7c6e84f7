using System.Drawing;
using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// The driving controls, on the object that shows them. In steering-wheel mode a wheel that the pointer turns by
/// dragging round it (it springs back to the centre when let go) and gas and brake pedals; in touch-button mode
/// left, right, gas and brake buttons. The keyboard (arrows or WASD, Space for the handbrake) and a gamepad (left
/// stick to steer, right trigger for gas, left trigger for brake) drive in both modes. While this object is
/// inactive nothing the player does reaches a truck. The renderer draws the widgets from the state here.
/// </summary>
public sealed class DrivingControls : Component
{
    /// <summary>Degrees the on-screen wheel turns each way to reach full lock.</summary>
    public const float WheelTurnDegrees = 180f;
    /// <summary>How fast a released wheel returns to the centre, degrees per second.</summary>
    public const float WheelReturnDegreesPerSecond = 540f;
    // Near the wheel's hub the pointer's angle jumps about: moves there turn nothing (fraction of the radius).
    private const float WheelHubFraction = 0.15f;

    // Keys and touch buttons are on or off: their steering ramps towards full lock and back to the centre instead of
    // jumping. Turning in takes about a second at a standstill and longer at speed, where a little goes a long way;
    // letting go it comes back faster the faster the truck goes, as a real truck's wheels self-centre.
    private const float KeySteerInPerSecond = 1.0f;
    private const float KeySteerInSlowestPerSecond = 0.4f;
    private const float KeySteerBackPerSecond = 1.5f;
    private const float KeySteerBackFastestPerSecond = 4f;
    // Speed at which the ramps have gone half way from their slow-truck to their fast-truck rates, m/s.
    private const float KeySteerHalfSpeed = 10f;

    /// <summary>The trucks driven from here; empty drives every active truck that takes the player's controls.</summary>
    public List<VehicleController> Vehicles = new();

    /// <summary>Panels and fades under which the widgets step aside: while any of these is shown they are neither
    /// drawn nor pressed (the keys and the gamepad still drive).</summary>
    public List<SceneObject> StepAsideFor = new();

    /// <summary>True while one of <see cref="StepAsideFor"/> is shown.</summary>
    public bool SteppedAside => StepAside.AnyShown(StepAsideFor);

    private float _lastPointerAngle;
    private float _keySteer;

    /// <summary>Which widgets are shown (the engine-wide input mode, read every frame).</summary>
    public MobileInputMode Mode { get; private set; }
    public bool ShowsWheel => Mode == MobileInputMode.SteeringWheel;
    public DrivingControlsLayout Layout { get; private set; }

    /// <summary>The wheel's turn on screen, degrees; positive is clockwise (steering right).</summary>
    public float WheelAngleDegrees { get; private set; }
    public bool WheelHeld { get; private set; }
    public bool GasPressed { get; private set; }
    public bool BrakePressed { get; private set; }
    public bool LeftPressed { get; private set; }
    public bool RightPressed { get; private set; }

    /// <summary>The wheel as drawn: where the pointer holds it, else where the keys, buttons or stick steer, degrees.</summary>
    public float ShownWheelDegrees => WheelHeld ? WheelAngleDegrees : Output.Steer * WheelTurnDegrees;

    /// <summary>What the controls gave this frame.</summary>
    public DriverInput Output { get; private set; }

    protected internal override void OnActivated() => Engine.GetSystem<DrivingInputSystem>().Add(this);

    protected internal override void OnDeactivated()
    {
        Object.Engine?.TryGetSystem<DrivingInputSystem>()?.Remove(this);
        WheelHeld = GasPressed = BrakePressed = LeftPressed = RightPressed = false;
        WheelAngleDegrees = 0;
        _keySteer = 0;
        Output = DriverInput.None;
    }

    /// <summary>Reads the pointer, keys and gamepad of this frame; speed is the driven truck's, m/s.</summary>
    internal DriverInput Read(InputSnapshot input, MobileInputMode mode, float dt, float speed = 0f)
    {
        if (mode != Mode) WheelHeld = false;
        Mode = mode;
        Layout = DrivingControlsLayout.For(input.ScreenWidth, input.ScreenHeight);
        // Stepped aside, the widgets are off screen: the pointer presses nothing of them.
        var pointer = SteppedAside ? new PointF(-1e6f, -1e6f) : new PointF(input.Pointer.X, input.Pointer.Y);

        float screenSteer;
        if (mode == MobileInputMode.SteeringWheel)
        {
            TurnWheel(input, dt);
            LeftPressed = RightPressed = false;
            bool free = input.PointerDown && !WheelHeld;
            GasPressed = free && Layout.Gas.Contains(pointer);
            BrakePressed = free && Layout.Brake.Contains(pointer);
            screenSteer = WheelAngleDegrees / WheelTurnDegrees;
        }
        else
        {
            WheelHeld = false;
            WheelAngleDegrees = 0;
            bool down = input.PointerDown;
            LeftPressed = down && Layout.Left.Contains(pointer);
            RightPressed = down && Layout.Right.Contains(pointer);
            GasPressed = down && Layout.Gas.Contains(pointer);
            BrakePressed = down && Layout.Brake.Contains(pointer);
            screenSteer = 0f;
        }

        // The on/off means (keys, touch buttons) share one ramp.
        float onOff = (Held(input, "Right", "D") || RightPressed ? 1f : 0f) - (Held(input, "Left", "A") || LeftPressed ? 1f : 0f);
        float keySteer = RampKeySteer(onOff, MathF.Abs(speed), dt);
        float padSteer = PadSteering.Response(input.LeftStick.X);
        float gas = MathF.Max(GasPressed || Held(input, "Up", "W") ? 1f : 0f, input.RightTrigger);
        float brake = MathF.Max(BrakePressed || Held(input, "Down", "S") ? 1f : 0f, input.LeftTrigger);
        Output = new DriverInput(screenSteer + keySteer + padSteer, gas, brake, input.IsDown("Space")).Clamped();
        return Output;
    }

    /// <summary>Moves the keys' steering towards the held direction (or the centre), at rates set by the speed.</summary>
    private float RampKeySteer(float target, float speed, float dt)
    {
        float fast = speed * speed / (speed * speed + KeySteerHalfSpeed * KeySteerHalfSpeed);
        bool centring = target == 0f || MathF.Sign(target) != MathF.Sign(_keySteer) && _keySteer != 0f;
        float rate = centring
            ? KeySteerBackPerSecond + (KeySteerBackFastestPerSecond - KeySteerBackPerSecond) * fast
            : KeySteerInPerSecond + (KeySteerInSlowestPerSecond - KeySteerInPerSecond) * fast;
        // The player's settings scale both ways: how fast the keys turn the wheel, and how fast it comes back.
        var settings = Object.Engine?.Services.Settings;
        float scale = centring ? settings?.SteeringReturn ?? 1f : settings?.SteeringSensitivity ?? 1f;
        float step = rate * Math.Clamp(scale, 0.25f, 2f) * dt;
        float goal = centring ? 0f : target;
        _keySteer = MathF.Abs(goal - _keySteer) <= step ? goal : _keySteer + MathF.Sign(goal - _keySteer) * step;
        return _keySteer;
    }

    private void TurnWheel(InputSnapshot input, float dt)
    {
        var rect = Layout.Wheel;
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        float radius = rect.Width / 2;
        var offset = input.Pointer - centre;
        float distance = offset.Length();
        float angle = MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI); // window y points down: clockwise grows

        if (input.PointerPressed && distance <= radius)
        {
            WheelHeld = true;
            _lastPointerAngle = angle;
        }
        if (WheelHeld && !input.PointerDown) WheelHeld = false;

        if (WheelHeld)
        {
            if (distance < WheelHubFraction * radius) return;
            float delta = angle - _lastPointerAngle;
            if (delta > 180f) delta -= 360f;
            else if (delta < -180f) delta += 360f;
            _lastPointerAngle = angle;
            WheelAngleDegrees = Math.Clamp(WheelAngleDegrees + delta, -WheelTurnDegrees, WheelTurnDegrees);
        }
        else
        {
            float back = WheelReturnDegreesPerSecond * dt;
            WheelAngleDegrees = MathF.Abs(WheelAngleDegrees) <= back ? 0f : WheelAngleDegrees - MathF.Sign(WheelAngleDegrees) * back;
        }
    }

    private static bool Held(InputSnapshot input, string arrow, string letter) => input.IsDown(arrow) || input.IsDown(letter);
}
