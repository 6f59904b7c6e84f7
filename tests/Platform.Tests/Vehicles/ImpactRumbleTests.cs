using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Vehicles;
using static Cargoway.Platform.Tests.Physics.PhysicsFixture;

namespace Cargoway.Platform.Tests.Vehicles;

public class ImpactRumbleTests
{
    // speed into a wall (km/h), driven by a pilot, rumbles asked for, lowest and highest strength
    [Theory]
    [InlineData(40f, false, 1, 1f, 1f)]
    [InlineData(12f, false, 1, 0.3f, 0.6f)]
    [InlineData(40f, true, 0, 0f, 0f)]
    public void A_knock_of_the_players_truck_rumbles_once_stronger_the_harder_it_is(float kmh, bool piloted, int rumbles, float lowest, float highest)
    {
        using var host = Run(s =>
        {
            s.Roots.Add(TruckFixture.Truck("Truck", Vector2.Zero, headingDegrees: 90));
            // Just ahead of the nose, so the truck strikes it at about the speed it is given.
            s.Roots.Add(Box("Wall", new Vector2(TruckFixture.Nose + 2f, 0), 1, 20));
            s.Roots.Add(new SceneObject("Controller"));
        });
        var truck = host.Get<VehicleController>("Truck");
        var controls = new DrivingControls();
        controls.Vehicles.Add(truck);
        host.Find("Controller").AddComponent(controls);
        if (piloted) truck.Pilot = new TruckFixture.Script();
        var rumble = new ImpactRumble();
        host.Step();
        truck.Body!.PlaneVelocity = new Vector2(kmh / 3.6f, 0);

        var asked = new List<float>();
        for (int frame = 0; frame < 180; frame++)
        {
            host.Step();
            if (rumble.Update(host.Engine) is { } strength) asked.Add(strength);
        }

        Assert.Equal(1, truck.ImpactCount);
        Assert.Equal(rumbles, asked.Count);
        foreach (var s in asked) Assert.InRange(s, lowest, highest);
    }
}
