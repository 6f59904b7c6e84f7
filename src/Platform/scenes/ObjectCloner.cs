using System.Collections;
using System.Reflection;

namespace Cargoway.Platform.Scenes;

/// <summary>
/// Deep copies of template objects. Each component of the copy is made new, as a scene file makes it, and gets
/// the template's values of the members a scene file can set (public fields and settable properties); its private
/// state starts fresh (a copied prop's clock starts at 0). A reference to an object or a component inside the
/// template is pointed at its counterpart in the copy, references outside stay as they are, and lists are copied
/// so that the copy never shares a list with its template.
/// </summary>
internal static class ObjectCloner
{
    public static SceneObject Clone(SceneObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(template, map);
        var components = map.Where(p => p.Key is Component).ToList();
        foreach (var (source, made) in components) CopySettableMembers((Component)source, (Component)made);
        foreach (var (_, made) in components) Remap((Component)made, map);
        return copy;
    }

    private static void CopySettableMembers(Component source, Component copy)
    {
        foreach (var member in Loading.TypeShape.Of(source.GetType()).Members)
            member.Set(copy, member.Get(source));
    }

    private static SceneObject CloneTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name, source.Tag, source.ActiveSelf)
        {
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        map[source] = copy;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) continue;
            var c = (Component)Loading.TypeShape.Of(component.GetType()).Create();
            map[component] = c;
            copy.AddComponent(c);
        }
        foreach (var child in source.Children)
            if (!child.IsDestroyed) copy.AddChild(CloneTree(child, map));
        return copy;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
                var value = f.GetValue(c);
                if (value is null) continue;
                if (map.TryGetValue(value, out var mapped)) { f.SetValue(c, mapped); continue; }
                if (value is IList list && f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(List<>))
                {
                    var fresh = (IList)Activator.CreateInstance(f.FieldType)!;
                    foreach (var item in list) fresh.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
                    f.SetValue(c, fresh);
                }
            }
        }
    }
}
