/*
 * Drives a simulated truck by key presses and checks that the result falls in a range: seconds for
 * the front wheels to reach full lock or the centre, metres to a stop, or top speed in reverse.
 * Each test builds its own headless host with TruckWithControls and takes one step before it
 * touches the body or the keys. The text of a data row selects the branch the test follows, so
 * rewording a row can change what is measured.
 */
using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Vehicles;
using static Cargoway.Platform.Tests.Physics.PhysicsFixture;

namespace Cargoway.Platform.Tests.Vehicles;

/// <summary>How the truck feels from the keyboard: steering, slowing off the gas, reversing.</summary>
public class TruckFeelTests
{
    /// <summary>
    /// Must equal the host's frame time, because SecondsUntil multiplies a count of steps by it to
    /// get seconds.
    /// </summary>
    private const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// The truck starts at the origin facing plane +x, so the tests can read PlanePosition.X
    /// directly as metres driven.
    /// </summary>
    private static HeadlessHost TruckWithControls()
        => Run(s =>
        {
            s.Roots.Add(TruckFixture.Truck("Truck", Vector2.Zero, headingDegrees: 90));
            var controller = new SceneObject("Controller");
            controller.AddComponent(new DrivingControls());
            s.Roots.Add(controller);
        });

    /// <summary>Seconds until the condition holds, stepping frame by frame; the truck's speed is kept at kmh meanwhile.</summary>
    private static float SecondsUntil(HeadlessHost host, VehicleController truck, float kmh, Func<bool> done)
    {
        for (int frame = 1; frame <= 600; frame++)
        {
            // Rewritten before each step so that drag cannot lower the speed, and with it the
            // steering lock, during the measurement: 50 km/h is 13.9 m/s. At 0 the truck is left
            // alone.
            if (kmh > 0) truck.Body!.PlaneVelocity = GroundPlane.Forward(truck.Body.PlaneAngle) * (kmh / 3.6f);
            host.Step();
            if (done()) return frame * FrameSeconds;
        }
        // After 600 frames (10 s) infinity lies above every longest time, so the range check fails
        // instead of the loop hanging.
        return float.PositiveInfinity;
    }

    [Theory]
    // key held or let go, speed km/h, seconds (shortest, longest) for the front wheels to reach full lock or the centre
    [InlineData("hold D", 0f, 0.9f, 1.3f)]
    [InlineData("hold D", 50f, 1.4f, 2.8f)]
    [InlineData("let D go", 0f, 0.6f, 1.0f)]
    [InlineData("let D go", 50f, 0.2f, 0.6f)]
    public void Keyboard_steering_ramps_to_full_lock_and_back_at_rates_set_by_the_speed(string what, float kmh, float shortest, float longest)
    {
        using var host = TruckWithControls();
        var truck = host.Get<VehicleController>("Truck");
        host.Step();
        float lockDegrees = truck.Tuning.SteeringLockAt(kmh / 3.6f);
        host.Engine.Input.KeyDown("D");
        float seconds = SecondsUntil(host, truck, kmh, () => truck.SteerAngleDegrees >= 0.98f * lockDegrees);
        if (what == "let D go")
        {
            // The wheels are at 98% of lock here, so the time to full lock is thrown away and only
            // the way back is measured.
            host.Engine.Input.KeyUp("D");
            seconds = SecondsUntil(host, truck, kmh, () => truck.SteerAngleDegrees <= 0.02f * lockDegrees);
        }
        Assert.InRange(seconds, shortest, longest);
    }

    [Theory]
    // what the driver does, shortest and longest result
    [InlineData("off the gas from 30 km/h: metres to a stop", 35f, 60f)]
    [InlineData("full brake from 30 km/h: metres to a stop", 4f, 7f)]
    [InlineData("reverse, brake held: top speed km/h", 5.5f, 7f)]
    [InlineData("reverse at top speed, pedal let go: metres to a stop", 0.1f, 1.0f)]
    public void The_truck_slows_off_the_gas_and_reverses_at_a_walking_pace_that_stops_when_let_go(string what, float least, float most)
    {
        using var host = TruckWithControls();
        var truck = host.Get<VehicleController>("Truck");
        var keys = host.Engine.Input;
        host.Step();
        float result;
        if (what.StartsWith("reverse", StringComparison.Ordinal))
        {
            keys.KeyDown("S");
            host.Step(8 * 60);
            // Speed is negative in reverse, hence the sign change; eight seconds are given to
            // reach the top speed.
            result = -truck.SpeedKmh;
            if (what.Contains("let go"))
            {
                keys.KeyUp("S");
                float from = truck.Body!.PlanePosition.X;
                host.RunUntil(() => MathF.Abs(truck.Speed) < 0.05f, 10);
                // X falls while reversing, so start minus end gives a positive distance.
                result = from - truck.Body.PlanePosition.X;
            }
        }
        else
        {
            truck.Body!.PlaneVelocity = new Vector2(30 / 3.6f, 0);
            if (what.StartsWith("full brake", StringComparison.Ordinal)) keys.KeyDown("S");
            // No absolute value here: with S still held the truck may go on into reverse, and the
            // first frame below 0.05 m/s must end the run.
            host.RunUntil(() => truck.Speed < 0.05f, 60);
            result = truck.Body.PlanePosition.X;
        }
        Assert.InRange(result, least, most);
    }
}
