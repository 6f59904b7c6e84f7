namespace Cargoway.Platform.Animation;

/// <summary>An animation controller file that cannot be used; the message names the file and the line.</summary>
public sealed class AnimationFormatException : Exception
{
    public AnimationFormatException(string path, long line, string message)
        : base(line > 0 ? $"{path} line {line}: {message}" : $"{path}: {message}")
    {
        FilePath = path;
        Line = line;
    }

    public string FilePath { get; }
    /// <summary>1-based line, or 0 when the fault is the whole file.</summary>
    public long Line { get; }
}
