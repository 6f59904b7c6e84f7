using System.Reflection;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>
/// Scenes from the YAML files of a content folder: scenes/index.yaml names them, prefabs/ holds placeable
/// object trees, audio and materials.yaml the assets they use. Components are found by simple class name in
/// the given assemblies (this engine's own assembly is always included) and bound by exact member names.
///
/// Each file is read and checked once and kept; every <see cref="Build"/> makes fresh objects from it.
/// A file with a fault throws one <see cref="SceneLoadException"/> naming the file, the line and the object
/// path, and no scene is returned: a game never starts on a half-read scene. Not thread-safe beyond one lock.
/// </summary>
public sealed class SceneFileSource : ISceneSource
{
    private readonly ContentLibrary _library;
    private readonly SceneIndex _index;
    private readonly object _gate = new();

    /// <summary>Reads the scene index at once; a missing or bad index throws <see cref="SceneLoadException"/>.</summary>
    public SceneFileSource(string contentRoot, IEnumerable<Assembly> componentAssemblies)
    {
        var assemblies = componentAssemblies.Append(typeof(Component).Assembly);
        _library = new ContentLibrary(contentRoot, new ComponentTypes(assemblies));
        _index = SceneIndex.Read(_library);
        SceneNames = _index.Files.Keys.ToArray();
    }

    public SceneFileSource(string contentRoot, params Assembly[] componentAssemblies)
        : this(contentRoot, (IEnumerable<Assembly>)componentAssemblies) { }

    /// <summary>Absolute path of the content folder.</summary>
    public string ContentRoot => _library.Root;

    /// <summary>The scene the game opens first.</summary>
    public string FirstScene => _index.First;

    /// <summary>Every scene the index lists, in its order.</summary>
    public IReadOnlyList<string> SceneNames { get; }

    public bool Has(string sceneName) => _index.Files.ContainsKey(sceneName);

    /// <summary>Told of each missing or broken asset (a sound file); the scene loads with it silent.</summary>
    public Action<string>? ReportAssetProblem
    {
        get => _library.ReportAssetProblem;
        set => _library.ReportAssetProblem = value;
    }

    /// <summary>Builds the named scene anew, or throws <see cref="SceneLoadException"/>.</summary>
    public Scene Build(string sceneName)
    {
        if (!_index.Files.TryGetValue(sceneName, out var file))
            throw new SceneLoadException(SceneIndex.File, 0, null, $"there is no scene named \"{sceneName}\"");
        return BuildFrom(file, sceneName);
    }

    /// <summary>
    /// Reads and checks a scene's files (the scene, its prefabs, clips and materials) without building it, so that
    /// its first <see cref="Build"/> only makes the objects. Safe on a worker thread while the game runs; a fault
    /// throws here as it would in <see cref="Build"/>, and is found again there.
    /// </summary>
    public void Prepare(string sceneName)
    {
        if (!_index.Files.TryGetValue(sceneName, out var file))
            throw new SceneLoadException(SceneIndex.File, 0, null, $"there is no scene named \"{sceneName}\"");
        lock (_gate)
        {
            _library.Scene(file);
            _ = _library.SharedMaterials;
        }
    }

    /// <summary>Builds a scene file that the index need not list (tools and tests); the path is relative to scenes/.</summary>
    public Scene BuildFile(string sceneFile, string sceneName)
        => BuildFrom(ContentLibrary.ScenesFolder + "/" + sceneFile.TrimStart('/'), sceneName);

    private Scene BuildFrom(string file, string sceneName)
    {
        lock (_gate)
        {
            var template = _library.Scene(file);
            return new SceneBuild(template, _library.SharedMaterials, sceneName).Run();
        }
    }
}
