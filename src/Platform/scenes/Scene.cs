using Cargoway.Platform.Rendering;

namespace Cargoway.Platform.Scenes;

/// <summary>A loaded scene: its name, its root objects in order, and its lighting environment.</summary>
public sealed class Scene
{
    public Scene(string name) => Name = name;

    public string Name { get; }
    public List<SceneObject> Roots { get; } = new();
    public RenderEnvironment Environment { get; set; } = new();

    /// <summary>Finds an object by its path from a root ("Levels/Level03/park3"); null if there is none.</summary>
    public SceneObject? Find(string path)
    {
        var trimmed = path.AsSpan().TrimStart('/');
        int slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in Roots)
        {
            if (root.IsDestroyed || !rootName.SequenceEqual(root.Name)) continue;
            if (slash < 0) return root;
            var found = root.Find(trimmed[(slash + 1)..]);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every live object of the scene, depth first in tree order.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in Roots.ToArray())
            if (!root.IsDestroyed)
                foreach (var o in root.SelfAndDescendants())
                    yield return o;
    }
}
