using YamlDotNet.RepresentationModel;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>Where a piece of a content file was written: file, 1-based line, and the object being declared.</summary>
internal readonly record struct SourceLocation(string File, int Line, string? ObjectPath)
{
    public static SourceLocation Of(string file, YamlNode node, string? objectPath)
        => new(file, (int)node.Start.Line, objectPath);

    public SceneLoadException Fail(string problem, Exception? inner = null) => new(File, Line, ObjectPath, problem, inner);

    /// <summary>The same place, reported against an object of the built scene (its real path).</summary>
    public SceneLoadException FailAt(SceneObject? owner, string problem, Exception? inner = null)
        => new(File, Line, owner is null ? ObjectPath : owner.Path, problem, inner);
}
