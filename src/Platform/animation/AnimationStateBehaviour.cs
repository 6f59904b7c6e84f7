namespace Cargoway.Platform.Animation;

/// <summary>
/// Attached by an animation controller to one of its states; told when the state is entered and left.
/// Derive from it to react to animation states.
/// </summary>
public abstract class AnimationStateBehaviour
{
    public virtual void OnStateEntered(Animator animator, string state) { }
    public virtual void OnStateExited(Animator animator, string state) { }
}
