/*
 * Checks by reflection that waypointMover derives from AnimationStateBehaviour and declares
 * nothing of its own.
 */
using System.Reflection;
using Cargoway.Platform.Animation;

namespace Cargoway.Game.Tests.Props;

public class WaypointMoverTests
{
    [Fact]
    public void The_waypoint_state_behaviour_is_an_animation_state_behaviour_that_adds_nothing()
    {
        Assert.True(typeof(AnimationStateBehaviour).IsAssignableFrom(typeof(waypointMover)));
        var own = typeof(waypointMover).GetMembers(BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.Instance | BindingFlags.Static);
        // The default constructor that the language supplies counts as a declared member, so an
        // empty class has one, not none.
        var member = Assert.Single(own);
        Assert.Equal(MemberTypes.Constructor, member.MemberType);
    }
}
