using System.Diagnostics.CodeAnalysis;
namespace Cargoway.Platform.Sound;

/// <summary>
/// What a sound backend does for the sources it follows: one voice per source. <see cref="Start"/> replaces any
/// voice the source had; volumes already include the master volume.
/// </summary>
[SuppressMessage("Naming", "CA1716", Justification = "Start, pause, resume and stop are what a sound does; the game is C# only.")]
public interface ISoundOutput
{
    void Start(AudioSource source, AudioClip clip, double fromSeconds, float volume, float pitch, bool looping);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    /// <summary>Stops the source's voice and lets it go.</summary>
    void Stop(AudioSource source);
    void SetVolume(AudioSource source, float volume);
    void SetPitch(AudioSource source, float pitch);
    void SetLoop(AudioSource source, bool looping);
}
