using System.Drawing;
using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// A figure the player walks while it is shown: forward and back at a walking pace and turning on the spot, with
/// an on-screen stick (in both input modes), the arrows or WASD, or the gamepad's left stick. It needs a dynamic
/// rigid body on its object, so it is stopped by walls and doors and trips the volumes it walks into. While it is
/// shown the player's controls drive no truck, and its follow camera (if set) chases it.
/// </summary>
public sealed class WalkingFigure : Component, IFixedStepHandler
{
    /// <summary>Stick and pad travel ignored around the centre.</summary>
    public const float DeadZone = 0.15f;
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>Walking pace, m/s.</summary>
    public float WalkSpeed = 1.5f;
    /// <summary>Stepping backwards, m/s.</summary>
    public float BackwardSpeed = 0.7f;
    /// <summary>Degrees per second.</summary>
    public float TurnRate = 140f;
    /// <summary>A camera to chase the figure while it is shown (its target is given back afterwards).</summary>
    public Camera? FollowCamera;
    /// <summary>Whether the player walks it (while it has no pilot).</summary>
    public bool PlayerControlled = true;

    /// <summary>Panels and fades under which the stick steps aside: while any of these is shown it is neither drawn
    /// nor pressed (the keys and the gamepad still walk).</summary>
    public List<SceneObject> StepAsideFor = new();

    /// <summary>True while one of <see cref="StepAsideFor"/> is shown.</summary>
    public bool SteppedAside => StepAside.AnyShown(StepAsideFor);

    private RigidBody? _body;
    private WalkInput _playerInput;
    private long _playerInputFrame = -1;
    private SceneObject? _previousCameraTarget;
    private CameraMode _previousCameraMode;
    private bool _cameraTaken;

    /// <summary>Walks the figure in place of the player while set.</summary>
    public IWalkingPilot? Pilot { get; set; }

    /// <summary>How it walked in the latest step.</summary>
    public WalkInput Input { get; private set; }

    public DrivingControlsLayout Layout { get; private set; }
    public RectangleF StickRect => Layout.Stick;
    /// <summary>Where the stick's knob is, -1 to 1 each way: x to the right, y forward (up on the screen).</summary>
    public Vector2 StickKnob { get; private set; }
    public bool StickHeld { get; private set; }

    public RigidBody? Body => _body;

    protected internal override void OnActivated()
    {
        _body = Object.GetComponent<RigidBody>()
            ?? throw new InvalidOperationException($"a walking figure needs a rigid body on the same object; '{Object.Path}' has none");
        Engine.GetSystem<PhysicsWorld>().AddStepHandler(this);
        Engine.GetSystem<DrivingInputSystem>().Add(this);
        if (FollowCamera is { IsDestroyed: false } camera)
        {
            _previousCameraTarget = camera.Target;
            _previousCameraMode = camera.Mode;
            camera.Target = Object;
            camera.Mode = CameraMode.Chase;
            _cameraTaken = true;
        }
    }

    protected internal override void OnDeactivated()
    {
        var engine = Object.Engine;
        engine?.TryGetSystem<PhysicsWorld>()?.RemoveStepHandler(this);
        engine?.TryGetSystem<DrivingInputSystem>()?.Remove(this);
        StickHeld = false;
        StickKnob = Vector2.Zero;
        _playerInputFrame = -1;
        if (_cameraTaken && FollowCamera is { IsDestroyed: false } camera && camera.Target == Object)
        {
            camera.Target = _previousCameraTarget;
            camera.Mode = _previousCameraMode;
        }
        _cameraTaken = false;
    }

    /// <summary>Reads the stick, keys and gamepad of this frame; they are used in this frame's steps.</summary>
    internal void Read(InputSnapshot input, long frame)
    {
        Layout = DrivingControlsLayout.For(input.ScreenWidth, input.ScreenHeight);
        var rect = Layout.Stick;
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        float radius = rect.Width / 2;
        var offset = input.Pointer - centre;
        if (input.PointerPressed && offset.Length() <= radius) StickHeld = true;
        if (!input.PointerDown || SteppedAside) StickHeld = false;
        if (StickHeld)
        {
            var knob = new Vector2(offset.X, -offset.Y) / radius; // window y points down
            StickKnob = knob.Length() > 1 ? Vector2.Normalize(knob) : knob;
        }
        else
        {
            StickKnob = Vector2.Zero;
        }

        float forward = (Held(input, "Up", "W") ? 1f : 0f) - (Held(input, "Down", "S") ? 1f : 0f);
        float turn = (Held(input, "Right", "D") ? 1f : 0f) - (Held(input, "Left", "A") ? 1f : 0f);
        forward += DeadZoned(StickKnob.Y) + DeadZoned(input.LeftStick.Y);
        turn += DeadZoned(StickKnob.X) + DeadZoned(input.LeftStick.X);
        _playerInput = new WalkInput(forward, turn).Clamped();
        _playerInputFrame = frame;
    }

    public void OnFixedStep(float dt)
    {
        if (_body is not { IsInWorld: true } body || !IsActiveAndEnabled) return;
        var input = Pilot is { } pilot ? pilot.Walk(this, dt).Clamped()
            : PlayerControlled && _playerInputFrame == Engine.Clock.Frame ? _playerInput : WalkInput.None;
        Input = input;
        float speed = input.Forward >= 0 ? input.Forward * WalkSpeed : input.Forward * BackwardSpeed;
        body.PlaneVelocity = GroundPlane.Forward(body.PlaneAngle) * speed;
        body.AngularVelocity = -input.Turn * TurnRate * DegToRad; // turning right lowers the heading
    }

    private static float DeadZoned(float value) => MathF.Abs(value) > DeadZone ? value : 0f;

    private static bool Held(InputSnapshot input, string arrow, string letter) => input.IsDown(arrow) || input.IsDown(letter);
}
