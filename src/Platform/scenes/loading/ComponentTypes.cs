using System.Reflection;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>
/// Component classes by simple class name, exact case, across the assemblies a scene may use. A name that two
/// assemblies or namespaces both define is an error only when a file uses it.
/// </summary>
internal sealed class ComponentTypes
{
    private readonly Dictionary<string, List<Type>> _byName = new(StringComparer.Ordinal);

    public ComponentTypes(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(type)) continue;
                if (!_byName.TryGetValue(type.Name, out var list)) _byName[type.Name] = list = new List<Type>(1);
                list.Add(type);
            }
    }

    /// <summary>The component class of that name, or null with the reason.</summary>
    public Type? Find(string name, out string? problem)
    {
        problem = null;
        if (_byName.TryGetValue(name, out var types))
        {
            if (types.Count == 1) return types[0];
            problem = $"component class name '{name}' is ambiguous: {string.Join(" and ", types.Select(t => t.FullName))}";
            return null;
        }
        var near = _byName.Keys.FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase));
        problem = near is null ? $"unknown component class '{name}'" : $"unknown component class '{name}' (names are case-sensitive: did you mean '{near}'?)";
        return null;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }
}
