/*
 * Drives a simulated truck through the real physics and checks top speed, coasting, turning, tyre
 * grip, wall contact, repeatability and copying. Drive builds the host, the truck and a Script
 * that acts as its pilot; a test then sets fixed Controls or a Plan computed from the vehicle,
 * steps the host and measures the body. Times are counted in frames, and the limits are ranges
 * rather than exact values, except that two identical runs must match exactly. Each test disposes
 * the host it gets.
 */
using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Vehicles;
using static Cargoway.Platform.Tests.Physics.PhysicsFixture;

namespace Cargoway.Platform.Tests.Vehicles;

public class TruckDriveTests
{
    /// <summary>
    /// Multiply a duration by this to get a frame count for Step: 3 * Seconds is 180 frames.
    /// </summary>
    private const float Seconds = 60; // frames per second of the headless host

    /// <summary>A truck at the origin facing plane +x, driven by a script.</summary>
    private static (HeadlessHost Host, VehicleController Truck, TruckFixture.Script Script) Drive(float drag = 0f, Action<Cargoway.Platform.Scenes.Scene>? more = null)
    {
        var host = Run(s =>
        {
            s.Roots.Add(TruckFixture.Truck("Truck", Vector2.Zero, headingDegrees: 90, drag));
            // Extra objects join the scene while it is being built, after the truck.
            more?.Invoke(s);
        });
        var truck = host.Get<VehicleController>("Truck");
        var script = new TruckFixture.Script();
        // The test keeps this same script object, so changing its Controls or Plan later changes
        // how the truck is driven.
        truck.Pilot = script;
        return (host, truck, script);
    }

    /// <summary>
    /// The governor sits at 25 m/s, which is 90 km/h, so the upper limit leaves 1 km/h of
    /// overshoot.
    /// </summary>
    [Theory]
    [InlineData("gas", 85f, 91f, "6")]
    [InlineData("brake", -7f, -6f, "R")] // held at a standstill, the brake pedal engages reverse: a walking pace backwards
    public void Flat_out_the_truck_reaches_its_governed_speed(string pedal, float minKmh, float maxKmh, string gear)
    {
        var (host, truck, script) = Drive();
        using var _ = host;
        script.Controls = pedal == "gas" ? new DriverInput(0, 1, 0) : new DriverInput(0, 0, 1);
        host.Step((int)(60 * Seconds));
        Assert.InRange(truck.SpeedKmh, minKmh, maxKmh);
        Assert.Equal(gear, truck.GearLabel);
    }

    /// <summary>
    /// Each frame the speed shrinks by the factor 1 - drag dt before the truck moves, and the
    /// distances sum to v0 (1 - drag dt) / drag. For drag 5 that is 20 * (1 - 5/60) / 5 = 3.67 m.
    /// Without drag ten seconds at 20 m/s would give 200 m, so at least 150 m allows for some
    /// rolling loss.
    /// </summary>
    [Theory]
    [InlineData(0f, 150f, float.MaxValue)]
    [InlineData(5f, 3.0f, 3.8f)]   // v0 (1 - drag dt) / drag = 3.7 m from 20 m/s
    [InlineData(20f, 0.5f, 0.7f)]  // 0.67 m
    public void A_coasting_truck_stops_within_a_distance_set_by_its_drag(float drag, float minMetres, float maxMetres)
    {
        var (host, truck, _) = Drive(drag);
        using var __ = host;
        host.Step();
        truck.Body!.PlaneVelocity = new Vector2(20, 0);
        host.Step((int)(10 * Seconds));
        Assert.InRange(truck.Body.PlanePosition.X, minMetres, maxMetres);
    }

    [Theory]
    [InlineData(0f, 15f, float.MaxValue)]
    [InlineData(5f, 0.5f, 3f)]   // creeps at about 0.5 m/s
    [InlineData(20f, 0f, 0.8f)]  // held
    public void Full_throttle_from_rest_gets_as_far_as_the_drag_lets_it(float drag, float minMetres, float maxMetres)
    {
        var (host, truck, script) = Drive(drag);
        using var _ = host;
        script.Controls = new DriverInput(0, 1, 0);
        // Creeping at about 0.5 m/s for five seconds gives roughly 2.5 m, within the 3 m limit for
        // drag 5.
        host.Step((int)(5 * Seconds));
        Assert.InRange(truck.Body!.PlanePosition.X, minMetres, maxMetres);
    }

    [Theory]
    [InlineData(20f, 9f, 13f)]
    [InlineData(60f, 30f, 55f)]
    [InlineData(85f, 55f, 95f)]
    public void Full_lock_turns_tightly_when_slow_and_widely_when_fast_without_sliding(float kmh, float minRadius, float maxRadius)
    {
        var (host, truck, script) = Drive();
        using var _ = host;
        script.Controls = new DriverInput(0, 1, 0);
        host.RunUntil(() => truck.SpeedKmh >= kmh - 1, 60);
        // Hold the speed with the wheel turned fully right for a few seconds.
        script.Plan = v => new DriverInput(1, v.SpeedKmh < kmh ? 0.6f : 0f, 0);
        // These three seconds let the turn settle before anything is measured.
        host.Step((int)(3 * Seconds));
        float maxRearSlip = 0;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            var body = truck.Body!;
            // Slip is taken at the rear axle because the truck's rotation gives points ahead of it
            // a sideways speed even when no tyre slides. There, a clean turn leaves almost no
            // velocity along the truck's right.
            var rearAxle = body.PlanePosition - GroundPlane.Forward(body.PlaneAngle) * truck.Tuning.RearAxle;
            maxRearSlip = MathF.Max(maxRearSlip, MathF.Abs(Vector2.Dot(body.VelocityAt(rearAxle), GroundPlane.Right(body.PlaneAngle))));
        }
        // On a circle the radius is speed divided by turning rate: 20 km/h is 5.56 m/s, and at 0.5
        // rad/s that makes 11.1 m.
        float radius = MathF.Abs(truck.Speed / truck.Body!.AngularVelocity);
        Assert.InRange(radius, minRadius, maxRadius);
        Assert.True(truck.Body.AngularVelocity < 0, "steering right must lower the heading");
        Assert.True(maxRearSlip < 0.3f, $"the rear axle slides sideways at {maxRearSlip:F2} m/s");
    }

    [Theory]
    [InlineData("full lock at a standstill")]
    [InlineData("sideways shove")]
    public void The_tyres_neither_turn_the_truck_on_the_spot_nor_let_it_skate_sideways(string what)
    {
        var (host, truck, script) = Drive();
        using var _ = host;
        host.Step();
        var body = truck.Body!;
        float heading = body.PlaneAngle;
        if (what == "sideways shove")
        {
            body.PlaneVelocity = GroundPlane.Right(heading) * 2f;
            host.Step(30); // tyre grip of 0.9 g takes 2 m/s off in about a quarter of a second
        }
        else
        {
            script.Controls = new DriverInput(1, 0, 0);
            host.Step((int)(3 * Seconds));
        }
        // A thousandth of a radian is about 0.06 degrees, so neither the turned wheels nor the
        // shove may swing the truck noticeably.
        Assert.True(MathF.Abs(body.PlaneAngle - heading) < 1e-3f, $"heading moved by {body.PlaneAngle - heading} rad");
        Assert.True(body.Speed < 0.05f, $"still moving at {body.Speed:F3} m/s");
    }

    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(0f, 1f)]
    [InlineData(25f, 0.2f)]
    public void A_truck_at_full_speed_never_passes_a_wall_and_rests_against_it_without_jitter(float wallAngleDegrees, float thickness)
    {
        // A wall across the road 400 m ahead, turned by the angle; its face towards the truck is the line
        // through `face` with normal `towards` (pointing back at the truck).
        float turn = wallAngleDegrees * MathF.PI / 180f;
        var towards = new Vector2(-MathF.Cos(turn), -MathF.Sin(turn)); // at heading h a box's X axis is plane (cos h, sin h)
        var centre = new Vector2(400, 0);
        // For the unturned wall 0.2 m thick this is (399.9, 0), the middle of the side the truck
        // meets.
        var face = centre + towards * (thickness / 2);
        var (host, truck, script) = Drive(more: s => s.Roots.Add(Box("Wall", centre, thickness, 60, headingDegrees: wallAngleDegrees)));
        using var _ = host;
        script.Controls = new DriverInput(0, 1, 0);
        float impactKmh = 0, deepest = float.MaxValue;
        var rest = new List<Vector2>();
        // At 25 m/s the truck covers about 0.42 m a frame, more than the thin wall's 0.2 m, so it
        // could jump across between two frames if contacts were tested only at frame positions.
        for (int frame = 0; frame < 70 * Seconds; frame++)
        {
            host.Step();
            // Signed distance of the foremost corner from the face: positive in front, negative
            // beyond it. A truck that got right through would stay negative, so the check on
            // deepest catches that too.
            float gap = TruckFixture.Corners(truck.Body!).Min(c => Vector2.Dot(c - face, towards));
            deepest = MathF.Min(deepest, gap);
            // Zero means not yet recorded. At top speed the last 2 m take more than four frames,
            // so the speed is read before the wall slows the truck.
            if (gap < 2f && impactKmh == 0) impactKmh = truck.SpeedKmh;
            if (frame >= 69 * Seconds) rest.Add(truck.Body!.PlanePosition);
        }
        Assert.True(impactKmh > 75, $"met the wall at only {impactKmh:F0} km/h");
        Assert.True(deepest > -0.05f, $"a corner went {-deepest:F2} m into the wall");
        // Measured from the first resting position, so a slow creep adds up over the second and is
        // caught as well as a shake.
        float drift = rest.Max(p => Vector2.Distance(p, rest[0]));
        Assert.True(drift < 0.02f, $"pinned against the wall with the gas down it still moved {drift:F3} m in a second");
    }

    [Fact]
    public void The_same_drive_twice_ends_in_the_same_place()
    {
        Vector2 DriveOnce()
        {
            var (host, truck, script) = Drive();
            using var _ = host;
            // Steering follows the frame counter instead of real time, which keeps both runs
            // identical. It swings from side to side about every 251 frames, and braking above 40
            // km/h with the gas still on exercises both pedals.
            script.Plan = v => new DriverInput(MathF.Sin(host.Engine.Clock.Frame / 40f), 0.8f, v.SpeedKmh > 40 ? 0.5f : 0);
            host.Step((int)(20 * Seconds));
            return truck.Body!.PlanePosition;
        }
        Assert.Equal(DriveOnce(), DriveOnce());
    }

    [Fact]
    public void Copies_of_a_truck_template_each_drive_on_their_own()
    {
        using var host = Run(s =>
        {
            var template = TruckFixture.Truck("TruckTemplate", Vector2.Zero, headingDegrees: 90);
            // The template stays inactive, so only its two copies, set 20 m apart, are switched on
            // and driven.
            template.SetActive(false);
            s.Roots.Add(template);
        });
        var template = host.Find("TruckTemplate");
        var first = host.Engine.Instantiate(template, GroundPlane.ToWorld(new Vector2(0, 0)), Cargoway.Platform.Scenes.Rotations.FromHeadingDegrees(90));
        var second = host.Engine.Instantiate(template, GroundPlane.ToWorld(new Vector2(0, 20)), Cargoway.Platform.Scenes.Rotations.FromHeadingDegrees(90));
        first.SetActive(true);
        second.SetActive(true);
        var backing = first.GetComponent<VehicleController>()!;
        var pulling = second.GetComponent<VehicleController>()!;
        // Opposite pedals make any shared state visible: if the copies used one pilot, gearbox or
        // body, they could not end up in reverse and in a forward gear at once.
        backing.Pilot = new TruckFixture.Script { Controls = new DriverInput(0, 0, 1) };
        pulling.Pilot = new TruckFixture.Script { Controls = new DriverInput(0, 1, 0) };
        host.Step((int)(3 * Seconds));

        Assert.Equal("R", backing.GearLabel);
        Assert.True(backing.Speed < -0.5f);
        Assert.NotEqual("R", pulling.GearLabel);
        Assert.True(pulling.Speed > 3f);
        Assert.NotSame(backing.Body, pulling.Body);
    }
}
