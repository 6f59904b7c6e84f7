using Cargoway.Platform.Services;
using Cargoway.Platform.Sound;
using Raylib_cs;
using RaySound = Raylib_cs.Sound;

namespace Cargoway.Desktop.Sound;

/// <summary>
/// Plays voices through Raylib: one per audio source. A short clip is loaded once as a Sound and each voice is an
/// alias of it (aliases share the samples, so several sources can play one clip at once); a long clip, or one that
/// starts looped, plays as a Music stream (streams loop without a gap), loaded once per voice that needs it at the
/// same time and reused afterwards. A short sound looped only later is restarted when it ends.
///
/// Must stay true: a Sound or Music that failed to load is never aliased, played or unloaded (an invalid handle
/// crashes the native side); such a clip is reported once and then stays silent.
/// </summary>
internal sealed class RaylibSoundOutput : ISoundOutput, IDisposable
{
    // Clips longer than this stream from disk instead of being held in memory, in seconds.
    private const double StreamAboveSeconds = 10;
    // A stream is sought to the source's time only past this, in seconds; a fresh start begins at once.
    private const double SeekAboveSeconds = 0.05;

    private readonly DiagnosticLog _log;
    private readonly string _contentRoot;
    private readonly Dictionary<string, RaySound?> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<MusicHandle>> _idleStreams = new(StringComparer.Ordinal);
    private readonly List<MusicHandle> _allStreams = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public RaylibSoundOutput(DiagnosticLog log, string contentRoot)
    {
        _log = log;
        _contentRoot = contentRoot;
    }

    public int VoiceCount => _voices.Count;

    public int StreamCount => _voices.Values.Count(v => v.Stream is not null);

    /// <summary>Whether the device is sounding this source's voice now.</summary>
    public bool IsAudible(AudioSource source)
        => _voices.TryGetValue(source, out var v) && (v.Stream is { } m ? Raylib.IsMusicStreamPlaying(m.Music) : Raylib.IsSoundPlaying(v.Alias));

    public void Start(AudioSource source, AudioClip clip, double fromSeconds, float volume, float pitch, bool loop)
    {
        Stop(source);
        var voice = loop || clip.LengthSeconds > StreamAboveSeconds ? StartStream(clip, fromSeconds, loop) : StartSound(clip, loop);
        if (voice is null) return;
        _voices[source] = voice;
        SetVolume(source, volume);
        SetPitch(source, pitch);
        if (voice.Stream is { } m) Raylib.PlayMusicStream(m.Music);
        else Raylib.PlaySound(voice.Alias);
    }

    public void Pause(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var v) || v.Paused) return;
        v.Paused = true;
        if (v.Stream is { } m) Raylib.PauseMusicStream(m.Music);
        else Raylib.PauseSound(v.Alias);
    }

    public void Resume(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.Stream is { } m) Raylib.ResumeMusicStream(m.Music);
        else Raylib.ResumeSound(v.Alias);
    }

    public void Stop(AudioSource source)
    {
        if (!_voices.Remove(source, out var v)) return;
        if (v.Stream is { } m)
        {
            Raylib.StopMusicStream(m.Music);
            _idleStreams[m.Path].Push(m);
        }
        else
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (!_voices.TryGetValue(source, out var v)) return;
        if (v.Stream is { } m) Raylib.SetMusicVolume(m.Music, volume);
        else Raylib.SetSoundVolume(v.Alias, volume);
    }

    public void SetPitch(AudioSource source, float pitch)
    {
        if (!_voices.TryGetValue(source, out var v)) return;
        float p = Math.Max(0.01f, pitch);
        if (v.Stream is { } m) Raylib.SetMusicPitch(m.Music, p);
        else Raylib.SetSoundPitch(v.Alias, p);
    }

    public void SetLoop(AudioSource source, bool loop)
    {
        if (!_voices.TryGetValue(source, out var v)) return;
        v.Loop = loop;
        if (v.Stream is { } m) m.Music.Looping = loop;
    }

    /// <summary>Feeds the streams and restarts looping short sounds that came to their end; once per frame.</summary>
    public void Tick()
    {
        foreach (var v in _voices.Values)
        {
            if (v.Paused) continue;
            if (v.Stream is { } m) Raylib.UpdateMusicStream(m.Music);
            else if (v.Loop && !Raylib.IsSoundPlaying(v.Alias)) Raylib.PlaySound(v.Alias);
        }
    }

    public void Dispose()
    {
        foreach (var source in _voices.Keys.ToArray()) Stop(source);
        foreach (var m in _allStreams) Raylib.UnloadMusicStream(m.Music);
        _allStreams.Clear();
        _idleStreams.Clear();
        foreach (var s in _sounds.Values)
            if (s is { } sound) Raylib.UnloadSound(sound);
        _sounds.Clear();
    }

    private Voice? StartSound(AudioClip clip, bool loop)
    {
        if (!_sounds.TryGetValue(clip.Path, out var loaded))
        {
            var sound = Raylib.LoadSound(FullPath(clip));
            loaded = Raylib.IsSoundValid(sound) ? sound : null;
            if (loaded is null) ReportOnce(clip, "could not be loaded as a sound");
            _sounds[clip.Path] = loaded;
        }
        if (loaded is not { } shared) return null;
        return new Voice { Alias = Raylib.LoadSoundAlias(shared), Loop = loop };
    }

    private Voice? StartStream(AudioClip clip, double fromSeconds, bool loop)
    {
        if (!_idleStreams.TryGetValue(clip.Path, out var idle)) _idleStreams[clip.Path] = idle = new();
        if (!idle.TryPop(out var handle))
        {
            var music = Raylib.LoadMusicStream(FullPath(clip));
            if (!Raylib.IsMusicValid(music))
            {
                ReportOnce(clip, "could not be opened as a music stream");
                return null;
            }
            handle = new MusicHandle(clip.Path, music);
            _allStreams.Add(handle);
        }
        handle.Music.Looping = loop;
        Raylib.StopMusicStream(handle.Music); // back to the start
        if (fromSeconds > SeekAboveSeconds) Raylib.SeekMusicStream(handle.Music, (float)fromSeconds);
        return new Voice { Stream = handle, Loop = loop };
    }

    private string FullPath(AudioClip clip) => Path.IsPathRooted(clip.Path) ? clip.Path : Path.Combine(_contentRoot, clip.Path);

    private void ReportOnce(AudioClip clip, string what)
    {
        if (_reported.Add(clip.Path)) _log.Error($"sound clip {clip.Path} ({FullPath(clip)}) {what}; it stays silent");
    }

    /// <summary>A loaded stream; a class so that its Looping flag is set on the one copy that Raylib reads.</summary>
    private sealed class MusicHandle(string path, Music music)
    {
        public string Path { get; } = path;
        public Music Music = music;
    }

    private sealed class Voice
    {
        public RaySound Alias;
        public MusicHandle? Stream;
        public bool Loop;
        public bool Paused;
    }
}
