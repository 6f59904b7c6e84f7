namespace Cargoway.Platform.Animation;

/// <summary>
/// A call made when a state's time passes <see cref="Time"/> (seconds): the public handler of the first component
/// of type <see cref="ComponentType"/> (simple class name) on the animator's object, bound like a button action.
/// </summary>
public sealed record AnimationEvent(float Time, string ComponentType, string Handler, int? Argument = null)
{
    public override string ToString() => $"{ComponentType}.{Handler}{(Argument is null ? "" : $"({Argument})")} at {Time} s";
}
