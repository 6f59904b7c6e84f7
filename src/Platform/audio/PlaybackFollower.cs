namespace Cargoway.Platform.Sound;

/// <summary>
/// Turns the state of the live audio sources into calls on a sound output, once per frame: a new start (seen by
/// the source's play count) starts the voice from the beginning, a changed clip, or a source first seen already
/// playing, starts it at the source's time; pause and resume follow, volume x master volume, pitch and looping
/// are passed on when they change, and a source that stopped, ended, was deactivated or destroyed (it is no longer
/// among the live ones) has its voice stopped.
/// </summary>
public sealed class PlaybackFollower
{
    private readonly ISoundOutput _output;
    private readonly Dictionary<AudioSource, Seen> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioSource> _live = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();

    public PlaybackFollower(ISoundOutput output) => _output = output;

    /// <summary>How many sources have a voice now.</summary>
    public int VoiceCount => _seen.Values.Count(v => v.Voice);

    public void Update(IReadOnlyList<AudioSource> liveSources, float masterVolume, ChannelVolumes? channels = null)
    {
        var share = channels ?? ChannelVolumes.Full;
        _live.Clear();
        for (int i = 0; i < liveSources.Count; i++) // an index loop: no enumerator to allocate each frame
            if (!liveSources[i].IsDestroyed) _live.Add(liveSources[i]);

        _gone.Clear();
        foreach (var s in _seen.Keys)
            if (!_live.Contains(s)) _gone.Add(s);
        foreach (var s in _gone)
        {
            if (_seen[s].Voice) _output.Stop(s);
            _seen.Remove(s);
        }

        float master = Math.Clamp(masterVolume, 0f, 1f);
        foreach (var s in _live) Follow(s, Math.Clamp(s.Volume, 0f, 1f) * master * share.Of(s.Channel));
    }

    /// <summary>Stops every voice (when the backend closes).</summary>
    public void StopAll()
    {
        foreach (var (s, seen) in _seen)
            if (seen.Voice) _output.Stop(s);
        _seen.Clear();
    }

    private void Follow(AudioSource s, float volume)
    {
        bool known = _seen.TryGetValue(s, out var before);
        bool wanted = (s.IsPlaying || s.IsPaused) && s.Clip is not null;
        var now = new Seen(wanted, s.PlayCount, s.Clip, s.IsPaused, volume, s.Pitch, s.Loop);
        _seen[s] = now;
        if (!wanted)
        {
            if (known && before.Voice) _output.Stop(s);
            return;
        }

        bool newStart = !known || before.PlayCount != now.PlayCount;
        if (!known || !before.Voice || newStart || !ReferenceEquals(before.Clip, now.Clip))
        {
            // Only a start seen as it happens begins at 0; otherwise the voice joins the source where it is.
            double from = known && newStart ? 0 : s.Time;
            _output.Start(s, now.Clip!, from, volume, now.Pitch, now.Loop);
            if (now.Paused) _output.Pause(s);
            return;
        }
        if (now.Paused && !before.Paused) _output.Pause(s);
        else if (!now.Paused && before.Paused) _output.Resume(s);
        if (now.Volume != before.Volume) _output.SetVolume(s, volume);
        if (now.Pitch != before.Pitch) _output.SetPitch(s, now.Pitch);
        if (now.Loop != before.Loop) _output.SetLoop(s, now.Loop);
    }

    /// <summary>What the follower last saw of a live source; <see cref="Voice"/> says whether it has a voice.</summary>
    private readonly record struct Seen(bool Voice, int PlayCount, AudioClip? Clip, bool Paused, float Volume, float Pitch, bool Loop);
}
