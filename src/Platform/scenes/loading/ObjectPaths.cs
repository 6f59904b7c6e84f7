namespace Cargoway.Platform.Scenes.Loading;

/// <summary>
/// Finds objects of a scene being built by path: from the scene's roots ("Levels/Level03/park3") or, inside a
/// prefab, from the copy's root ("Cab/Horn"; "." is the root itself). A path through two siblings of the same
/// name is refused rather than guessed. Child names are indexed on first use, once the tree is complete.
/// </summary>
internal sealed class ObjectPaths
{
    private readonly Scene _scene;
    private readonly Dictionary<SceneObject, Dictionary<string, SceneObject?>> _children = new(ReferenceEqualityComparer.Instance);
    private Dictionary<string, SceneObject?>? _roots;

    public ObjectPaths(Scene scene) => _scene = scene;

    public SceneObject Resolve(string path, BuildSite site, SourceLocation location)
    {
        var start = site.Scope.Root;
        var relative = ObjectPathText.Relative(path);
        if (relative.Length == 0)
            return start ?? throw location.FailAt(site.Owner, "'.' names a prefab's own root and is only meaningful inside a prefab");

        SceneObject? current = start;
        int from = 0;
        while (from <= relative.Length)
        {
            int slash = relative.IndexOf('/', from);
            var name = slash < 0 ? relative[from..] : relative[from..slash];
            var names = current is null ? Roots() : Children(current);
            if (!names.TryGetValue(name, out var next))
                throw location.FailAt(site.Owner, $"no object at '{path}': {Where(current, start)} has no {(current is null ? "root object" : "child")} named '{name}'");
            if (next is null)
                throw location.FailAt(site.Owner, $"the path '{path}' is ambiguous: {Where(current, start)} has more than one {(current is null ? "root object" : "child")} named '{name}'");
            current = next;
            if (slash < 0) break;
            from = slash + 1;
        }
        return current!;
    }

    /// <summary>A descendant by relative path while the tree is still being built (no index, unique names only).</summary>
    public static SceneObject? FindBelow(SceneObject root, string relativePath, out string? problem)
    {
        problem = null;
        var relative = ObjectPathText.Relative(relativePath);
        var current = root;
        if (relative.Length == 0) return current;
        foreach (var name in relative.Split('/'))
        {
            SceneObject? match = null;
            foreach (var child in current.Children)
            {
                if (child.Name != name) continue;
                if (match is not null) { problem = $"the path '{relativePath}' is ambiguous: '{current.Name}' has more than one child named '{name}'"; return null; }
                match = child;
            }
            if (match is null) { problem = $"no object at '{relativePath}': '{current.Name}' has no child named '{name}'"; return null; }
            current = match;
        }
        return current;
    }

    private static string Where(SceneObject? current, SceneObject? start)
        => current is null ? "the scene" : current == start ? $"the prefab copy '{current.Name}'" : $"'{current.Name}'";

    private Dictionary<string, SceneObject?> Roots() => _roots ??= Index(_scene.Roots);

    private Dictionary<string, SceneObject?> Children(SceneObject parent)
    {
        if (!_children.TryGetValue(parent, out var names)) _children[parent] = names = Index(parent.Children);
        return names;
    }

    // A name held by two siblings maps to null: ambiguous.
    private static Dictionary<string, SceneObject?> Index(IReadOnlyList<SceneObject> objects)
    {
        var names = new Dictionary<string, SceneObject?>(objects.Count, StringComparer.Ordinal);
        foreach (var o in objects)
            names[o.Name] = names.ContainsKey(o.Name) ? null : o;
        return names;
    }
}
