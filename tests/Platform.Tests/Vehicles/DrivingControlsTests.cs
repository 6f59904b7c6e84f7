/*
 * Tests the player's driving controls from input device to truck: keys, pad trigger, on-screen
 * pedals, touch buttons and the draggable wheel, along with the widget layout and the engine
 * sound. Most tests build a truck and a Controller object in a headless host, set fields on the
 * engine's input, step some frames, and then read the controls' Output or the truck's Input.
 * Pointer positions come from DrivingControlsLayout for the current screen size, so they follow
 * the widgets if the layout changes. Input stays as set between steps, which lets a test hold a
 * pedal while it shows or hides the controls.
 */
using System.Drawing;
using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;
using Cargoway.Platform.Vehicles;
using static Cargoway.Platform.Tests.Physics.PhysicsFixture;

namespace Cargoway.Platform.Tests.Vehicles;

public class DrivingControlsTests
{
    /// <summary>
    /// The truck faces plane +x at the origin. The controls sit on a separate object, so a test can
    /// switch them off without touching the truck; drag matters where the truck has to come to rest
    /// by itself.
    /// </summary>
    private static HeadlessHost TruckWithControls(bool controlsActive, float drag = 0f)
        => Run(s =>
        {
            s.Roots.Add(TruckFixture.Truck("Truck", Vector2.Zero, headingDegrees: 90, drag));
            var controller = new SceneObject("Controller", active: controlsActive);
            controller.AddComponent(new DrivingControls());
            s.Roots.Add(controller);
        });

    private static Vector2 CentreOf(RectangleF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    /// <summary>Holds the gas with one of the player's means; the pointer ones press the pedal or button on screen.</summary>
    private static void HoldGas(HeadlessHost host, string source)
    {
        var input = host.Engine.Input;
        var layout = DrivingControlsLayout.For(input.ScreenWidth, input.ScreenHeight);
        // The two pointer cases also choose the input mode, since the pedal and the button belong
        // to different modes. An unknown source would press nothing, and the check for full gas
        // further on would then fail.
        switch (source)
        {
            case "key Up": input.KeyDown("Up"); break;
            case "key W": input.KeyDown("W"); break;
            case "pad trigger": input.RightTrigger = 1; break;
            case "gas pedal":
                host.Engine.Vehicles.InputMode = MobileInputMode.SteeringWheel;
                input.Pointer = CentreOf(layout.Gas);
                input.PointerDown = true;
                break;
            case "gas button":
                host.Engine.Vehicles.InputMode = MobileInputMode.TouchButtons;
                input.Pointer = CentreOf(layout.Gas);
                input.PointerDown = true;
                break;
        }
    }

    [Theory]
    [InlineData("key Up")]
    [InlineData("key W")]
    [InlineData("pad trigger")]
    [InlineData("gas pedal")]
    [InlineData("gas button")]
    public void The_truck_takes_no_input_while_the_controls_object_is_inactive(string source)
    {
        // Drag 5 makes the truck stop quickly once the gas is gone: at 60 frames a second each
        // frame keeps about 1 - 5/60 = 0.917 of the speed, so after 120 frames almost nothing is
        // left.
        using var host = TruckWithControls(controlsActive: false, drag: 5f);
        var truck = host.Get<VehicleController>("Truck");
        HoldGas(host, source);
        host.Step(120);
        Assert.Equal(DriverInput.None, truck.Input);
        Assert.Equal(0f, truck.Speed, 3);

        // The gas has been held since HoldGas, so showing the controls must be enough to pass it
        // on without a fresh press.
        host.Find("Controller").SetActive(true);
        host.Step(120);
        Assert.Equal(1f, truck.Input.Gas);
        // The bar is low because with this drag full throttle only creeps along at about 0.5 m/s.
        Assert.True(truck.Speed > 0.2f, $"with the controls shown the truck only reached {truck.Speed:F2} m/s");

        host.Find("Controller").SetActive(false); // hidden again with the gas still held: it rolls to a stop under its drag
        host.Step(120);
        Assert.Equal(DriverInput.None, truck.Input);
        Assert.Equal(0f, truck.Speed, 2);
    }

    [Theory]
    [InlineData(45f, 45f)]
    [InlineData(90f, 90f)]
    [InlineData(-120f, -120f)]
    [InlineData(400f, 180f)] // the wheel stops at full lock
    public void Dragging_round_the_wheel_turns_it_and_it_returns_to_the_centre_when_let_go(float dragDegrees, float expectedDegrees)
    {
        using var host = TruckWithControls(controlsActive: true);
        var controls = host.Get<DrivingControls>("Controller");
        var input = host.Engine.Input;
        var layout = DrivingControlsLayout.For(input.ScreenWidth, input.ScreenHeight);
        var centre = CentreOf(layout.Wheel);
        float radius = 0.8f * layout.Wheel.Width / 2;
        // Screen y grows downwards, so larger angles run clockwise: -90 is the top of the wheel, 0
        // its right side, and a positive drag steers right.
        Vector2 OnRim(float degrees) => centre + radius * new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));

        float start = -90f; // the top of the wheel
        input.Pointer = OnRim(start);
        input.PointerDown = true;
        input.PointerPressed = true;
        host.Step();
        // The drag goes in steps of at most 5 degrees, 80 of them for 400. Moved in a single jump,
        // 400 degrees would end at the same point as 40 and the full turn could not be told apart.
        int steps = (int)MathF.Ceiling(MathF.Abs(dragDegrees) / 5f);
        for (int i = 1; i <= steps; i++)
        {
            input.Pointer = OnRim(start + dragDegrees * i / steps);
            host.Step();
        }
        Assert.True(controls.WheelHeld);
        Assert.Equal(expectedDegrees, controls.WheelAngleDegrees, 1);
        Assert.Equal(expectedDegrees / DrivingControls.WheelTurnDegrees, controls.Output.Steer, 2);
        // The truck must receive the same steering the controls report, not merely have the wheel
        // drawn turned.
        Assert.Equal(controls.Output.Steer, host.Get<VehicleController>("Truck").Input.Steer, 3);

        input.PointerDown = false;
        // Enough frames for the return from the angle actually reached, so the 400 degree case
        // counts from 180. The extra frame covers rounding, and the exact zero below means the
        // wheel must stop on the centre without overshooting.
        host.Step((int)MathF.Ceiling(MathF.Abs(expectedDegrees) / DrivingControls.WheelReturnDegreesPerSecond * 60) + 1);
        Assert.False(controls.WheelHeld);
        Assert.Equal(0f, controls.WheelAngleDegrees);
    }

    [Theory]
    [InlineData("Left", -1f, 0f, 0f)]
    [InlineData("Right", 1f, 0f, 0f)]
    [InlineData("Gas", 0f, 1f, 0f)]
    [InlineData("Brake", 0f, 0f, 1f)]
    public void In_touch_button_mode_each_button_works_its_control(string button, float steer, float gas, float brake)
    {
        using var host = TruckWithControls(controlsActive: true);
        host.Engine.Vehicles.InputMode = MobileInputMode.TouchButtons;
        var controls = host.Get<DrivingControls>("Controller");
        var input = host.Engine.Input;
        var layout = DrivingControlsLayout.For(input.ScreenWidth, input.ScreenHeight);
        var rect = button switch { "Left" => layout.Left, "Right" => layout.Right, "Gas" => layout.Gas, _ => layout.Brake };
        input.Pointer = CentreOf(rect);
        input.PointerDown = true;
        input.PointerPressed = true;
        // 70 frames are about 1.17 s, a little longer than the ramp, so the steering can be
        // compared with exactly 1 or -1.
        host.Step(70); // the steering buttons ramp to full lock in about a second

        Assert.False(controls.ShowsWheel);
        // Comparing the whole input also proves that the other controls stay at zero. The brake is
        // reported as a brake even when held at a standstill, as reverse is chosen later by the
        // gearbox.
        Assert.Equal(new DriverInput(steer, gas, brake), controls.Output);
        Assert.Equal(button == "Left", controls.LeftPressed);
        Assert.Equal(button == "Right", controls.RightPressed);
        Assert.Equal(button == "Gas", controls.GasPressed);
        Assert.Equal(button == "Brake", controls.BrakePressed);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    [InlineData(720, 1280)]
    public void The_widgets_sit_in_the_bottom_corners_without_overlapping(int width, int height)
    {
        var l = DrivingControlsLayout.For(width, height);
        var screen = new RectangleF(0, 0, width, height);
        foreach (var r in new[] { l.Wheel, l.Gas, l.Brake, l.Left, l.Right, l.Stick })
            Assert.True(screen.Contains(r), $"{r} is off the {width}x{height} screen");
        // The wheel is not compared with the Left and Right buttons, because touch button mode
        // does not show it.
        foreach (var leftSide in new[] { l.Wheel, l.Left, l.Right })
        {
            Assert.True(leftSide.Right <= width / 2f && leftSide.Top >= height / 2f, $"{leftSide} is not at the bottom left");
            Assert.False(leftSide.IntersectsWith(l.Gas) || leftSide.IntersectsWith(l.Brake));
        }
        foreach (var pedal in new[] { l.Gas, l.Brake })
            Assert.True(pedal.Left >= width / 2f && pedal.Top >= height / 2f, $"{pedal} is not at the bottom right");
        Assert.False(l.Gas.IntersectsWith(l.Brake));
        Assert.False(l.Left.IntersectsWith(l.Right));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    [InlineData(1f)]
    public void The_engine_sound_follows_the_revs_and_never_exceeds_its_ceiling(float ceiling)
    {
        using var host = Run(s =>
        {
            var truck = TruckFixture.Truck("Truck", Vector2.Zero, headingDegrees: 90);
            // The source sits on the truck's own object, which is why it can be fetched below by
            // the path "Truck".
            var hum = truck.AddComponent(new AudioSource { Loop = true, PlayOnActivate = true });
            var controller = truck.GetComponent<VehicleController>()!;
            controller.EngineSound = (AudioSource)hum;
            controller.MaxEngineVolume = ceiling;
            s.Roots.Add(truck);
        });
        var truck = host.Get<VehicleController>("Truck");
        var sound = host.Get<AudioSource>("Truck");
        host.Step(30);
        // Taken after half a second without a pilot or any gas, as the idle level that full
        // throttle is compared with.
        float idleVolume = sound.Volume, idlePitch = sound.Pitch;
        truck.Pilot = new TruckFixture.Script { Controls = new DriverInput(0, 1, 0) };
        float loudest = 0, highest = 0;
        // Ten seconds at full throttle. The peaks are kept because the revs can drop at a gear
        // change, so the last frame need not be the loudest or highest.
        for (int i = 0; i < 600; i++)
        {
            host.Step();
            loudest = MathF.Max(loudest, sound.Volume);
            highest = MathF.Max(highest, sound.Pitch);
        }
        Assert.True(loudest <= ceiling, $"volume {loudest} above the ceiling {ceiling}");
        Assert.True(highest > idlePitch, "the pitch did not rise with the revs");
        // With a ceiling of 0 idling is silent too, so "louder than idling" could not hold; the
        // pitch must still rise.
        if (ceiling == 0) Assert.Equal(0f, loudest);
        else Assert.True(loudest > idleVolume, "full throttle is no louder than idling");
    }

    [Fact]
    public void The_input_mode_is_kept_across_scene_loads()
    {
        var source = new CodeSceneSource()
            .Add("A", () => new Scene("A"))
            .Add("B", () =>
            {
                var scene = new Scene("B");
                var controller = new SceneObject("Controller");
                controller.AddComponent(new DrivingControls());
                scene.Roots.Add(controller);
                return scene;
            });
        using var host = new HeadlessHost(source).Load("A");
        // Set while scene A, which has no controls, is loaded: the mode lives with the engine's
        // vehicles, and the DrivingControls created later in B must pick it up from there.
        host.Engine.Vehicles.InputMode = MobileInputMode.TouchButtons;
        host.Engine.LoadScene("B");
        host.Step(2);
        Assert.Equal(MobileInputMode.TouchButtons, host.Get<DrivingControls>("Controller").Mode);
    }
}
