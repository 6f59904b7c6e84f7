/*
 * Turns a SceneTemplate into a live Scene. Run first creates the tree through Create, Place and
 * Fill, which call each other recursively and queue assignments in _pending instead of applying
 * them. It then works through that queue in order, when Paths can index a finished tree. Materials
 * are made on demand during that second pass. The queue and the material cache belong to one build
 * and are not cleared, so an instance serves a single Run call.
 */
using System.Reflection;
using Cargoway.Platform.Rendering;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>
/// One build of a compiled scene into fresh objects, in two passes: first every object and component of the
/// tree (prefab copies included), then every member value in file order, so that references may point
/// forward and a prefab copy's overrides land after the prefab's own values. Nothing of a failed build escapes.
/// </summary>
internal sealed class SceneBuild
{
    private readonly SceneTemplate _template;
    private readonly IReadOnlyDictionary<string, MaterialTemplate> _sharedMaterials;
    private readonly List<Pending> _pending = new();
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);

    public SceneBuild(SceneTemplate template, IReadOnlyDictionary<string, MaterialTemplate> sharedMaterials, string sceneName)
    {
        _template = template;
        _sharedMaterials = sharedMaterials;
        Scene = new Scene(sceneName);
        Paths = new ObjectPaths(Scene);
    }

    public Scene Scene { get; }
    public ObjectPaths Paths { get; }

    public Scene Run()
    {
        foreach (var root in _template.Roots) Scene.Roots.Add(Create(root, Scope.SceneRoots));
        var sceneSite = new BuildSite(Scope.SceneRoots, null);
        foreach (var a in _template.Environment) _pending.Add(new Pending(Scene.Environment, a, sceneSite));
        foreach (var p in _pending) Apply(p.Target, p.Assignment, p.Assignment.Value.Produce(this, p.Site), p.Site);
        return Scene;
    }

    /// <summary>The scene's instance of a named material, made on first use in this build.</summary>
    public Material Material(string name, BuildSite site, SourceLocation location)
    {
        if (_materials.TryGetValue(name, out var made)) return made;
        var template = _template.Materials.GetValueOrDefault(name) ?? _sharedMaterials.GetValueOrDefault(name)
            ?? throw location.FailAt(site.Owner, $"no material named '{name}' in this scene's materials or in {ContentLibrary.SharedMaterialsFile}");
        var material = new Material(name);
        // Cached before its values are set, so a value that names this same material gets the
        // instance being filled instead of recursing without end.
        _materials[name] = material;
        var materialSite = new BuildSite(Scope.SceneRoots, null);
        foreach (var a in template.Assignments) Apply(material, a, a.Value.Produce(this, materialSite), materialSite);
        return material;
    }

    public static void Apply(object target, Assignment a, object? value, BuildSite site)
    {
        try { a.Member.Set(target, value); }
        catch (Exception e) when (e is TargetInvocationException or ArgumentException)
        {
            // Reflection wraps what a property setter throws in TargetInvocationException, so the
            // innermost exception supplies the useful message.
            var inner = e.GetBaseException();
            throw a.Location.FailAt(site.Owner, $"{target.GetType().Name}.{a.Member.Name} refused the value: {inner.Message}", inner);
        }
    }

    private SceneObject Create(ObjectTemplate t, Scope scope)
    {
        if (t.Prefab is not null) return Place(t, scope);
        var obj = new SceneObject(t.Name!, t.Tag ?? SceneObject.Untagged, t.Active ?? true);
        Fill(obj, t, scope);
        return obj;
    }

    /// <summary>A copy of a prefab: its own tree and values in its own path scope, then this placement's changes.</summary>
    private SceneObject Place(ObjectTemplate t, Scope scope)
    {
        var inner = new Scope();
        var obj = Create(t.Prefab!.Root, inner);
        // The sites queued while creating the copy hold this same Scope, so setting Root here,
        // before the second pass, makes the prefab's own paths start at the copy.
        inner.Root = obj;
        if (t.Name is not null) obj.Name = t.Name;
        if (t.Tag is not null) obj.Tag = t.Tag;
        if (t.Active is bool active) obj.SetActive(active);
        // Uses the outer scope, so paths in the placement's own components start where the
        // placement is written, not at the copy. Components added here follow the prefab's: if its
        // root has one AudioSource and the placement adds another, override index 0 means the
        // prefab's and index 1 the placement's.
        Fill(obj, t, scope);
        foreach (var o in t.Overrides)
        {
            // Searches the children directly, because Paths would index the names now and miss
            // siblings added later.
            var target = ObjectPaths.FindBelow(obj, o.RelativePath, out var problem)
                ?? throw o.Location.FailAt(obj, $"override in prefab '{t.Prefab.File}': {problem}");
            var component = ComponentReferencePlan.NthComponent(target, o.ComponentType, o.Index)
                ?? throw o.Location.FailAt(target, $"override: the prefab's object '{o.RelativePath}' has no {o.ComponentType.Name}" +
                    (o.Index == 0 ? "" : $" number {o.Index} (counting from 0)"));
            var site = new BuildSite(scope, target);
            // Queued after the prefab's own assignments, so when both set the same member the
            // override is the one that stays.
            foreach (var a in o.Assignments) _pending.Add(new Pending(component, a, site));
        }
        return obj;
    }

    private void Fill(SceneObject obj, ObjectTemplate t, Scope scope)
    {
        if (t.Position is { } p) obj.LocalPosition = p;
        if (t.Rotation is { } r) obj.LocalRotation = r;
        if (t.Scale is { } s) obj.LocalScale = s;
        var site = new BuildSite(scope, obj);
        foreach (var c in t.Components)
        {
            Component component;
            try { component = (Component)c.Shape.Create(); }
            catch (TargetInvocationException e)
            {
                throw c.Location.FailAt(obj, $"{c.Shape.Type.Name} could not be created: {e.GetBaseException().Message}", e.GetBaseException());
            }
            obj.AddComponent(component);
            foreach (var a in c.Assignments) _pending.Add(new Pending(component, a, site));
        }
        // A child is created with its whole subtree before it is attached; attaching recomputes
        // its active state from the parent, and no hooks run because Engine is still null.
        foreach (var child in t.Children) obj.AddChild(Create(child, scope));
    }

    private readonly record struct Pending(object Target, Assignment Assignment, BuildSite Site);
}
