namespace Cargoway.Platform.Sound;

/// <summary>
/// Makes each clip once, keyed by its content path ("audio/horn.wav") below one content root folder: its length
/// comes from the WAV header and its caption from the text file beside it with the same name ("audio/horn.txt"),
/// if there is one. A missing or unreadable file throws with the path and the reason.
/// </summary>
public sealed class AudioClipCache
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public AudioClipCache(string contentRoot) => ContentRoot = Path.GetFullPath(contentRoot);

    public string ContentRoot { get; }

    public AudioClip Get(string contentPath)
    {
        string key = contentPath.Replace('\\', '/').TrimStart('/');
        if (_clips.TryGetValue(key, out var known)) return known;
        string full = Path.GetFullPath(Path.Combine(ContentRoot, key));
        if (!full.StartsWith(ContentRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"sound clip {key} lies outside the content folder {ContentRoot}", nameof(contentPath));
        if (!File.Exists(full)) throw new FileNotFoundException($"no sound clip {key} in {ContentRoot}", full);

        WavInfo info;
        using (var stream = File.OpenRead(full)) info = WavInfo.Read(stream, key);
        string captionFile = Path.ChangeExtension(full, ".txt");
        string? caption = File.Exists(captionFile) ? File.ReadAllText(captionFile).Trim() : null;
        var clip = new AudioClip(Path.GetFileNameWithoutExtension(key), key, info.LengthSeconds, string.IsNullOrEmpty(caption) ? null : caption);
        _clips[key] = clip;
        return clip;
    }

    /// <summary>The full file path of a clip, for the backend that plays it.</summary>
    public string FullPath(AudioClip clip) => Path.GetFullPath(Path.Combine(ContentRoot, clip.Path));
}
