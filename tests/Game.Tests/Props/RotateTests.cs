/*
 * Checks that Rotate turns its object by one degree per frame in local space, whatever the frame
 * rate or time scale, so the expected angle equals the number of frames.
 */
using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game.Tests.Props;

public class RotateTests
{
    [Theory]
    [InlineData(60, 60, 1f, 60)]
    [InlineData(30, 30, 1f, 30)]
    [InlineData(60, 45, 0f, 45)]
    [InlineData(30, 10, 0.5f, 10)]
    public void A_spinning_prop_turns_one_degree_about_its_own_z_axis_every_frame_paused_or_not(
        int framesPerSecond, int frames, float timeScale, float degrees)
    {
        // Stand and prop are both turned, so the prop's own z axis differs from the world's and a
        // turn about the wrong axis shows up.
        var parent = new SceneObject("Stand") { LocalRotation = Rotations.FromHeadingDegrees(40) };
        var prop = new SceneObject("Fan") { LocalRotation = Rotations.FromEulerDegrees(15, 90, 0) };
        parent.AddChild(prop);
        prop.AddComponent<Rotate>();
        var scene = new Scene("Cabin");
        scene.Roots.Add(parent);
        using var host = new HeadlessHost(new CodeSceneSource().Add("Cabin", () => scene), frameTime: 1f / framesPerSecond).Load("Cabin");
        host.Engine.Clock.TimeScale = timeScale;
        var start = prop.LocalRotation;
        var axisBefore = prop.Forward;

        host.Step(frames);

        // Taking the start rotation off from the left leaves the turn as seen in the prop's own
        // axes.
        var turned = Quaternion.Inverse(start) * prop.LocalRotation;
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value. One
        // degree too many gives cos 0.5° = 0.99996, which already fails.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, expected)) > 0.99999f, $"turned by {turned}, expected {expected}");
        Assert.True(Vector3.Distance(axisBefore, prop.Forward) < 1e-4f, "its own z axis stays where it was");
    }
}
