/*
 * Checks the view of a truck's rear mirrors and when they are shown. The first test places a left
 * and a right mirror on a truck at several headings and compares each View with the truck's own
 * axes. The second switches the mirrors' group and a rival camera on and off, stepping the host
 * each time so that the RenderWorld's mirror list and drawn camera are up to date before they are
 * read.
 */
using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Rendering;

public class RearMirrorTests
{
    // A truck facing heading degrees; its left mirror at (1.5, 2.7, 4) in its own frame.
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void A_mirror_looks_back_along_its_truck_turned_a_little_out_to_its_side_and_down(float heading)
    {
        using var host = new HeadlessHost(new CodeSceneSource());
        host.Run(new Scene("Mirrors"));
        var truck = host.Engine.Spawn(new SceneObject("Truck"));
        truck.Rotation = GroundPlane.RotationOf(heading * MathF.PI / 180f);
        truck.Position = new Vector3(10, 0, -5);
        var left = Mirror(truck, "L", MirrorSide.Left, 1.5f);
        var right = Mirror(truck, "R", MirrorSide.Right, -1.5f);
        var back = -truck.Forward;
        // The truck's nose is its local +Z, so its left is local +X; that is why the left mirror
        // has x 1.5 and the right one -1.5.
        var truckLeft = Vector3.Transform(Vector3.UnitX, truck.Rotation);

        foreach (var (mirror, outward) in new[] { (left, truckLeft), (right, -truckLeft) })
        {
            var view = mirror.View();
            var look = view.Forward;
            // A dot product above 0.95 keeps the look within about 18 degrees of straight back;
            // the next check asks for at least about 3 degrees outward.
            Assert.True(Vector3.Dot(look, back) > 0.95f, $"{mirror.Side} looks {look}, not back along {back}");
            Assert.True(Vector3.Dot(look, outward) > 0.05f, $"{mirror.Side} looks inward");
            Assert.True(look.Y < -0.02f, $"{mirror.Side} does not look down at the road");
            // The eye must stand more than 0.1 m outward from the mirror object's own position.
            Assert.True(Vector3.Dot(view.Position - mirror.Object.Position, outward) > 0.1f, $"{mirror.Side} eye inside its box");
        }
    }

    [Fact]
    public void A_mirror_is_shown_only_while_its_object_is_active_and_its_camera_is_drawn()
    {
        using var host = new HeadlessHost(new CodeSceneSource());
        host.Run(new Scene("Mirrors"));
        var driving = host.Engine.Spawn(new SceneObject("drv_cam"));
        driving.AddComponent(new Camera { Priority = 5 });
        var finish = host.Engine.Spawn(new SceneObject("finish", active: false));
        finish.AddComponent(new Camera { Priority = 10 });
        var truck = new SceneObject("Truck");
        var mirrors = new SceneObject("mirar", active: false);
        mirrors.SetParent(truck);
        var mirror = Mirror(mirrors, "L", MirrorSide.Left, 1.5f);
        // Ties the mirror to the driving camera's object, so IsShown depends on which camera is
        // drawn.
        mirror.ShownWith = driving;
        host.Engine.Spawn(truck);
        var world = host.Engine.GetSystem<RenderWorld>();

        host.Step();
        Assert.Empty(world.Mirrors);
        Assert.False(mirror.IsShown(world.DrawnCamera));
        mirrors.SetActive(true);
        host.Step();
        Assert.Equal(new[] { mirror }, world.Mirrors);
        Assert.True(mirror.IsShown(world.DrawnCamera));
        // The finish camera's priority of 10 beats 5, so the mirror must stop showing although its
        // own object is still active.
        finish.SetActive(true);
        host.Step();
        Assert.False(mirror.IsShown(world.DrawnCamera));
        finish.SetActive(false);
        mirrors.SetActive(false);
        host.Step();
        Assert.Empty(world.Mirrors);
    }

    /// <summary>
    /// Hangs a mirror on the parent at x, 2.7 m up and 4 m forward in the parent's frame, so it
    /// turns and moves with it and is hidden when the parent is inactive.
    /// </summary>
    private static RearMirror Mirror(SceneObject parent, string name, MirrorSide side, float x)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(x, 2.7f, 4f) };
        o.SetParent(parent);
        return (RearMirror)o.AddComponent(new RearMirror { Side = side });
    }
}
