using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;

namespace Cargoway.Game;

/// <summary>Plays a clip chosen at random from a list, when the scene's events ask for one.</summary>
public class RandomSoundsScript : Component
{
    public AudioSource? randomSound;
    /// <summary>The clips to choose from (clips, not sources, whatever the name says).</summary>
    public List<AudioClip> audioSources = new();

    /// <summary>Plays a random clip from its start, cutting off whatever was playing. An empty list plays nothing.</summary>
    public void CallAudio()
    {
        int count = audioSources.Count;
        if (count == 0) return;
        int index = Engine.Services.Random.Range(0, count);
        randomSound.Assigned().Clip = audioSources[index];
        randomSound.Assigned().Play();
    }

    public void offaudio() => randomSound.Assigned().Stop();

    public void playy() => CallAudio();
}
