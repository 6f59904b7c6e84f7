/*
 * Reads the scene index into a checked pair: the name of the opening scene and a map from scene
 * names to content-relative files. Read is the way in, and it calls the private constructor only
 * after its checks have passed, so First is a key of Files in an instance it returns.
 * SceneFileSource runs it once in its own constructor and then looks names up in Files for Has and
 * Build. The listed scene files are not opened here.
 */
using YamlDotNet.RepresentationModel;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>
/// scenes/index.yaml: which scene opens first, and the file of each scene name (relative to scenes/).
/// <code>
/// first: Splash
/// scenes:
///   Splash: splash.yaml
///   Main menu: main-menu.yaml
/// </code>
/// </summary>
internal sealed class SceneIndex
{
    public const string File = ContentLibrary.ScenesFolder + "/index.yaml";

    private SceneIndex(string first, IReadOnlyDictionary<string, string> files)
    {
        First = first;
        Files = files;
    }

    public string First { get; }

    /// <summary>Scene name to content-relative file ("scenes/main-menu.yaml"), in the index's order.</summary>
    public IReadOnlyDictionary<string, string> Files { get; }

    public static SceneIndex Read(ContentLibrary library)
    {
        var full = library.FullPath(File)!;
        if (!System.IO.File.Exists(full)) throw new SceneLoadException(File, 0, null, $"the scene index does not exist (looked for {full})");
        var root = YamlFile.Read(full, File) as YamlMappingNode
            ?? throw new SceneLoadException(File, 1, null, "the scene index is a mapping with first: and scenes:");

        // Both are kept until the loop ends because first: may stand above scenes:, when no name
        // is known yet. The line lets the later check still point at first:.
        string? first = null;
        int firstLine = 1;
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in root.Children)
        {
            // A key that is a list or mapping becomes null here and ends in the unknown-key
            // branch.
            var key = (entry.Key as YamlScalarNode)?.Value;
            int line = (int)entry.Key.Start.Line;
            if (key == "first")
            {
                first = (entry.Value as YamlScalarNode)?.Value;
                firstLine = line;
                if (string.IsNullOrEmpty(first)) throw new SceneLoadException(File, line, null, "first: names the scene that opens first");
            }
            else if (key == "scenes")
            {
                var scenes = entry.Value as YamlMappingNode
                    ?? throw new SceneLoadException(File, line, null, "scenes: maps scene names to their files");
                foreach (var scene in scenes.Children)
                {
                    int at = (int)scene.Key.Start.Line;
                    var name = (scene.Key as YamlScalarNode)?.Value;
                    var file = (scene.Value as YamlScalarNode)?.Value;
                    if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(file))
                        throw new SceneLoadException(File, at, null, "each scene is written `Scene name: file.yaml`");
                    // Leading slashes are dropped, so "/splash.yaml" and "splash.yaml" both give
                    // "scenes/splash.yaml".
                    files[name] = ContentLibrary.ScenesFolder + "/" + file.TrimStart('/');
                }
            }
            else throw new SceneLoadException(File, line, null, $"unknown key '{key}' in the scene index (known: first, scenes)");
        }
        if (first is null) throw new SceneLoadException(File, 1, null, "the scene index needs first: (the scene that opens first)");
        // This also makes scenes: compulsory, since without it the map is empty and no first scene
        // can be found.
        if (!files.ContainsKey(first)) throw new SceneLoadException(File, firstLine, null, $"the first scene \"{first}\" is not listed under scenes:");
        return new SceneIndex(first, files);
    }
}
