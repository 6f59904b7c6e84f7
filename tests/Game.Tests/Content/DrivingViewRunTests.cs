/*
 * Runs level index 1 headless up to the drive, then checks where the driving camera stands and
 * which truck parts it hides. Both tests send keys through the host's input, let simulated time
 * pass and only then read the camera and the truck. The LevelNo collection keeps xunit from
 * running them in parallel with its other classes, because the level number is static.
 */
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game.Tests.Content;

/// <summary>The driving camera's views on the shipped truck.</summary>
[Collection("LevelNo")]
public class DrivingViewRunTests
{
    /// <summary>
    /// True only when every renderer under the object is active, so one hidden mesh makes it false;
    /// an object with no renderer at all also counts as drawn.
    /// </summary>
    private static bool Drawn(SceneObject o) => o.SelfAndDescendants().SelectMany(p => p.GetComponents<MeshRenderer>()).All(r => r.IsActiveAndEnabled);

    [Fact]
    public void From_the_cab_the_driver_and_the_cab_shell_are_out_of_sight_and_the_dashboard_is_there_until_the_view_moves_on()
    {
        using var run = new LevelRun(1).StartDriving();
        var truck = run.Game.TruckPlayer1!;
        var camera = run.Game.drv_cam!.GetComponent<Camera>()!;
        // The views step from chase to high to cab, so two taps reach the cab and the third one
        // below returns to chase.
        run.Tap("C");
        run.Tap("C");
        run.Host.RunFor(0.5);
        Assert.Equal(CameraViewSwitch.Cab, run.Game.drv_cam.GetComponent<CameraViewSwitch>()!.View);
        Assert.False(Drawn(truck.Find("driver")!) || Drawn(truck.Find("Cab")!) || Drawn(truck.Find("Windscreen")!));
        Assert.True(truck.Find("Dashboard")!.ActiveInHierarchy);
        // The eyes sit inside the cab, ahead of where the driver's head is drawn from outside.
        var local = System.Numerics.Vector3.Transform(camera.View.Position - truck.Position, System.Numerics.Quaternion.Inverse(truck.Rotation));
        Assert.InRange(local.Z, 3.6f, 4.4f);
        Assert.InRange(local.Y, 2.8f, 3.2f);

        run.Tap("C");
        run.Host.RunFor(0.5);
        Assert.True(Drawn(truck.Find("driver")!) && Drawn(truck.Find("Cab")!));
        Assert.False(truck.Find("Dashboard")!.ActiveInHierarchy);
    }

    [Fact]
    public void Reversing_the_chase_camera_swings_round_to_look_back_and_comes_back_behind_in_drive()
    {
        using var run = new LevelRun(1).StartDriving();
        var truck = run.Game.TruckPlayer1!;
        var camera = run.Game.drv_cam!.GetComponent<Camera>()!;
        // Signed distance along the truck's nose: a camera 8 m behind gives -8, one 8 m in front
        // gives 8, and sideways or upward offsets hardly count.
        float Ahead() => System.Numerics.Vector3.Dot(camera.View.Position - truck.Position, truck.Forward);

        Assert.True(Ahead() < -5, $"the chase camera stands {Ahead():0.0} m ahead");
        run.Host.Engine.Input.KeyDown("S");
        run.Host.RunFor(3);
        Assert.True(Ahead() > 5, $"reversing, the camera stands {Ahead():0.0} m ahead");
        run.Host.Engine.Input.KeyUp("S");
        run.Host.Engine.Input.KeyDown("W");
        run.Host.RunFor(3);
        Assert.True(Ahead() < -5, $"in drive again, the camera stands {Ahead():0.0} m ahead");
    }
}
