/*
 * Moves a follower along two waypoint objects in a headless host and checks its position, heading
 * and arrival. Walk builds the same route for all tests and returns the host, which the caller
 * disposes. Each frame covers 1.25 m, so a 10 m leg takes exactly 8 frames and positions can be
 * compared without a tolerance. The tests differ in how long they run and whether the follower
 * loops or is held.
 */
using System.Numerics;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Animation;

public class PathFollowerTests
{
    private const float Frame = 0.25f;

    // From the origin: 10 m north to (0, 0, 10), then 10 m east to (10, 0, 10), at 5 m/s.
    private static (HeadlessHost host, PathFollower follower) Walk(bool loop = false)
    {
        var a = new SceneObject("A") { LocalPosition = new Vector3(0, 0, 10) };
        var b = new SceneObject("B") { LocalPosition = new Vector3(10, 0, 10) };
        var walker = new SceneObject("Walker");
        var follower = walker.AddComponent<PathFollower>();
        // The route is read from scene objects, and the follower's own starting place is not a
        // waypoint; that matters when it loops.
        follower.Waypoints = new() { a, b };
        follower.Speed = 5;
        follower.Loop = loop;
        return (TestContent.Run(Frame, a, b, walker), follower);
    }

    /// <summary>
    /// Headings run clockwise from north, +Z, so east is 90. At 2 s the follower stands on the
    /// corner still facing north, and turns only as it sets off on the next leg. Past 4 s it keeps
    /// its last position and heading.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0, 5, 0)]
    [InlineData(2.0, 0, 10, 0)]
    [InlineData(3.0, 5, 10, 90)]
    [InlineData(4.0, 10, 10, 90)]
    [InlineData(9.0, 10, 10, 90)]
    public void A_follower_walks_its_waypoints_at_its_speed_facing_its_way_and_stops_at_the_last(double seconds, float x, float z, float heading)
    {
        var (host, follower) = Walk();
        using var _ = host;
        host.RunFor(seconds);
        var obj = follower.Object;
        Assert.Equal(new Vector3(x, 0, z), obj.Position);
        Assert.Equal(heading, Rotations.HeadingDegrees(obj.Rotation), 2);
        Assert.Equal(seconds >= 4, follower.HasArrived);
    }

    [Fact]
    public void A_looping_follower_heads_back_to_its_first_waypoint()
    {
        var (host, follower) = Walk(loop: true);
        using var _ = host;
        // 4 s to the last waypoint, then 1 s of the 10 m back west towards the first one.
        host.RunFor(5);
        // The way back leads to A at (0, 0, 10), not to the origin, so 5 m of it ends at x 5 with
        // z still 10, heading west.
        Assert.Equal(new Vector3(5, 0, 10), follower.Object.Position);
        Assert.Equal(270f, Rotations.HeadingDegrees(follower.Object.Rotation), 2);
        Assert.False(follower.HasArrived);
        Assert.Equal(0, follower.NextWaypoint);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("time scale 0")]
    public void A_held_follower_stays_put_and_goes_on_from_there(string hold)
    {
        var (host, follower) = Walk();
        using var _ = host;
        host.RunFor(1);
        Action<bool> held = hold == "disabled"
            ? on => follower.Enabled = !on
            : on => host.Engine.Clock.TimeScale = on ? 0 : 1;
        held(true);
        host.RunFor(3);
        Assert.Equal(new Vector3(0, 0, 5), follower.Object.Position);

        held(false);
        host.RunFor(1);
        // Only the 2 s of free running count: 5 m before the hold and 5 m after it, with no jump
        // to make up for the 3 s between.
        Assert.Equal(new Vector3(0, 0, 10), follower.Object.Position);
    }

    [Fact]
    public void A_follower_that_starts_disabled_moves_only_once_enabled()
    {
        var (host, follower) = Walk();
        using var _ = host;
        // This comes before the first RunFor, so no distance has been covered when the checks
        // start.
        follower.Enabled = false;
        host.RunFor(2);
        Assert.Equal(Vector3.Zero, follower.Object.Position);
        follower.Enabled = true;
        host.RunFor(2);
        Assert.Equal(new Vector3(0, 0, 10), follower.Object.Position);
    }
}
