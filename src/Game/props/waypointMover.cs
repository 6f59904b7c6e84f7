using Cargoway.Platform.Animation;

namespace Cargoway.Game;

/// <summary>
/// An animation-state behaviour that the animation controllers attach to some of their states. It reacts to
/// nothing; it is not the path follower that moves the staged figures.
/// </summary>
public class waypointMover : AnimationStateBehaviour
{
}
