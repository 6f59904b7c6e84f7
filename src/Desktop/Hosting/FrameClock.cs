namespace Cargoway.Desktop.Hosting;

/// <summary>
/// The game-time length of each frame of a normal run: the real frame time in steps of 1/240 s, what a step
/// leaves over carried into the next frame, so the game keeps pace with the clock. On a 60 Hz screen nearly every
/// frame is exactly 1/60 s; a recorded run then needs a frame-time line only when a frame was late.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Steps per second; 4 of them are a 60 Hz frame.</summary>
    public const int StepsPerSecond = 240;

    private double _owed;

    /// <summary>The next frame's length, given its real length in seconds (a stall counts as <paramref name="longest"/>).</summary>
    public float Next(float realSeconds, float longest)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0) realSeconds = 0;
        _owed += Math.Min(realSeconds, longest);
        int steps = (int)Math.Round(_owed * StepsPerSecond, MidpointRounding.AwayFromZero);
        _owed -= steps / (double)StepsPerSecond;
        return steps / (float)StepsPerSecond;
    }
}
