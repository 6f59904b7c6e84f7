/*
 * Checks that Rotator adds the curve's value times its speed to the world heading on each frame
 * and removes tilt, also while time is paused.
 */
using Cargoway.Platform.Animation;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game.Tests.Props;

public class RotatorTests
{
    // The curve's value equals its time (v = t), speed 10, frames of 0.1 s: frame k adds k degrees to the heading.
    [Theory]
    [InlineData(3, 0, 30 + 1 + 2 + 3)]
    [InlineData(0, 4, 30)]
    [InlineData(2, 3, 30 + 1 + 2 + 2 * 3)]
    [InlineData(1, 0, 30 + 1)]
    public void A_curve_driven_prop_turns_its_heading_by_the_curve_per_frame_and_keeps_level(
        int runningFrames, int pausedFrames, float heading)
    {
        var stand = new SceneObject("Stand") { LocalRotation = Rotations.FromHeadingDegrees(45) };
        // The stand's 45 degrees and the local -15 give a world heading of 30; the tilts of 20 and
        // 10 must be gone at the end.
        var prop = new SceneObject("Crane") { LocalRotation = Rotations.FromEulerDegrees(20, 30 - 45, 10) };
        stand.AddChild(prop);
        var rotator = prop.AddComponent<Rotator>();
        rotator.curve = new Curve { Keys = { new CurveKey(0, 0), new CurveKey(100, 100) } };
        rotator.speed = 10;
        var scene = new Scene("Yard");
        scene.Roots.Add(stand);
        using var host = new HeadlessHost(new CodeSceneSource().Add("Yard", () => scene), frameTime: 0.1f).Load("Yard");

        host.Step(runningFrames);
        // Time now stands still, so a paused frame adds the last value again: after 2 running
        // frames, 3 paused ones add 2 each, and 33 becomes 39.
        host.Engine.Clock.TimeScale = 0;
        host.Step(pausedFrames);

        var euler = Rotations.ToEulerDegrees(prop.Rotation);
        Assert.Equal(0f, Wrapped(euler.X), 2);
        Assert.Equal(heading, euler.Y, 2);
        Assert.Equal(0f, Wrapped(euler.Z), 2);
    }

    /// <summary>
    /// Brings an angle just below a full turn close to zero, so 359.999 becomes -0.001 and still
    /// counts as level.
    /// </summary>
    private static float Wrapped(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
