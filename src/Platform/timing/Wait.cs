namespace Cargoway.Platform.Timing;

/// <summary>
/// What a timed sequence yields between its steps: a wait of some seconds of scaled time.
/// A wait of 0 resumes on the next frame. A struct, so yielding allocates nothing.
/// </summary>
public readonly record struct Wait(double Seconds)
{
    public static Wait NextFrame => new(0);
    public static Wait For(double seconds) => new(seconds);
}
