using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using static Cargoway.Platform.Tests.Physics.PhysicsFixture;

namespace Cargoway.Platform.Tests.Physics;

public class TriggerVolumeTests
{
    /// <summary>A body of two boxes (a cab and a long load bed) facing +x on the plane, with a recorder.</summary>
    private static SceneObject Rig(Vector2 plane)
    {
        var rig = At("Rig", plane, headingDegrees: 90, tag: "Player");
        rig.AddComponent(new RigidBody { Mass = 12000 });
        rig.AddComponent(new TriggerRecorder());
        // The cab spans z 2.5 to 4.5 and the bed -4.5 to 2.5, so the boxes meet without a gap. On
        // the way through, the cab leaves a volume before the bed does, which would give extra
        // reports if contacts were counted per collider instead of per body.
        var cab = new SceneObject("Cab") { LocalPosition = new Vector3(0, 0, 3.5f) };
        cab.AddComponent(new BoxCollider { Size = new Vector3(2.5f, 3, 2) });
        var bed = new SceneObject("Bed") { LocalPosition = new Vector3(0, 0, -1f) };
        bed.AddComponent(new BoxCollider { Size = new Vector3(2.5f, 1, 7) });
        rig.AddChild(cab);
        rig.AddChild(bed);
        return rig;
    }

    /// <summary>
    /// Trigger box centred at (x, 0), depth metres long along the direction of travel and 6 m
    /// across it. With the default depth, x = 20 covers 19.5 to 20.5. The recorder makes the
    /// volume's side of each report checkable too.
    /// </summary>
    private static SceneObject Volume(string name, float x, float depth = 1f, bool active = true)
    {
        var v = Box(name, new Vector2(x, 0), depth, 6f, trigger: true, tag: name, active: active);
        v.AddComponent(new TriggerRecorder());
        return v;
    }

    [Theory]
    [InlineData("Rig", 1, 5f)]
    [InlineData("Rig", 1, 30f)]
    [InlineData("Rig", 2, 5f)]
    [InlineData("Rig", 2, 30f)]
    [InlineData("Puck", 1, 30f)]
    [InlineData("Puck", 2, 30f)]
    [InlineData("Truck", 1, 5f)]
    [InlineData("Truck", 1, 30f)] // half a metre a step past a volume one metre deep
    [InlineData("Truck", 2, 30f)]
    public void A_pass_through_volumes_reports_one_entry_and_one_exit_to_each_side(string bodyName, int volumes, float speed)
    {
        using var host = Run(s =>
        {
            s.Roots.Add(bodyName switch
            {
                "Rig" => Rig(Vector2.Zero),
                "Truck" => Vehicles.TruckFixture.Truck("Truck", Vector2.Zero, headingDegrees: 90),
                _ => Puck("Puck", Vector2.Zero, radius: 0.3f),
            });
            s.Roots.Add(Volume("V1", 20f));
            if (volumes == 2) s.Roots.Add(Volume("V2", 20.5f)); // overlaps V1 by half a metre
        });
        var body = host.Get<RigidBody>(bodyName);
        body.PlaneVelocity = new Vector2(speed, 0);
        // A little gas, so that a truck's engine braking does not stop it short of the far side.
        if (body.Object.GetComponent<Cargoway.Platform.Vehicles.VehicleController>() is { } truck)
            truck.Pilot = new Vehicles.TruckFixture.Script { Controls = new Cargoway.Platform.Vehicles.DriverInput(0, 0.3f, 0) };
        host.RunUntil(() => body.PlanePosition.X > 40, 20);

        var bodyReports = host.Get<TriggerRecorder>(bodyName).Reports;
        for (int i = 1; i <= volumes; i++)
        {
            Assert.Equal(new[] { "+" + bodyName, "-" + bodyName }, host.Get<TriggerRecorder>("V" + i).Reports);
            Assert.Equal(1, bodyReports.Count(r => r == "+V" + i));
            Assert.Equal(1, bodyReports.Count(r => r == "-V" + i));
            Assert.True(bodyReports.IndexOf("+V" + i) < bodyReports.IndexOf("-V" + i));
        }
        Assert.Equal(2 * volumes, bodyReports.Count);
    }

    [Theory]
    [InlineData("deactivate", false, new[] { "+Puck" })]
    [InlineData("deactivate", true, new[] { "+Puck", "+Puck", "-Puck" })]
    [InlineData("disable collider", false, new[] { "+Puck" })]
    [InlineData("disable collider", true, new[] { "+Puck", "+Puck", "-Puck" })]
    [InlineData("destroy", false, new[] { "+Puck" })]
    public void A_volume_that_leaves_the_world_with_the_body_inside_reports_no_exit(string removal, bool backWhileInside, string[] expected)
    {
        using var host = Run(s =>
        {
            s.Roots.Add(Puck("Puck", Vector2.Zero));
            s.Roots.Add(Volume("V1", 6f, depth: 6f)); // from x = 3 to x = 9
        });
        var body = host.Get<RigidBody>("Puck");
        var volume = host.Find("V1");
        var recorder = host.Get<TriggerRecorder>("V1");
        body.PlaneVelocity = new Vector2(2, 0);
        host.RunUntil(() => body.PlanePosition.X > 4.5f, 5);
        Assert.Equal(["+Puck"], recorder.Reports);

        switch (removal)
        {
            case "deactivate": volume.SetActive(false); break;
            case "disable collider": volume.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "destroy": volume.Destroy(); break;
        }
        host.Step(30);
        if (backWhileInside)
        {
            if (removal == "deactivate") volume.SetActive(true);
            else volume.GetComponent<BoxCollider>()!.Enabled = true;
        }
        host.RunUntil(() => body.PlanePosition.X > 12f, 10);
        host.Step(10);

        Assert.Equal(expected, recorder.Reports);
        Assert.Equal(expected.Select(r => r[0] + "V1"), host.Get<TriggerRecorder>("Puck").Reports);
    }

    /// <summary>Hides another object when something enters its own object's volume.</summary>
    private sealed class HideOnEntry : Component
    {
        public SceneObject? Target;
        protected internal override void OnTriggerEntered(SceneObject other) => Target?.SetActive(false);
    }

    [Fact]
    public void An_entry_whose_volume_was_hidden_by_an_earlier_report_of_the_same_step_is_dropped()
    {
        using var host = Run(s =>
        {
            s.Roots.Add(Puck("Puck", new Vector2(-10, 0)));
            var a = Volume("V1", 0f, depth: 4f);
            var b = Volume("V2", 0.5f, depth: 4f);
            a.AddComponent(new HideOnEntry { Target = b });
            b.AddComponent(new HideOnEntry { Target = a });
            s.Roots.Add(a);
            s.Roots.Add(b);
        });
        host.Step();
        host.Find("Puck").Position = Vector3.Zero; // inside both at once
        host.Step(30);
        host.Find("Puck").Position = GroundPlane.ToWorld(new Vector2(30, 0));
        host.Step(30);

        // Whichever volume reported first hid the other: only the survivor's entry and exit are heard.
        var puck = host.Get<TriggerRecorder>("Puck").Reports;
        Assert.Equal(2, puck.Count);
        Assert.Equal("+" + puck[1][1..], puck[0]);
        Assert.Equal("-" + puck[0][1..], puck[1]);
        Assert.Equal(["+Puck", "-Puck"], host.Get<TriggerRecorder>(puck[0][1..]).Reports);
        var hidden = puck[0][1..] == "V1" ? "V2" : "V1";
        Assert.Empty(host.Get<TriggerRecorder>(hidden).Reports);
    }

    [Fact]
    public void A_volume_in_an_inactive_group_reports_nothing()
    {
        using var host = Run(s =>
        {
            var group = new SceneObject("Level4", active: false);
            group.AddChild(Volume("V1", 5f));
            s.Roots.Add(group);
            s.Roots.Add(Puck("Puck", Vector2.Zero));
        });
        host.Get<RigidBody>("Puck").PlaneVelocity = new Vector2(5, 0);
        // At 60 steps a second this is 3 s, or about 15 m at 5 m/s, far enough to enter and leave
        // an active volume at x = 5.
        host.Step(180);
        Assert.Empty(host.Get<TriggerRecorder>("Puck").Reports);
        Assert.Empty(host.Get<TriggerRecorder>("Level4/V1").Reports);
    }

    [Theory]
    // A volume 4 m square turned 45 degrees at the origin: its corners lie 2.83 m out along the axes, and its
    // bounding box reaches 2.83 m each way, so a body off its edges at the diagonal is in the box but not the volume.
    [InlineData("box", 2.1f, 2.1f, false)]  // a 1 m box 0.26 m off the diagonal edge: bounding boxes overlap, shapes do not
    [InlineData("box", 1.5f, 1.5f, true)]
    [InlineData("box", 3.2f, 0f, true)]     // reaching the corner on the axis
    [InlineData("box", 3.4f, 0f, false)]
    [InlineData("disc", 2.0f, 2.0f, false)] // a 0.5 m disc 0.83 m off the edge
    [InlineData("disc", 1.6f, 1.6f, true)]
    [InlineData("disc", 3.2f, 0f, true)]    // 0.37 m from the corner
    [InlineData("disc", 3.4f, 0f, false)]
    public void A_volume_reports_a_body_only_where_their_shapes_overlap(string shape, float x, float y, bool expectEntry)
    {
        using var host = Run(s =>
        {
            s.Roots.Add(Box("V1", Vector2.Zero, 4, 4, trigger: true, headingDegrees: 45));
            var body = shape == "disc" ? Puck("Body", new Vector2(x, y)) : Box("Body", new Vector2(x, y), 1, 1);
            if (shape == "box")
            {
                body.AddComponent(new RigidBody { Mass = 80 });
                body.AddComponent(new TriggerRecorder());
            }
            s.Roots.Add(body);
        });
        host.Step(3);
        Assert.Equal(expectEntry ? ["+V1"] : Array.Empty<string>(), host.Get<TriggerRecorder>("Body").Reports);
    }
}
