using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Tests.Physics;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Platform.Tests.Vehicles;

/// <summary>A 15 t, 2.5 m by 9 m rigid truck: a cab and a box body on one rigid body, with a drive model.</summary>
internal static class TruckFixture
{
    public const float Width = 2.5f;
    public const float Nose = 4.7f, Tail = 4.3f; // metres ahead of and behind the truck's origin

    public static SceneObject Truck(string name, Vector2 plane, float headingDegrees, float drag = 0f)
    {
        var truck = PhysicsFixture.At(name, plane, headingDegrees, tag: "Player");
        truck.AddComponent(new RigidBody { Mass = 15000, AngularDrag = 0, Drag = drag });
        truck.AddComponent(new BoxCollider { Size = new Vector3(Width, 3, 2.4f), Offset = new Vector3(0, 0, 3.5f) });
        truck.AddComponent(new BoxCollider { Size = new Vector3(Width, 3, 6.6f), Offset = new Vector3(0, 0, -1.0f) });
        truck.AddComponent(new VehicleController());
        truck.AddComponent(new TriggerRecorder());
        return truck;
    }

    /// <summary>The truck's four corners on the plane.</summary>
    public static Vector2[] Corners(RigidBody body)
    {
        float half = Width / 2;
        // Body frame: x to the object's +X (its left side), y to its -Z (backwards).
        return new[] { new Vector2(half, -Nose), new Vector2(-half, -Nose), new Vector2(half, Tail), new Vector2(-half, Tail) }
            .Select(body.WorldPoint).ToArray();
    }

    /// <summary>Steady controls, or controls from a function of the truck.</summary>
    public sealed class Script : IVehiclePilot
    {
        public DriverInput Controls;
        public Func<VehicleController, DriverInput>? Plan;
        public DriverInput Drive(VehicleController vehicle, float dt) => Plan?.Invoke(vehicle) ?? Controls;
    }
}
