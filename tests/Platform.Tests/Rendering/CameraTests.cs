/*
 * Runs cameras in a headless host and checks which one is drawn and where it stands. The first two
 * tests spawn cameras into an empty scene and read DrawnCamera from the RenderWorld after a step.
 * The chase tests share ChaseRig, then move or turn the truck, or put a wall behind it, and read
 * the camera's View. The path test sends a camera along spawned waypoints. A step or a run comes
 * between a change and its check, because the view follows as frames pass.
 */
using System.Globalization;
using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>Cameras by "name:priority", in activation order; a leading '-' leaves that camera inactive.</summary>
    [Theory]
    [InlineData("intro:1,drv_cam:5,finish:10", "finish")]
    [InlineData("intro:1,drv_cam:5,-finish:10", "drv_cam")]
    [InlineData("drv_cam:5,intro:1", "drv_cam")]            // an intro camera left on stays beneath drv_cam
    [InlineData("a:3,b:3", "b")]                            // a tie goes to the one activated last
    [InlineData("-a:3", "")]
    public void The_drawn_camera_is_the_active_one_with_the_highest_priority(string cameras, string expected)
    {
        var scene = new Scene("Cameras");
        var entries = cameras.Split(',');
        using var host = new HeadlessHost(new CodeSceneSource());
        host.Run(scene);
        foreach (var entry in entries)
        {
            // "-finish:10" gives the name "finish" and the priority 10; its leading '-' is read
            // again below to spawn the object inactive.
            var parts = entry.TrimStart('-').Split(':');
            var o = new SceneObject(parts[0], active: !entry.StartsWith('-'));
            o.AddComponent(new Camera { Priority = int.Parse(parts[1], CultureInfo.InvariantCulture) });
            // The scene is already running, so spawning in list order makes that the activation
            // order, which decides the tie in "a:3,b:3".
            host.Engine.Spawn(o);
        }
        host.Step();
        var drawn = host.Engine.GetSystem<RenderWorld>().DrawnCamera;
        // With no active camera DrawnCamera is null, which becomes the "" expected for "-a:3".
        Assert.Equal(expected, drawn?.Object.Name ?? "");
    }

    [Fact]
    public void Reactivating_a_camera_of_equal_priority_cuts_back_to_it()
    {
        using var host = new HeadlessHost(new CodeSceneSource());
        host.Run(new Scene("Cut"));
        var a = host.Engine.Spawn(new SceneObject("a"));
        a.AddComponent(new Camera { Priority = 2 });
        var b = host.Engine.Spawn(new SceneObject("b"));
        b.AddComponent(new Camera { Priority = 2 });
        // Switching a off and on makes it the latest to be activated. Without this, b would win
        // the tie as the later spawn.
        a.SetActive(false);
        a.SetActive(true);
        host.Step();
        Assert.Equal("a", host.Engine.GetSystem<RenderWorld>().DrawnCamera!.Object.Name);
    }

    /// <summary>
    /// Puts the truck at the origin with its nose towards +Z and steps once, so the camera stands
    /// at its offset, (0, 6, -14). The caller owns the host and must dispose it.
    /// </summary>
    private static (HeadlessHost host, SceneObject truck, Camera camera) ChaseRig()
    {
        var host = new HeadlessHost(new CodeSceneSource());
        host.Run(new Scene("Chase"));
        var truck = host.Engine.Spawn(new SceneObject("Truck"));
        var rig = new SceneObject("drv_cam");
        var camera = new Camera { Mode = CameraMode.Chase, Target = truck, Offset = new(0, 6, -14), Smoothing = 5 };
        rig.AddComponent(camera);
        host.Engine.Spawn(rig);
        host.Step();
        return (host, truck, camera);
    }

    [Fact]
    public void A_chase_camera_starts_behind_and_above_its_target_and_looks_at_it()
    {
        var (host, truck, camera) = ChaseRig();
        using var _ = host;
        truck.Rotation = Rotations.FromHeadingDegrees(90); // nose towards +X
        // Snap skips the smoothing; otherwise one step would leave the camera still on its way
        // from its old place behind the unturned truck.
        camera.Snap();
        host.Step();
        AssertNear(new Vector3(-14, 6, 0), camera.View.Position);
        // The camera aims 1.5 m above the truck's position, not at the ground point itself.
        AssertNear(new Vector3(0, 1.5f, 0), camera.View.Target);
    }

    [Fact]
    public void A_chase_camera_lags_behind_a_moving_target_then_catches_up()
    {
        var (host, truck, camera) = ChaseRig();
        using var _ = host;
        truck.Position = new Vector3(0, 0, 10);
        host.Step();
        float afterOneFrame = camera.View.Position.Z;
        // The truck's 10 m move shifts the resting place from z -14 to z -4. One frame must land
        // strictly between, at least 0.1 m from either end.
        Assert.InRange(afterOneFrame, -14f + 0.1f, -4f - 0.1f); // moved, but not all the way
        host.RunFor(3);
        AssertNear(new Vector3(0, 6, -4), camera.View.Position);
    }

    [Theory]
    // what stands 8 m behind the truck (its height), and how far behind the truck the camera ends up (z range)
    [InlineData("nothing", 0f, -14.1f, -13.9f)]
    [InlineData("a building", 5f, -8f, -6f)] // pulled in, clear of its face at -7.8
    [InlineData("a low fence", 1.2f, -14.1f, -13.9f)] // the sight line passes over it
    public void A_chase_camera_pulls_in_rather_than_look_through_a_wall(string what, float height, float nearest, float farthest)
    {
        var (host, truck, camera) = ChaseRig();
        using var _ = host;
        camera.AvoidWalls = true;
        if (height > 0)
        {
            // Turned 90 degrees, the box's 30 m length runs across the view and its 0.4 m
            // thickness lies along z, from -8.2 to -7.8. The sight line rises from 1.5 m at the
            // truck to 6 m at z -14, so it is about 4.1 m up at the wall: below the building's 5
            // m, above the fence's 1.2 m.
            var wall = new SceneObject("Wall") { LocalPosition = new Vector3(0, 0, -8), LocalRotation = Rotations.FromHeadingDegrees(90) };
            wall.AddComponent(new Cargoway.Platform.Physics.BoxCollider { Size = new Vector3(0.4f, height, 30) });
            host.Engine.Spawn(wall);
        }
        host.Step();
        camera.Snap();
        host.RunFor(2);
        float z = camera.View.Position.Z;
        Assert.True(z >= nearest && z <= farthest, $"behind {what} the camera stands at z {z}, not in {nearest} to {farthest}");
    }

    [Fact]
    public void A_paused_game_holds_the_chase_camera_where_it_is()
    {
        var (host, truck, camera) = ChaseRig();
        using var _ = host;
        // Frames still run at time scale 0, but no game time passes, so the camera must not ease
        // towards the moved truck's z -4.
        host.Engine.Clock.TimeScale = 0;
        truck.Position = new Vector3(0, 0, 10);
        host.Step(30);
        AssertNear(new Vector3(0, 6, -14), camera.View.Position);
    }

    [Theory]
    [InlineData(1.0, false, 5, 0, 0)]
    [InlineData(3.0, false, 10, 0, 5)]
    [InlineData(10.0, false, 10, 0, 10)]   // stops at the last waypoint
    [InlineData(5.0, true, 5, 0, 0)]       // 25 m on a 20 m loop: 5 m into the first leg
    public void A_path_camera_travels_its_waypoints_at_its_speed(double seconds, bool loop, float x, float y, float z)
    {
        using var host = new HeadlessHost(new CodeSceneSource());
        host.Run(new Scene("Path"));
        var points = new[] { new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 0, 10) }
            .Select((p, i) => host.Engine.Spawn(new SceneObject($"p{i}") { LocalPosition = p })).ToList();
        var rig = new SceneObject("intro_cam");
        // The two legs are 10 m each. At 5 m/s, 3 s is 15 m: the whole first leg and 5 m of the
        // second. When looping, the way back from the last point to the first adds no length, so
        // 25 m is one round of 20 m plus 5 m.
        var camera = new Camera { Mode = CameraMode.PathFollowing, Path = points, PathSpeed = 5, LoopPath = loop };
        rig.AddComponent(camera);
        host.FrameTime = 0.05f;
        host.Engine.Spawn(rig);
        host.RunFor(seconds);
        AssertNear(new Vector3(x, y, z), camera.View.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.02f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
