using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Sound;

/// <summary>
/// A sound emitter: plays its clip from the start (also when already playing), pauses, stops, loops.
/// The desktop backend plays it at Volume x master volume; headless it only keeps time.
/// </summary>
public class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    /// <summary>Starts playing whenever its object becomes active.</summary>
    public bool PlayOnActivate;

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Playback position in seconds.</summary>
    public double Time { get; internal set; }
    /// <summary>Counts calls of Play, so the backend can restart a clip that was already playing.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        EnsureAlive();
        IsPlaying = true;
        IsPaused = false;
        Time = 0;
        PlayCount++;
    }

    public void Pause()
    {
        EnsureAlive();
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
    }

    /// <summary>Resumes a paused source where it was.</summary>
    public void UnPause()
    {
        EnsureAlive();
        if (!IsPaused) return;
        IsPaused = false;
        IsPlaying = true;
    }

    public void Stop()
    {
        EnsureAlive();
        IsPlaying = false;
        IsPaused = false;
        Time = 0;
    }

    protected internal override void OnActivated()
    {
        if (PlayOnActivate) Play();
    }

    protected internal override void OnDeactivated()
    {
        IsPlaying = false;
    }

    /// <summary>Advances playback by real seconds; a clip that is not looped ends by itself.</summary>
    internal void Advance(double seconds)
    {
        if (!IsPlaying) return;
        Time += seconds;
        if (Clip is null || Clip.LengthSeconds <= 0 || Time < Clip.LengthSeconds) return;
        if (Loop) Time %= Clip.LengthSeconds;
        else { IsPlaying = false; Time = 0; }
    }
}
