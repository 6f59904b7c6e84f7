namespace Cargoway.Platform.Timing;

/// <summary>
/// Engine-wide time. The time scale survives scene loads; 0 freezes every sequence, physics and animation,
/// while per-frame handlers still run.
/// </summary>
public sealed class Clock
{
    private float _timeScale = 1f;

    /// <summary>Scale applied to frame time for sequences, physics and animation (0 pauses).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "time scale must be a finite number >= 0");
    }

    /// <summary>Unscaled length of the current frame, in seconds.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled length of the current frame, in seconds (what game logic calls the frame time); 0 while held.</summary>
    public float DeltaTime => IsHeld ? 0f : UnscaledDeltaTime * _timeScale;

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the engine started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Number of the frame being run; 0 before the first frame.</summary>
    public long Frame { get; private set; }

    /// <summary>True during a frame in which the game is held (see <c>Engine.HoldWhile</c>): no time passes.</summary>
    public bool IsHeld { get; private set; }

    internal void BeginFrame(float unscaledDeltaTime)
    {
        if (!(unscaledDeltaTime >= 0) || !float.IsFinite(unscaledDeltaTime)) unscaledDeltaTime = 0;
        IsHeld = false;
        Frame++;
        UnscaledDeltaTime = unscaledDeltaTime;
        UnscaledTime += unscaledDeltaTime;
        Time += (double)unscaledDeltaTime * _timeScale;
    }

    /// <summary>
    /// A frame of a held game: the game's time stands still (no frame is counted, neither time moves); only the
    /// frame's real length is kept in <see cref="UnscaledDeltaTime"/>, for what keeps its own time meanwhile.
    /// </summary>
    internal void HoldFrame(float realDeltaTime)
    {
        IsHeld = true;
        UnscaledDeltaTime = float.IsFinite(realDeltaTime) && realDeltaTime >= 0 ? realDeltaTime : 0;
    }
}
