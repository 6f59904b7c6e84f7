using Cargoway.TestSupport;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Bench;

/// <summary>
/// One frame of physics and driving at 60 Hz (one fixed step): a 15 t truck circling at 10 m/s on a 40 m radius
/// among 300 static colliders and 100 trigger volumes. On the "through volumes" route 25 of the volumes straddle
/// the circle, so the truck enters and leaves one about every second; on the "clear" route none do.
/// Goal: under 0.2 ms a frame and no allocation in steady state. (Each trigger report the engine dispatches copies
/// the object's component list, so the "through volumes" route allocates a little for every entry and exit.)
/// </summary>
// In process: the bench project's assembly name differs from its project file name, which the default
// toolchain needs to match to generate its runner.

[MemoryDiagnoser]
[MedianColumn, Q1Column, Q3Column, MinColumn, MaxColumn]
public class PhysicsBenchmarks
{
    private const float CircleRadius = 40f;   // m
    private const float CruiseSpeed = 10f;    // m/s
    private const float FrameSeconds = 1f / 60f;

    private HeadlessHost _host = null!;

    [Params("clear", "through volumes")]
    public string Route = "clear";

    [GlobalSetup]
    public void Setup()
    {
        var source = new CodeSceneSource().Add("Bench", () => BuildScene(Route == "through volumes"));
        _host = new HeadlessHost(source, frameTime: FrameSeconds).Load("Bench");
        var truck = _host.Get<VehicleController>("Truck");
        truck.Pilot = new CirclingPilot();
        _host.Step(600); // up to speed and settled on its circle
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "one frame: physics and vehicle step")]
    public void Frame() => _host.Engine.Step(FrameSeconds);

    private static Scene BuildScene(bool volumesOnTheRoute)
    {
        var scene = new Scene("Bench");
        // The truck starts on the circle heading along it (clockwise, so steering right keeps it on).
        var truck = new SceneObject("Truck", "Player")
        {
            LocalPosition = GroundPlane.ToWorld(new Vector2(0, CircleRadius)),
            LocalRotation = Rotations.FromHeadingDegrees(90), // facing plane +x: turning right takes it round the origin
        };
        truck.AddComponent(new RigidBody { Mass = 15000, AngularDrag = 0 });
        truck.AddComponent(new BoxCollider { Size = new Vector3(2.5f, 3, 2.4f), Offset = new Vector3(0, 0, 3.5f) });
        truck.AddComponent(new BoxCollider { Size = new Vector3(2.5f, 3, 6.6f), Offset = new Vector3(0, 0, -1.0f) });
        truck.AddComponent(new VehicleController());
        scene.Roots.Add(truck);

        // 300 scenery boxes on a grid, kept off the circle the truck drives.
        var scenery = new SceneObject("Scenery");
        int walls = 0;
        for (int i = 0; walls < 300; i++)
        {
            var at = new Vector2(-150 + (i % 25) * 12, -150 + (i / 25) * 12);
            if (MathF.Abs(at.Length() - CircleRadius) < 10) continue;
            var wall = new SceneObject("Wall" + walls++) { LocalPosition = GroundPlane.ToWorld(at), LocalRotation = Rotations.FromHeadingDegrees(i * 7 % 90) };
            wall.AddComponent(new BoxCollider { Size = new Vector3(4, 3, 1) });
            scenery.AddChild(wall);
        }
        scene.Roots.Add(scenery);

        // 100 volumes: 25 across the circle (or, on the clear route, 15 m outside it) and 75 out in the scenery.
        var volumes = new SceneObject("Volumes");
        int placed = 0;
        for (int i = 0; placed < 100; i++)
        {
            Vector2 at;
            if (i < 25)
            {
                float angle = i * MathF.Tau / 25;
                float radius = volumesOnTheRoute ? CircleRadius : CircleRadius + 15;
                at = radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
            else
            {
                at = new Vector2(-144 + (i % 10) * 30, -144 + (i / 10) * 30 + 6);
                if (MathF.Abs(at.Length() - CircleRadius) < 10) continue;
            }
            var volume = new SceneObject("Volume" + placed++, "CheckPoint") { LocalPosition = GroundPlane.ToWorld(at) };
            volume.AddComponent(new BoxCollider { Size = new Vector3(6, 3, 1), IsTrigger = true });
            volumes.AddChild(volume);
        }
        scene.Roots.Add(volumes);
        return scene;
    }

    /// <summary>Holds about 10 m/s with a steady right-hand wheel: the truck goes round and round.</summary>
    private sealed class CirclingPilot : IVehiclePilot
    {
        public DriverInput Drive(VehicleController vehicle, float dt)
        {
            // The wheel angle that holds the circle, as a share of the lock at this speed.
            float wheelbase = vehicle.Tuning.FrontAxle + vehicle.Tuning.RearAxle;
            float wheel = MathF.Atan(wheelbase / CircleRadius) * 180f / MathF.PI;
            float steer = wheel / vehicle.Tuning.SteeringLockAt(MathF.Abs(vehicle.Speed));
            float gas = vehicle.Speed < CruiseSpeed ? 0.6f : 0f;
            return new DriverInput(steer, gas, 0);
        }
    }
}
