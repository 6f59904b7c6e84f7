using Cargoway.Platform.Hosting;
using Cargoway.Platform.Services;
using Cargoway.Platform.Sound;
using Raylib_cs;

namespace Cargoway.Desktop.Sound;

/// <summary>
/// The game's sound through Raylib. It opens the audio device and, once per frame after <c>engine.Step</c>, makes the
/// device follow every live audio source: starts, restarts (a new play), pauses, resumes and stops, looping, volume
/// x master volume x the player's volume, pitch, clip changes; a source deactivated or destroyed falls silent. Without a sound device the
/// game runs silently and says so in one log line; nothing is loaded or played then.
/// </summary>
public sealed class SoundBackend : IDisposable
{
    private readonly RaylibSoundOutput? _output;
    private readonly PlaybackFollower? _follower;
    private bool _disposed;

    private SoundBackend(RaylibSoundOutput? output)
    {
        _output = output;
        _follower = output is null ? null : new PlaybackFollower(output);
    }

    /// <summary>True when there is no sound device and the game runs silently.</summary>
    public bool IsSilent => _output is null;

    /// <summary>How many sources have a voice on the device now (0 when silent).</summary>
    public int VoiceCount => _output?.VoiceCount ?? 0;

    /// <summary>How many of those voices are streams fed from their files (0 when silent).</summary>
    public int StreamCount => _output?.StreamCount ?? 0;

    /// <summary>Whether the device is sounding this source now (for checks and diagnostics).</summary>
    public bool IsAudible(AudioSource source) => _output?.IsAudible(source) ?? false;

    /// <summary>Opens the audio device; <paramref name="contentRoot"/> is the folder that clip paths are relative to.</summary>
    public static SoundBackend Create(DiagnosticLog log, string contentRoot)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady() && DevicePacing.DrainsFasterThanRealTime())
            {
                Raylib.CloseAudioDevice();
                log.Warning("the sound device takes sound faster than it could play it (a null device): the game runs silently rather than spin a core");
                return new SoundBackend(null);
            }
            if (Raylib.IsAudioDeviceReady()) return new SoundBackend(new RaylibSoundOutput(log, Path.GetFullPath(contentRoot)));
            log.Warning("no sound device could be opened: the game runs silently");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warning($"the sound library could not be loaded ({e.Message}): the game runs silently");
        }
        return new SoundBackend(null);
    }

    /// <summary>Follows the engine's audio sources; call once per frame after <c>engine.Step</c>.</summary>
    public void Update(Engine engine)
    {
        if (_disposed || _follower is null) return;
        var sources = engine.TryGetSystem<AudioSystem>()?.Sources ?? (IReadOnlyList<AudioSource>)Array.Empty<AudioSource>();
        _follower.Update(sources, engine.OutputVolume, ChannelVolumes.From(engine.Services.Settings));
        _output!.Tick();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_output is null) return;
        _follower!.StopAll();
        _output.Dispose();
        Raylib.CloseAudioDevice();
    }
}
