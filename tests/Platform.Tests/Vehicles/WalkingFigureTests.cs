/*
 * Puts an on-foot figure into small scenes and checks how it walks, turns, stops at walls, passes
 * trigger volumes, takes input and the camera over from the truck, and follows waypoints. Figure
 * and Volume build the objects, the tests set input or attach an autopilot, and the host's steps
 * move everything. Results are read from the body's plane position and angle and from the
 * TriggerRecorder reports, where "+" marks an entry and "-" an exit. Distances checked after 60
 * steps count as one second's travel, which relies on a frame time of 1/60 s.
 */
using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Tests.Physics;
using Cargoway.Platform.Vehicles;
using static Cargoway.Platform.Tests.Physics.PhysicsFixture;

namespace Cargoway.Platform.Tests.Vehicles;

public class WalkingFigureTests
{
    /// <summary>An on-foot figure facing plane +x: a dynamic disc of 0.3 m.</summary>
    private static SceneObject Figure(Vector2 plane, bool active = true)
    {
        var figure = At("Walker", plane, headingDegrees: 90, tag: "Player", active: active);
        figure.AddComponent(new RigidBody { Mass = 80, AngularDrag = 0 });
        figure.AddComponent(new CircleCollider { Radius = 0.3f });
        figure.AddComponent(new WalkingFigure());
        figure.AddComponent(new TriggerRecorder());
        return figure;
    }

    /// <summary>
    /// A trigger box, depth metres along plane x and 4 m across it, so a figure walking along +x
    /// cannot miss it. It carries its own recorder, so a test can compare what the volume and the
    /// walker each report.
    /// </summary>
    private static SceneObject Volume(string name, Vector2 plane, float depth = 1f)
    {
        var v = Box(name, plane, depth, 4f, trigger: true, tag: name);
        v.AddComponent(new TriggerRecorder());
        return v;
    }

    [Theory]
    [InlineData("Up", 1.5f, 0f)]      // a walking pace straight ahead
    [InlineData("W", 1.5f, 0f)]
    [InlineData("Down", -0.7f, 0f)]   // stepping back
    [InlineData("Right", 0f, -140f)]  // turning right on the spot lowers the heading
    [InlineData("A", 0f, 140f)]
    [InlineData("stick up", 1.5f, 0f)]
    [InlineData("pad left", 0f, 140f)]
    public void The_player_walks_the_figure_with_keys_stick_or_pad(string control, float metresPerSecond, float degreesPerSecond)
    {
        using var host = Run(s => s.Roots.Add(Figure(Vector2.Zero)));
        var input = host.Engine.Input;
        var body = host.Get<RigidBody>("Walker");
        // Taken before any input, so the distance is measured along the direction the figure first
        // faced, even if it turns.
        float heading = body.PlaneAngle;
        var figure = host.Get<WalkingFigure>("Walker");
        switch (control)
        {
            case "stick up":
                // The stick's rectangle depends on the screen size, so it is asked for and not
                // written as fixed pixels. The press lands in its centre and gets a step of its
                // own, so the stick is held before the pointer moves.
                var stick = DrivingControlsLayout.For(input.ScreenWidth, input.ScreenHeight).Stick;
                var centre = new Vector2(stick.X + stick.Width / 2, stick.Y + stick.Height / 2);
                input.Pointer = centre;
                input.PointerDown = true;
                input.PointerPressed = true;
                host.Step();
                // Screen y grows downwards, so up is a subtraction, while StickKnob.Y checked
                // below is positive for up.
                input.Pointer = centre - new Vector2(0, stick.Height / 2); // pushed fully up
                break;
            case "pad left": input.LeftStick = new Vector2(-1, 0); break;
            default: input.KeyDown(control); break;
        }
        // One step with the input applied comes before the start is recorded, so the measured
        // second begins with the control already in effect.
        host.Step();
        var start = body.PlanePosition;
        float startAngle = body.PlaneAngle;
        host.Step(60);

        float along = Vector2.Dot(body.PlanePosition - start, GroundPlane.Forward(heading));
        // Compared after rounding to one decimal: 1.46 m in the second passes as 1.5, 1.44 does
        // not.
        Assert.Equal(metresPerSecond, along, 1);
        // Radians turned to degrees and rounded to whole ones. The plain difference relies on
        // PlaneAngle not jumping by a full turn within the second.
        Assert.Equal(degreesPerSecond, (body.PlaneAngle - startAngle) * 180f / MathF.PI, 0);
        if (control == "stick up") Assert.True(figure.StickHeld && figure.StickKnob.Y > 0.9f);
    }

    [Fact]
    public void Under_a_shown_cover_the_stick_takes_no_press_and_the_keys_still_walk()
    {
        using var host = Run(s =>
        {
            s.Roots.Add(Figure(Vector2.Zero));
            // A bare object is enough for a cover, since the figure only needs to know whether it
            // is shown.
            s.Roots.Add(new SceneObject("Fade"));
        });
        var input = host.Engine.Input;
        var figure = host.Get<WalkingFigure>("Walker");
        figure.StepAsideFor.Add(host.Find("Fade"));
        var stick = DrivingControlsLayout.For(input.ScreenWidth, input.ScreenHeight).Stick;
        // The same spot that takes hold of the stick in the test above, so only the cover can make
        // this press fail.
        input.Pointer = new Vector2(stick.X + stick.Width / 2, stick.Y + stick.Height / 2);
        input.PointerDown = true;
        input.PointerPressed = true;
        host.Step();
        Assert.True(figure.SteppedAside);
        Assert.False(figure.StickHeld);

        input.PointerPressed = false;
        input.KeyDown("Up");
        var start = host.Get<RigidBody>("Walker").PlanePosition;
        host.Step(60);
        // A full second at 1.5 m/s would give about 1.5 m; the limit of 1 m leaves room for
        // getting under way.
        Assert.True(host.Get<RigidBody>("Walker").PlanePosition.X - start.X > 1f);

        host.Find("Fade").SetActive(false);
        // Checked without a step in between: hiding the cover must take effect at once.
        Assert.False(figure.SteppedAside);
    }

    [Fact]
    public void A_wall_stops_the_walking_figure()
    {
        using var host = Run(s =>
        {
            s.Roots.Add(Figure(Vector2.Zero));
            s.Roots.Add(Box("Wall", new Vector2(2, 0), 0.2f, 4));
        });
        host.Engine.Input.KeyDown("Up");
        // Four seconds would carry a free figure about 6 m, far past the wall. It should rest at
        // 1.9 - 0.3 = 1.6, and the range allows 1 cm beyond that.
        host.Step(240);
        Assert.InRange(host.Get<RigidBody>("Walker").PlanePosition.X, 1.5f, 1.61f); // wall face 1.9, radius 0.3
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Walking_through_volumes_reports_one_entry_and_one_exit_each(int volumes)
    {
        using var host = Run(s =>
        {
            s.Roots.Add(Figure(Vector2.Zero));
            s.Roots.Add(Volume("door1", new Vector2(3, 0)));
            // door1 spans x 2.5 to 3.5 and start 2.9 to 3.9, so the figure is inside both for a
            // while. At x = 6 it has left both.
            if (volumes == 2) s.Roots.Add(Volume("start", new Vector2(3.4f, 0))); // overlaps the first
        });
        host.Engine.Input.KeyDown("Up");
        host.RunUntil(() => host.Get<RigidBody>("Walker").PlanePosition.X > 6, 10);

        var walker = host.Get<TriggerRecorder>("Walker").Reports;
        var names = volumes == 2 ? new[] { "door1", "start" } : new[] { "door1" };
        foreach (var name in names)
        {
            Assert.Equal(["+Walker", "-Walker"], host.Get<TriggerRecorder>(name).Reports);
            // The check for 0 or more is needed because IndexOf gives -1 for a missing entry,
            // which would still count as before the exit.
            Assert.True(walker.IndexOf("+" + name) >= 0 && walker.IndexOf("+" + name) < walker.IndexOf("-" + name));
        }
        // Catches repeated or stray reports that IndexOf would pass over: two volumes must give
        // exactly four.
        Assert.Equal(2 * volumes, walker.Count);
    }

    [Fact]
    public void While_the_figure_is_shown_the_player_walks_and_the_truck_takes_no_input()
    {
        using var host = Run(s =>
        {
            // Twenty metres to the side, so the truck and the walker cannot touch.
            s.Roots.Add(TruckFixture.Truck("Truck", new Vector2(0, 20), headingDegrees: 90));
            var controller = new SceneObject("Controller");
            controller.AddComponent(new DrivingControls());
            s.Roots.Add(controller);
            s.Roots.Add(Figure(Vector2.Zero));
        });
        var truck = host.Get<VehicleController>("Truck");
        host.Engine.Input.KeyDown("Up");
        host.Step(60);
        Assert.Equal(DriverInput.None, truck.Input);
        Assert.Equal(0f, truck.Speed, 3);
        Assert.True(host.Get<RigidBody>("Walker").PlanePosition.X > 1f);

        // "Up" stays held from before, so the same key passes from the walker to the truck without
        // a new press.
        host.Find("Walker").SetActive(false);
        host.Step(60);
        Assert.Equal(1f, truck.Input.Gas);
        Assert.True(truck.Speed > 0.5f);
    }

    [Fact]
    public void The_follow_camera_chases_the_figure_while_it_is_shown_and_is_given_back_after()
    {
        using var host = Run(s =>
        {
            var truck = TruckFixture.Truck("Truck", new Vector2(0, 20), headingDegrees: 90);
            s.Roots.Add(truck);
            var cameraObject = new SceneObject("drv_cam");
            cameraObject.AddComponent(new Camera { Target = truck, Mode = CameraMode.Chase });
            s.Roots.Add(cameraObject);
            // Starts hidden so that FollowCamera can be set before the figure is first shown; the
            // camera is taken and given back inside SetActive, with no step needed.
            s.Roots.Add(Figure(Vector2.Zero, active: false));
        });
        var camera = host.Get<Camera>("drv_cam");
        host.Get<WalkingFigure>("Walker").FollowCamera = camera;
        host.Find("Walker").SetActive(true);
        Assert.Same(host.Find("Walker"), camera.Target);
        host.Find("Walker").SetActive(false);
        Assert.Same(host.Find("Truck"), camera.Target);
    }

    [Fact]
    public void The_walking_autopilot_walks_round_a_wall_through_the_door_volume_to_the_last_waypoint()
    {
        using var host = Run(s =>
        {
            s.Roots.Add(Figure(Vector2.Zero));
            // A wall across the way with a gap at y = 3..4.5, a door volume in the gap, and a start volume beyond.
            s.Roots.Add(Box("WallSouth", new Vector2(3, -2), 0.3f, 10));
            s.Roots.Add(Box("WallNorth", new Vector2(3, 7.25f), 0.3f, 5.5f));
            s.Roots.Add(Volume("door1", new Vector2(3, 3.75f), depth: 0.6f));
            s.Roots.Add(Volume("start", new Vector2(8, 3.75f)));
            // P1 lines the figure up with the gap first. A straight walk from the origin to P2
            // would cross x = 3 at y = 2.25, which is inside the south wall.
            s.Roots.Add(At("P1", new Vector2(1.5f, 3.75f)));
            s.Roots.Add(At("P2", new Vector2(5, 3.75f)));
            s.Roots.Add(At("P3", new Vector2(8, 3.75f)));
        });
        // The order of the waypoints is the route. No key is pressed in this test, so the pilot
        // alone moves the figure.
        var pilot = new WalkingAutopilot { Waypoints = { host.Find("P1"), host.Find("P2"), host.Find("P3") } };
        host.Find("Walker").AddComponent(pilot);
        host.RunUntil(() => pilot.Arrived, 30);

        Assert.True(Vector2.Distance(host.Get<RigidBody>("Walker").PlanePosition, new Vector2(8, 3.75f)) <= pilot.ArrivalRadius + 0.05f);
        Assert.Equal(["+Walker", "-Walker"], host.Get<TriggerRecorder>("door1").Reports);
        // Only an entry, because P3 is the centre of this volume and the figure stops inside it.
        Assert.Equal(["+Walker"], host.Get<TriggerRecorder>("start").Reports);
    }
}
