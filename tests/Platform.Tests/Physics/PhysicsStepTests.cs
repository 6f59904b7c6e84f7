/*
 * Checks how the physics world steps and how bodies and scene objects follow each other. Each test
 * builds a small scene through PhysicsFixture.Run, sets velocities or poses on the loaded bodies,
 * advances the headless host by whole frames and compares the outcome with a hand-calculated one.
 * At the default frame time and a time scale of 1 a frame is one fixed step of a sixtieth of a
 * second, so Step(60) stands for one second.
 */
using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using static Cargoway.Platform.Tests.Physics.PhysicsFixture;

namespace Cargoway.Platform.Tests.Physics;

/// <summary>
/// A whole number as the last argument of Assert.Equal is the count of decimal places compared: 3
/// means thousandths, 0 means whole units.
/// </summary>
public class PhysicsStepTests
{
    /// <summary>
    /// The expected count is frame time times scale, divided by the fixed step and rounded down:
    /// 1/60 s at scale 2 gives 2 steps.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 1)]
    [InlineData(1f / 60f, 0f, 0)]
    [InlineData(1f / 30f, 1f, 2)]
    [InlineData(1f / 60f, 2f, 2)]
    [InlineData(1f / 120f, 1f, 0)] // half a step: the remainder waits for the next frame
    [InlineData(1.0f, 1f, 15)]     // a long frame catches up at most a quarter of a second
    public void A_frame_takes_as_many_fixed_steps_as_its_scaled_time_allows(float frameTime, float timeScale, int expectedSteps)
    {
        using var host = Run(s => s.Roots.Add(Puck("Puck", Vector2.Zero)));
        host.Engine.Clock.TimeScale = timeScale;
        host.FrameTime = frameTime;
        host.Step();
        Assert.Equal(expectedSteps, host.Engine.GetSystem<PhysicsWorld>().StepsLastFrame);
    }

    [Fact]
    public void Time_scale_zero_freezes_a_moving_body()
    {
        using var host = Run(s => s.Roots.Add(Puck("Puck", Vector2.Zero)));
        var body = host.Get<RigidBody>("Puck");
        body.PlaneVelocity = new Vector2(3, 0);
        host.Step(10);
        var before = host.Find("Puck").Position;
        host.Engine.Clock.TimeScale = 0;
        host.Step(30);
        // The comparison is exact, since with the clock stopped no step may run at all.
        Assert.Equal(before, host.Find("Puck").Position);
        host.Engine.Clock.TimeScale = 1;
        host.Step(6);
        // The velocity outlives the freeze: six frames are 0.1 s, so at 3 m/s the puck gains 0.3
        // m.
        Assert.Equal(before.X + 3 * 0.1f, host.Find("Puck").Position.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 50f)]
    [InlineData(20f, 200f)]
    public void Drag_takes_drag_times_dt_of_the_velocity_each_step(float drag, float expectedDeceleration)
    {
        const float v0 = 10f, dt = PhysicsWorld.FixedStepSeconds;
        using var host = Run(s => s.Roots.Add(Puck("Puck", Vector2.Zero)));
        var body = host.Get<RigidBody>("Puck");
        body.Drag = drag;
        body.PlaneVelocity = new Vector2(v0, 0);

        host.Step();
        // With drag 5 one step takes 10 to about 9.167, and 0.833 lost in 1/60 s is a deceleration
        // of 50.
        float measured = (v0 - body.PlaneVelocity.X) / dt;
        Assert.Equal(expectedDeceleration, measured, 1);

        host.Step(29); // the law compounds: v = v0 (1 - drag dt)^n
        Assert.Equal(v0 * MathF.Pow(1 - drag * dt, 30), body.PlaneVelocity.X, 3);
    }

    [Fact]
    public void A_dynamic_body_writes_its_pose_back_and_keeps_its_objects_height()
    {
        using var host = Run(s =>
        {
            var puck = Puck("Puck", new Vector2(2, 3));
            // The body lives on the plane and knows no height, so 1.5 must survive each
            // write-back.
            puck.LocalPosition += new Vector3(0, 1.5f, 0);
            s.Roots.Add(puck);
        });
        var body = host.Get<RigidBody>("Puck");
        body.AngularDrag = 0;
        body.PlaneVelocity = new Vector2(0, 6); // plane +y is world -Z
        body.AngularVelocity = MathF.PI / 2;    // a quarter turn per second, raising the heading
        host.Step(60);
        var obj = host.Find("Puck");
        Assert.Equal(2f, obj.Position.X, 2);
        // One second at 6 m/s takes plane y from 3 to 9, which is world Z -9.
        Assert.Equal(-9f, obj.Position.Z, 1);
        Assert.Equal(1.5f, obj.Position.Y, 4);
        Assert.Equal(90f, Rotations.HeadingDegrees(obj.Rotation), 0);
    }

    [Fact]
    public void Moving_a_dynamic_bodys_object_from_code_puts_the_body_there_at_rest()
    {
        using var host = Run(s => s.Roots.Add(Puck("Puck", Vector2.Zero)));
        var body = host.Get<RigidBody>("Puck");
        body.PlaneVelocity = new Vector2(4, 0);
        host.Step(5);
        var obj = host.Find("Puck");
        obj.Position = new Vector3(50, 0, -20);
        obj.Rotation = Rotations.FromHeadingDegrees(90);
        host.Step();
        // World Z -20 is plane y 20.
        Assert.Equal(new Vector2(50, 20), body.PlanePosition);
        Assert.Equal(Vector2.Zero, body.PlaneVelocity);
        Assert.Equal(90f, Rotations.HeadingDegrees(obj.Rotation), 2);
    }

    [Fact]
    public void A_wall_in_an_inactive_group_takes_no_part_until_its_group_is_active()
    {
        // Assigned inside the build callback, which runs while Run loads the scene, so it is set
        // by the time it is used below.
        SceneObject? group = null;
        using var host = Run(s =>
        {
            group = new SceneObject("Level2", active: false);
            group.AddChild(Box("Wall", new Vector2(3, 0), 0.5f, 10f));
            s.Roots.Add(group);
            s.Roots.Add(Puck("Puck", Vector2.Zero));
        });
        var body = host.Get<RigidBody>("Puck");
        body.PlaneVelocity = new Vector2(5, 0);
        host.Step(60);
        // Unhindered, the puck covers 5 m in this second, well past the wall at 3.
        Assert.True(body.PlanePosition.X > 4, "the inactive wall stopped the puck");

        host.Find("Puck").Position = Vector3.Zero;
        group!.SetActive(true);
        // This step lets the body take up the moved pose, which also clears its velocity; a
        // velocity set before it would be lost.
        host.Step();
        body.PlaneVelocity = new Vector2(5, 0);
        host.Step(60);
        Assert.InRange(body.PlanePosition.X, 2f, 2.3f); // wall face at 2.75, puck radius 0.5
    }

    [Fact]
    public void A_kinematic_body_follows_its_object_and_pushes_what_it_meets()
    {
        using var host = Run(s =>
        {
            var pusher = Box("Pusher", new Vector2(0, 0), 1, 1);
            pusher.AddComponent(new RigidBody { Kind = BodyKind.Kinematic });
            s.Roots.Add(pusher);
            s.Roots.Add(Puck("Puck", new Vector2(2, 0), mass: 50));
        });
        var pusher = host.Find("Pusher");
        for (int frame = 1; frame <= 120; frame++)
        {
            pusher.Position = GroundPlane.ToWorld(new Vector2(frame * 2f / 60f, 0)); // 2 m/s for 2 s
            host.Step();
        }
        Assert.Equal(4f, host.Get<RigidBody>("Pusher").PlanePosition.X, 2);
        // The pusher ends at 4 with half a metre to its face, and the puck's radius adds another
        // half, so touching puts the puck at 5; 0.1 m of overlap is tolerated.
        Assert.True(host.Get<RigidBody>("Puck").PlanePosition.X >= 4.9f, "the puck was not pushed ahead of the kinematic body");
    }

    /// <summary>
    /// At 100 m/s a body moves about 1.67 m in one step, far more than the 0.05 m wall, so testing
    /// only the end positions of steps would miss it.
    /// </summary>
    [Theory]
    [InlineData("disc", 30f, 0.1f)]
    [InlineData("disc", 60f, 0.1f)]
    [InlineData("disc", 100f, 0.05f)]
    [InlineData("box", 5f, 1f)]
    [InlineData("box", 30f, 0.1f)]
    [InlineData("box", 100f, 0.05f)]
    public void A_fast_small_body_never_passes_a_thin_wall(string shape, float speed, float wallThickness)
    {
        using var host = Run(s =>
        {
            s.Roots.Add(Box("Wall", new Vector2(20, 0), wallThickness, 10f));
            var body = shape == "disc" ? Puck("Body", Vector2.Zero, radius: 0.2f) : Box("Body", Vector2.Zero, 0.4f, 0.4f);
            // Puck brings its own RigidBody, Box adds only a collider.
            if (shape == "box") body.AddComponent(new RigidBody { Mass = 80 });
            s.Roots.Add(body);
        });
        var body = host.Get<RigidBody>("Body");
        body.PlaneVelocity = new Vector2(speed, 0);
        host.Step(90);
        Assert.True(body.PlanePosition.X < 20, $"the body is at {body.PlanePosition.X:F2} m, beyond the wall");
    }
}
