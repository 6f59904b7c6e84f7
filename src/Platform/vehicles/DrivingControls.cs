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
    /// <summary>Gamepad stick travel ignored around the centre.</summary>
    public const float PadDeadZone = 0.15f;
    // Near the wheel's hub the pointer's angle jumps about: moves there turn nothing (fraction of the radius).
    private const float WheelHubFraction = 0.15f;

    /// <summary>The trucks driven from here; empty drives every active truck that takes the player's controls.</summary>
    public List<VehicleController> Vehicles = new();

    private float _lastPointerAngle;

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

    /// <summary>What the controls gave this frame.</summary>
    public DriverInput Output { get; private set; }

    protected internal override void OnActivated() => Engine.GetSystem<DrivingInputSystem>().Add(this);

    protected internal override void OnDeactivated()
    {
        Object.Engine?.TryGetSystem<DrivingInputSystem>()?.Remove(this);
        WheelHeld = GasPressed = BrakePressed = LeftPressed = RightPressed = false;
        WheelAngleDegrees = 0;
        Output = DriverInput.None;
    }

    /// <summary>Reads the pointer, keys and gamepad of this frame.</summary>
    internal DriverInput Read(InputSnapshot input, MobileInputMode mode, float dt)
    {
        if (mode != Mode) WheelHeld = false;
        Mode = mode;
        Layout = DrivingControlsLayout.For(input.ScreenWidth, input.ScreenHeight);
        var pointer = new PointF(input.Pointer.X, input.Pointer.Y);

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
            screenSteer = (RightPressed ? 1f : 0f) - (LeftPressed ? 1f : 0f);
        }

        float keySteer = (Held(input, "Right", "D") ? 1f : 0f) - (Held(input, "Left", "A") ? 1f : 0f);
        float padSteer = MathF.Abs(input.LeftStick.X) > PadDeadZone ? input.LeftStick.X : 0f;
        float gas = MathF.Max(GasPressed || Held(input, "Up", "W") ? 1f : 0f, input.RightTrigger);
        float brake = MathF.Max(BrakePressed || Held(input, "Down", "S") ? 1f : 0f, input.LeftTrigger);
        Output = new DriverInput(screenSteer + keySteer + padSteer, gas, brake, input.IsDown("Space")).Clamped();
        return Output;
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
