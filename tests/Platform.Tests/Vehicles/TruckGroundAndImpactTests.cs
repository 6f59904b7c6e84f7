using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;
using Cargoway.Platform.Vehicles;
using static Cargoway.Platform.Tests.Physics.PhysicsFixture;

namespace Cargoway.Platform.Tests.Vehicles;

/// <summary>Where the truck's wheels stand (road or verge), and what a collision does to it.</summary>
public class TruckGroundAndImpactTests
{
    private const int Seconds = 60;
    // Where the wall or the light body stands ahead of the truck, m.
    private const float Ahead = 9;

    /// <summary>A truck at the origin facing plane +x, with a bump sound, driven by a script.</summary>
    private static (HeadlessHost Host, VehicleController Truck, TruckFixture.Script Script) Drive(Action<Scene>? more = null)
    {
        var host = Run(s =>
        {
            var truck = TruckFixture.Truck("Truck", Vector2.Zero, headingDegrees: 90);
            var bump = new SceneObject("Bump");
            bump.AddComponent(new AudioSource());
            truck.AddChild(bump);
            s.Roots.Add(truck);
            more?.Invoke(s);
        });
        var vehicle = host.Get<VehicleController>("Truck");
        vehicle.BumpSound = host.Get<AudioSource>("Truck/Bump");
        var script = new TruckFixture.Script();
        vehicle.Pilot = script;
        return (host, vehicle, script);
    }

    /// <summary>A strip of road along plane x (12 m wide) from x0 to x1.</summary>
    private static SceneObject Road(string name, float x0, float x1)
    {
        var o = At(name, new Vector2((x0 + x1) / 2, 0), headingDegrees: 90);
        o.AddComponent(new RoadSurface { Size = new Vector2(12, x1 - x0) });
        return o;
    }

    private static float CoastFrom30(HeadlessHost host, VehicleController truck)
    {
        host.Step();
        truck.Body!.PlaneVelocity = new Vector2(30 / 3.6f, 0);
        host.RunUntil(() => truck.Speed < 0.05f, 120);
        return truck.Body.PlanePosition.X;
    }

    [Fact]
    public void Off_the_road_the_truck_drags_and_grips_less_so_it_coasts_a_shorter_way_yet_still_drives()
    {
        float onRoad, onVerge;
        var (host, truck, _) = Drive(s => s.Roots.Add(Road("Road", -20, 600)));
        using (host)
        {
            onRoad = CoastFrom30(host, truck);
            Assert.True(truck.FrontOnRoad && truck.RearOnRoad);
        }
        // The only road lies far off to one side: the truck stands on the verge.
        (host, truck, var script) = Drive(s => s.Roots.Add(Road("Road", 1000, 1100)));
        using (host)
        {
            onVerge = CoastFrom30(host, truck);
            Assert.False(truck.FrontOnRoad || truck.RearOnRoad);
            script.Controls = new DriverInput(0, 1, 0);
            host.Step(10 * Seconds);
            Assert.True(truck.SpeedKmh > 30, $"on the verge the truck only reached {truck.SpeedKmh:F0} km/h");
        }
        Assert.True(onVerge < 0.75f * onRoad, $"coasted {onRoad:F0} m on the road and {onVerge:F0} m on the verge");
    }

    [Theory]
    // what stands ahead, speed let go at (km/h), impacts counted, lowest and highest speed just after (km/h), bump volume
    [InlineData("wall", 40f, 1, -12f, -2f, 1f, 1f)]
    [InlineData("wall", 12f, 1, -3f, 0.5f, 0.2f, 0.5f)]
    [InlineData("light body", 30f, 0, 25f, 31f, 0f, 0f)]
    public void A_blow_takes_speed_off_bounces_the_truck_back_a_little_and_sounds_louder_the_harder_it_is(
        string ahead, float kmh, int impacts, float minAfter, float maxAfter, float quietest, float loudest)
    {
        var (host, truck, _) = Drive(s =>
        {
            if (ahead == "wall")
            {
                var wall = Box("Wall", new Vector2(Ahead, 0), 1, 20);
                wall.GetComponent<BoxCollider>()!.Bounce = 0.2f;
                s.Roots.Add(wall);
            }
            else
            {
                var cone = Puck("Cone", new Vector2(Ahead, 0), radius: 0.25f, mass: 4f);
                cone.GetComponent<RigidBody>()!.Drag = 2.5f;
                s.Roots.Add(cone);
            }
        });
        using var _ = host;
        host.Step();
        truck.Body!.PlaneVelocity = new Vector2(kmh / 3.6f, 0);
        // Coast into it and a little beyond.
        host.RunUntil(() => truck.Body.PlanePosition.X > Ahead - 0.5f - TruckFixture.Nose - 0.05f || truck.Speed < 0, 20);
        host.Step(15);
        Assert.Equal(impacts, truck.ImpactCount);
        Assert.InRange(truck.SpeedKmh, minAfter, maxAfter);
        var bump = truck.BumpSound!;
        Assert.Equal(impacts, bump.PlayCount);
        if (impacts > 0)
        {
            Assert.InRange(bump.Volume, quietest, loudest);
            // The blow stops the truck and bounces it back a little: a little more than the speed it struck at.
            Assert.InRange(truck.HardestImpact, 0.7f * kmh / 3.6f, 1.3f * kmh / 3.6f);
        }
        if (ahead == "light body")
            Assert.True(host.Get<RigidBody>("Cone").PlanePosition.X > Ahead + 1, "the light body was not knocked aside");
    }

    [Fact]
    public void Pressing_on_against_a_wall_is_one_impact_and_a_truck_put_elsewhere_by_code_is_not_struck()
    {
        var (host, truck, script) = Drive(s => s.Roots.Add(Box("Wall", new Vector2(20, 0), 1, 20)));
        using var _ = host;
        host.Step();
        truck.Body!.PlaneVelocity = new Vector2(5, 0);
        script.Controls = new DriverInput(0, 1, 0);
        host.Step(8 * Seconds);
        Assert.Equal(1, truck.ImpactCount);

        truck.ResetImpacts();
        script.Controls = DriverInput.None;
        host.Step();
        truck.Body.PlaneVelocity = new Vector2(0, 15);
        host.Step(10);
        truck.Object.Position = GroundPlane.ToWorld(new Vector2(-100, 0)); // a restart puts the truck back at rest
        host.Step(30);
        Assert.Equal((0, 0f), (truck.ImpactCount, truck.HardestImpact));
    }
}
