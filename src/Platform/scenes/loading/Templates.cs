using System.Numerics;

namespace Cargoway.Platform.Scenes.Loading;

// The compiled form of content files: checked once, cached per file, and turned into fresh objects on every build.

/// <summary>One member set to one value, written at a place in a file.</summary>
internal sealed record Assignment(MemberSlot Member, ValuePlan Value, SourceLocation Location);

/// <summary>A component of an object: its class and the members the file sets.</summary>
internal sealed record ComponentTemplate(TypeShape Shape, IReadOnlyList<Assignment> Assignments, SourceLocation Location);

/// <summary>Field values set on a component of a placed prefab's object, found by relative path and class.</summary>
internal sealed record ComponentOverride(
    string RelativePath, Type ComponentType, int Index, IReadOnlyList<Assignment> Assignments, SourceLocation Location);

/// <summary>
/// An object of the tree. A plain object carries its own name; a prefab placement carries the prefab and
/// the values it overrides (null: the prefab's own).
/// </summary>
internal sealed class ObjectTemplate
{
    public string? Name;
    public string? Tag;
    public bool? Active;
    public Vector3? Position;
    public Quaternion? Rotation;
    public Vector3? Scale;
    public List<ComponentTemplate> Components = new();
    public List<ObjectTemplate> Children = new();
    public PrefabTemplate? Prefab;
    public List<ComponentOverride> Overrides = new();
    public SourceLocation Location;

    /// <summary>The name the built object will carry.</summary>
    public string DisplayName => Name ?? Prefab!.Root.DisplayName;
}

/// <summary>A prefab file: the root object of the copies placed in scenes.</summary>
internal sealed record PrefabTemplate(string File, ObjectTemplate Root);

/// <summary>A named material: the property values that every build applies to a fresh instance.</summary>
internal sealed record MaterialTemplate(string Name, IReadOnlyList<Assignment> Assignments, SourceLocation Location);

/// <summary>A scene file: environment settings, materials, root objects.</summary>
internal sealed record SceneTemplate(
    string File,
    IReadOnlyList<Assignment> Environment,
    IReadOnlyDictionary<string, MaterialTemplate> Materials,
    IReadOnlyList<ObjectTemplate> Roots);
