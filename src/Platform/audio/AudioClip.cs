namespace Cargoway.Platform.Sound;

/// <summary>A sound asset: a file under content/audio, with an optional caption shown while it plays.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string path, double lengthSeconds, string? caption = null)
    {
        Name = name;
        Path = path;
        LengthSeconds = lengthSeconds;
        Caption = caption;
    }

    public string Name { get; }
    /// <summary>Content-relative path ("audio/horn.wav").</summary>
    public string Path { get; }
    public double LengthSeconds { get; }
    public string? Caption { get; }

    public override string ToString() => Name;
}
