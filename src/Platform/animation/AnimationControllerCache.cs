using System.Reflection;

namespace Cargoway.Platform.Animation;

/// <summary>
/// Loads each controller file once, keyed by its content path ("animations/barrier.yaml") below one content root
/// folder. A file that fails to load is not kept, so every use reports its fault.
/// </summary>
public sealed class AnimationControllerCache
{
    private readonly Dictionary<string, AnimationController> _loaded = new(StringComparer.Ordinal);
    private readonly AnimationControllerLoader _loader;

    public AnimationControllerCache(string contentRoot, IEnumerable<Assembly>? behaviourAssemblies = null)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
        _loader = new AnimationControllerLoader(behaviourAssemblies);
    }

    public string ContentRoot { get; }

    public int Count => _loaded.Count;

    /// <summary>The controller at this content path; throws <see cref="AnimationFormatException"/> naming the file.</summary>
    public AnimationController Get(string contentPath)
    {
        string key = contentPath.Replace('\\', '/').TrimStart('/');
        if (_loaded.TryGetValue(key, out var known)) return known;
        string full = Path.GetFullPath(Path.Combine(ContentRoot, key));
        if (!full.StartsWith(ContentRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new AnimationFormatException(key, 0, $"lies outside the content folder {ContentRoot}");
        if (!File.Exists(full)) throw new AnimationFormatException(key, 0, $"no such controller file in {ContentRoot}");
        var controller = _loader.LoadFile(full, key);
        _loaded[key] = controller;
        return controller;
    }
}
