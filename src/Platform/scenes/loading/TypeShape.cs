using System.Collections.Concurrent;
using System.Reflection;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>
/// The members a content file may set on a type: its public instance fields (not read-only) and its public
/// settable properties, by exact name. Built once per type and shared by every load.
/// </summary>
internal sealed class TypeShape
{
    private static readonly ConcurrentDictionary<Type, TypeShape> Shapes = new();
    private readonly Dictionary<string, MemberSlot> _members = new(StringComparer.Ordinal);

    private TypeShape(Type type)
    {
        Type = type;
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (!f.IsInitOnly) _members.TryAdd(f.Name, MemberSlot.For(f));
        foreach (var p in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
            if (p.GetIndexParameters().Length == 0 && p.SetMethod is { IsPublic: true })
                _members.TryAdd(p.Name, MemberSlot.For(p));
        IsComponent = typeof(Component).IsAssignableFrom(type);
    }

    public static TypeShape Of(Type type) => Shapes.GetOrAdd(type, static t => new TypeShape(t));

    /// <summary>Every member a content file may set, in declaration order (fields first).</summary>
    public IEnumerable<MemberSlot> Members => _members.Values;

    public Type Type { get; }
    public bool IsComponent { get; }

    /// <summary>The member of that exact name, or null with the reason.</summary>
    public MemberSlot? Find(string name, out string? problem)
    {
        problem = null;
        if (_members.TryGetValue(name, out var slot)) return slot;
        var near = _members.Keys.FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase));
        problem = near is null
            ? $"{Type.Name} has no public field or settable property '{name}'"
            : $"{Type.Name} has no public field or settable property '{name}' (names are case-sensitive: did you mean '{near}'?)";
        return null;
    }

    /// <summary>A new instance (components and records need a public constructor without parameters).</summary>
    public object Create() => Activator.CreateInstance(Type)!;
}
