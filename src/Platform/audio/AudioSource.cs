using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Sound;

/// <summary>
/// A sound emitter: plays its clip from the start (also when already playing), pauses, resumes, stops, loops.
/// Its playback time runs in real time, so a paused game (time scale 0) does not hold it; the master volume
/// silences it instead. Only a source on an active object, enabled, plays: deactivating or destroying it stops it,
/// and one that plays on activation starts each time its object becomes active.
/// The desktop backend plays it at Volume x master volume; headless it only keeps time.
/// </summary>
public class AudioSource : Component
{
    public AudioClip? Clip;
    /// <summary>0..1, multiplied by the engine's master volume.</summary>
    public float Volume = 1f;
    /// <summary>Which of the player's volumes (music, effects, voice) this sound follows as well.</summary>
    public SoundChannel Channel;
    /// <summary>Playback speed factor; 2 plays twice as fast and an octave higher.</summary>
    public float Pitch = 1f;
    public bool Loop;
    /// <summary>Starts playing whenever its object becomes active.</summary>
    public bool PlayOnActivate;

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Playback position in seconds.</summary>
    public double Time { get; internal set; }
    /// <summary>Counts the starts made by Play, so the backend can restart a clip that was already playing.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Plays the clip from its start. On an inactive or disabled source it does nothing (with a warning).</summary>
    public void Play()
    {
        EnsureAlive();
        if (!IsActiveAndEnabled)
        {
            Object?.Engine?.Log.Warning($"AudioSource on '{Object!.Path}' cannot play while it is inactive or disabled");
            return;
        }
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

    /// <summary>A copy made from a playing template starts silent, like any new source.</summary>
    protected internal override void OnWake()
    {
        IsPlaying = false;
        IsPaused = false;
        Time = 0;
    }

    protected internal override void OnActivated()
    {
        Engine.GetSystem<AudioSystem>().Add(this);
        if (PlayOnActivate) Play();
    }

    protected internal override void OnDeactivated()
    {
        Engine.TryGetSystem<AudioSystem>()?.Remove(this);
        IsPlaying = false;
        IsPaused = false;
        Time = 0;
    }

    /// <summary>Advances playback by real seconds (times the pitch); a clip that is not looped ends by itself.</summary>
    internal void Advance(double seconds)
    {
        if (!IsPlaying || !(seconds > 0)) return;
        Time += seconds * Math.Max(0f, Pitch);
        if (Clip is null || Clip.LengthSeconds <= 0 || Time < Clip.LengthSeconds) return;
        if (Loop) Time %= Clip.LengthSeconds;
        else { IsPlaying = false; Time = 0; }
    }
}
