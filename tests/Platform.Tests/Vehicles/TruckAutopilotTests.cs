using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Tests.Physics;
using Cargoway.Platform.Vehicles;
using static Cargoway.Platform.Tests.Physics.PhysicsFixture;

namespace Cargoway.Platform.Tests.Vehicles;

public class TruckAutopilotTests
{
    // Plane coordinates (a box at heading 0 is X wide along plane x and Z long along plane y; heading 90 swaps them).
    // The truck starts at the origin facing +y, drives 30 m to a right-hand bend, then 30 m along
    // +x into a bay 3.5 m wide (1 m wider than the truck) between kerbs, with a wall at its end.
    private const float RoadHalfWidth = 4f, BayWidth = TruckFixture.Width + 1f, BayLength = 11f;
    private static readonly Vector2 Bend = new(0, 30), BayCentre = new(30, 30);

    private static void BuildRoute(Scene s)
    {
        s.Roots.Add(TruckFixture.Truck("Truck", Vector2.Zero, headingDegrees: 180)); // heading 180 faces plane +y
        // The block inside the bend (its corner at (4, 26)) and the outer walls of both legs.
        s.Roots.Add(Box("Block", new Vector2(20, 10), 32, 32));
        s.Roots.Add(Box("OuterWest", new Vector2(-RoadHalfWidth - 0.5f, 16), 1, 40));
        s.Roots.Add(Box("OuterNorth", new Vector2(16, 30 + RoadHalfWidth + 0.5f), 40, 1));
        // The bay: two kerbs, an end wall, and its volume.
        float kerbX = BayCentre.X;
        s.Roots.Add(Box("KerbLeft", new Vector2(kerbX, BayCentre.Y + BayWidth / 2 + 0.15f), 0.3f, BayLength, headingDegrees: 90));
        s.Roots.Add(Box("KerbRight", new Vector2(kerbX, BayCentre.Y - BayWidth / 2 - 0.15f), 0.3f, BayLength, headingDegrees: 90));
        s.Roots.Add(Box("EndWall", new Vector2(BayCentre.X + BayLength / 2 + 0.5f, BayCentre.Y), 1, 8));
        var bay = Box("Bay", BayCentre, BayWidth, BayLength, trigger: true, headingDegrees: 90, tag: "park");
        bay.AddComponent(new TriggerRecorder());
        s.Roots.Add(bay);
        s.Roots.Add(At("Bend", Bend));
        s.Roots.Add(At("Park", BayCentre));
    }

    [Fact]
    public void The_autopilot_parks_in_a_bay_60_m_away_round_a_right_angle_corner()
    {
        using var host = Run(BuildRoute);
        var truck = host.Find("Truck");
        var pilot = new TruckAutopilot { Waypoints = { host.Find("Bend"), host.Find("Park") } };
        truck.AddComponent(pilot);
        var body = host.Get<RigidBody>("Truck");
        var bayVolume = host.Find("Bay");

        host.RunUntil(() => pilot.Arrived || pilot.GaveUp, 90);

        Assert.True(pilot.Arrived, $"gave up after {pilot.Recoveries} tries at {body.PlanePosition}");
        Assert.True(MathF.Abs(host.Get<VehicleController>("Truck").Speed) < 0.05f);
        foreach (var corner in TruckFixture.Corners(body))
        {
            Assert.InRange(corner.X, BayCentre.X - BayLength / 2, BayCentre.X + BayLength / 2);
            Assert.InRange(corner.Y, BayCentre.Y - BayWidth / 2, BayCentre.Y + BayWidth / 2);
        }
        Assert.Equal(["+Truck"], host.Get<TriggerRecorder>("Bay").Reports);
        Assert.True(host.Engine.GetSystem<PhysicsWorld>().IsInside(bayVolume, truck));
    }

    [Fact]
    public void The_autopilot_backs_away_from_a_wall_it_is_stuck_against_and_then_gets_round_it()
    {
        using var host = Run(s =>
        {
            s.Roots.Add(TruckFixture.Truck("Truck", Vector2.Zero, headingDegrees: 90)); // facing +x, nose at x = 4.7
            s.Roots.Add(Box("Wall", new Vector2(6.15f, -9), 0.3f, 22)); // face at x = 6, from y = -20 to y = 2
            s.Roots.Add(At("Goal", new Vector2(14, 10)));
        });
        var pilot = new TruckAutopilot { Waypoints = { host.Find("Goal") } };
        host.Find("Truck").AddComponent(pilot);
        var body = host.Get<RigidBody>("Truck");

        host.RunUntil(() => pilot.Arrived || pilot.GaveUp, 120);

        Assert.True(pilot.Arrived, $"gave up at {body.PlanePosition} after {pilot.Recoveries} tries");
        Assert.True(pilot.Recoveries >= 1, "it never had to back away: the scene does not test what it claims");
        Assert.True(Vector2.Distance(body.PlanePosition, new Vector2(14, 10)) <= pilot.ArrivalTolerance);
    }
}
