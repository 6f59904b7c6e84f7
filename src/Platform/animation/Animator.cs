using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Animation;

/// <summary>
/// Plays the poses of an animation controller on its object's children, driven by named boolean parameters.
/// Disabled, it holds its pose. (Placeholder state: the animation work adds the controller playback.)
/// </summary>
public class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    /// <summary>Content-relative path of the animation controller file, or null.</summary>
    public string? Controller;

    public void SetBool(string name, bool value)
    {
        EnsureAlive();
        _bools[name] = value;
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public IReadOnlyDictionary<string, bool> Parameters => _bools;
}
