using Cargoway.Platform.Sound;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>
/// The content folder as the loader sees it: compiled scene and prefab files, audio clips and the shared
/// materials, each read and checked once and kept for every later build. Paths are content-relative with "/".
/// </summary>
internal sealed class ContentLibrary
{
    public const string ScenesFolder = "scenes";
    public const string PrefabsFolder = "prefabs";
    public const string SharedMaterialsFile = "materials.yaml";

    private readonly Dictionary<string, SceneTemplate> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PrefabTemplate> _prefabs = new(StringComparer.Ordinal);
    private readonly AudioClipCache _clips;
    private readonly HashSet<string> _prefabsBeingRead = new(StringComparer.Ordinal);
    private readonly HashSet<string> _silentClips = new(StringComparer.Ordinal);
    private IReadOnlyDictionary<string, MaterialTemplate>? _sharedMaterials;

    public ContentLibrary(string root, ComponentTypes types)
    {
        Root = Path.GetFullPath(root);
        _clips = new AudioClipCache(Root);
        Types = types;
    }

    public string Root { get; }
    public ComponentTypes Types { get; }

    public SceneTemplate Scene(string file)
    {
        if (_scenes.TryGetValue(file, out var cached)) return cached;
        var full = FullPath(file) ?? throw new SceneLoadException(file, 0, null, "the scene file lies outside the content folder");
        if (!File.Exists(full)) throw new SceneLoadException(file, 0, null, $"the scene file does not exist (looked for {full})");
        var compiled = new TemplateCompiler(this, file).CompileScene(YamlFile.Read(full, file));
        _scenes[file] = compiled;
        return compiled;
    }

    /// <summary>A prefab by its path under prefabs/ ("trucks/heavy.yaml").</summary>
    public PrefabTemplate Prefab(string relative, SourceLocation placedAt)
    {
        var file = PrefabsFolder + "/" + relative.TrimStart('/');
        if (_prefabs.TryGetValue(file, out var cached)) return cached;
        var full = FullPath(file) ?? throw placedAt.Fail($"the prefab '{relative}' lies outside the content folder");
        if (!File.Exists(full)) throw placedAt.Fail($"no prefab '{relative}' (looked for {file})");
        if (!_prefabsBeingRead.Add(file)) throw placedAt.Fail($"the prefab '{relative}' places itself, directly or through another prefab");
        try
        {
            var root = YamlFile.Read(full, file) ?? throw new SceneLoadException(file, 0, null, "the prefab file is empty");
            var compiled = new PrefabTemplate(file, new TemplateCompiler(this, file).CompilePrefabRoot(root));
            _prefabs[file] = compiled;
            return compiled;
        }
        finally { _prefabsBeingRead.Remove(file); }
    }

    /// <summary>Told of each asset that is missing or broken; the scene still loads without it.</summary>
    public Action<string>? ReportAssetProblem { get; set; }

    /// <summary>
    /// An audio clip by content path ("audio/horn.wav"), its length from the WAV header and its caption file.
    /// A missing or unreadable file is reported once, however many objects and scenes use it, and leaves the slot silent:
    /// one broken sound must not keep a whole scene from loading.
    /// </summary>
    public AudioClip? Clip(string file, SourceLocation usedAt)
    {
        file = file.TrimStart('/');
        var full = FullPath(file) ?? throw usedAt.Fail($"the audio file '{file}' lies outside the content folder");
        if (!File.Exists(full)) return Silent(file, usedAt, $"no audio file '{file}'");
        try
        {
            return _clips.Get(file);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Silent(file, usedAt, $"the audio file cannot be used: {e.Message}");
        }
    }

    /// <summary>Reports a clip that cannot play at the first place it is used; the other places say nothing more.</summary>
    private AudioClip? Silent(string file, SourceLocation usedAt, string problem)
    {
        if (_silentClips.Add(file))
            ReportAssetProblem?.Invoke(usedAt.Fail(problem).Message + "; the sound stays silent wherever it is used");
        return null;
    }

    /// <summary>The materials of materials.yaml (none when there is no such file).</summary>
    public IReadOnlyDictionary<string, MaterialTemplate> SharedMaterials
    {
        get
        {
            if (_sharedMaterials is not null) return _sharedMaterials;
            var full = FullPath(SharedMaterialsFile)!;
            _sharedMaterials = File.Exists(full)
                ? new TemplateCompiler(this, SharedMaterialsFile).CompileSharedMaterials(YamlFile.Read(full, SharedMaterialsFile))
                : new Dictionary<string, MaterialTemplate>();
            return _sharedMaterials;
        }
    }

    /// <summary>The absolute path of a content-relative path, or null when it would leave the content folder.</summary>
    public string? FullPath(string contentRelative)
    {
        var full = Path.GetFullPath(Path.Combine(Root, contentRelative));
        var rootWithSlash = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSlash, StringComparison.Ordinal) ? full : null;
    }
}
