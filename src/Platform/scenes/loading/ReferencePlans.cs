namespace Cargoway.Platform.Scenes.Loading;

/// <summary>A scene object by path, resolved after the whole tree is built (so forward references work).</summary>
internal sealed class ObjectReferencePlan : ValuePlan
{
    private readonly string _path;
    private readonly SourceLocation _location;

    public ObjectReferencePlan(string path, SourceLocation location)
    {
        _path = path;
        _location = location;
    }

    public override object? Produce(SceneBuild build, BuildSite site) => build.Paths.Resolve(_path, site, _location);
}

/// <summary>
/// A component of an object: the first of the member's own type, or of a named class, optionally the n-th
/// (0-based) of those ("Cab/Horn#AudioSource[1]").
/// </summary>
internal sealed class ComponentReferencePlan : ValuePlan
{
    private readonly string _path;
    private readonly Type _type;
    private readonly int _index;
    private readonly SourceLocation _location;

    public ComponentReferencePlan(string path, Type type, int index, SourceLocation location)
    {
        _path = path;
        _type = type;
        _index = index;
        _location = location;
    }

    public override object? Produce(SceneBuild build, BuildSite site)
    {
        var obj = build.Paths.Resolve(_path, site, _location);
        var found = NthComponent(obj, _type, _index);
        if (found is not null) return found;
        var which = _index == 0 ? _type.Name : $"{_type.Name} number {_index} (counting from 0)";
        throw _location.FailAt(site.Owner, $"'{_path}' has no {which}");
    }

    public static Component? NthComponent(SceneObject obj, Type type, int index)
    {
        int seen = 0;
        foreach (var c in obj.Components)
            if (type.IsInstanceOfType(c) && seen++ == index) return c;
        return null;
    }
}

/// <summary>A material by name: the scene's own materials first, then the shared ones; one instance per build.</summary>
internal sealed class MaterialReferencePlan : ValuePlan
{
    private readonly string _name;
    private readonly SourceLocation _location;

    public MaterialReferencePlan(string name, SourceLocation location)
    {
        _name = name;
        _location = location;
    }

    public override object? Produce(SceneBuild build, BuildSite site) => build.Material(_name, site, _location);
}
