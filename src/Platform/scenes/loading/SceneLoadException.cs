namespace Cargoway.Platform.Scenes.Loading;

/// <summary>
/// A scene, prefab or index file that cannot be built. The one message names the file (content-relative),
/// the line (1-based; 0 when the fault is not on a line) and the object path where the fault is.
/// </summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string file, int line, string? objectPath, string problem, Exception? inner = null)
        : base(Format(file, line, objectPath, problem), inner)
    {
        File = file;
        Line = line;
        ObjectPath = objectPath;
        Problem = problem;
    }

    /// <summary>Content-relative path of the file at fault ("scenes/gameplay.yaml").</summary>
    public string File { get; }

    /// <summary>1-based line of the fault, 0 when it concerns the whole file.</summary>
    public int Line { get; }

    /// <summary>Path of the object being read ("Levels/Level03/park3"), or null outside the object tree.</summary>
    public string? ObjectPath { get; }

    /// <summary>What is wrong, without the file, line and object.</summary>
    public string Problem { get; }

    private static string Format(string file, int line, string? objectPath, string problem)
    {
        var where = line > 0 ? $"{file}, line {line}" : file;
        if (!string.IsNullOrEmpty(objectPath)) where += $", object '{objectPath}'";
        return $"{where}: {problem}";
    }
}
