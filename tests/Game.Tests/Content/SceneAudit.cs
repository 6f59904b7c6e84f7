using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;
using Cargoway.Platform.UI;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// Looks through a built scene for what the game's code would trip over at run time: a slot of one of the game's
/// components left empty, a list shorter than the code indexes, a button whose binding leads nowhere, a
/// checkpoint without its two arches.
/// </summary>
internal static class SceneAudit
{
    /// <summary>Fields no handler or sequence reads: written at run time, or slots the game only carries.</summary>
    public static readonly IReadOnlySet<string> NotAddressed = new HashSet<string>(StringComparer.Ordinal)
    {
        "Player.CheakPoint", "Player.bar_coins",
    };

    /// <summary>The shortest length the code needs of each list slot of the gameplay controller: one past the last
    /// element the code names (Staging).</summary>
    public static readonly IReadOnlyDictionary<string, int> ListMinimums =
        Staging.ListLengths.ToDictionary(p => $"GamePlay.{p.Key}", p => p.Value);

    private static readonly Assembly GameAssembly = typeof(GamePlay).Assembly;

    public static IEnumerable<string> Problems(Scene scene)
    {
        foreach (var o in scene.AllObjects())
        {
            foreach (var c in o.Components)
            {
                if (c.GetType().Assembly == GameAssembly)
                    foreach (var p in UnboundSlots(scene, o, c)) yield return p;
                if (c is Button button)
                    foreach (var p in BrokenBindings(scene, o, button)) yield return p;
            }
            if (o.Tag == "CheckPoint" && o.Children.Count < 2)
                yield return $"{scene.Name}: checkpoint '{o.Path}' has {o.Children.Count} children (the code switches child 0 and child 1)";
        }
    }

    private static IEnumerable<string> UnboundSlots(Scene scene, SceneObject o, Component c)
    {
        foreach (var field in c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            string key = $"{c.GetType().Name}.{field.Name}";
            if (NotAddressed.Contains(key) || !IsSlotType(field.FieldType)) continue;
            var value = field.GetValue(c);
            string where = $"{scene.Name}: {key} on '{o.Path}'";
            if (value is null) { yield return $"{where} is not bound"; continue; }
            if (value is not IList list) continue;
            if (ListMinimums.TryGetValue(key, out int minimum) && list.Count < minimum)
                yield return $"{where} has {list.Count} elements, the code reads up to [{minimum - 1}]";
            for (int i = 0; i < list.Count; i++)
                if (list[i] is null) yield return $"{where}[{i}] is not bound";
        }
    }

    private static bool IsSlotType(Type t)
    {
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) t = t.GetGenericArguments()[0];
        return t == typeof(SceneObject) || typeof(Component).IsAssignableFrom(t) || t == typeof(Material) || t == typeof(AudioClip);
    }

    private static IEnumerable<string> BrokenBindings(Scene scene, SceneObject o, Button button)
    {
        if (button.Bindings.Count == 0) yield return $"{scene.Name}: button '{o.Path}' has no binding";
        foreach (var b in button.Bindings)
        {
            if (b.IsSelfHide) continue;
            if (b.Target is null || b.Target.IsDestroyed)
                yield return $"{scene.Name}: button '{o.Path}' binding {b} has no target";
            else if (!InScene(scene, b.Target.Object))
                yield return $"{scene.Name}: button '{o.Path}' binding {b} points outside the scene";
        }
    }

    private static bool InScene(Scene scene, SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null) root = root.Parent;
        return scene.Roots.Contains(root);
    }

    /// <summary>The tags the game's code compares other objects' tags with, read from its source files.</summary>
    public static IReadOnlySet<string> TagsTestedInCode(string sourceFolder)
    {
        var tags = new HashSet<string>(StringComparer.Ordinal);
        var literal = new Regex("\\.Tag\\s*[!=]=\\s*\"([^\"]+)\"");
        foreach (var file in Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories))
            foreach (Match m in literal.Matches(File.ReadAllText(file)))
                tags.Add(m.Groups[1].Value);
        return tags;
    }

    /// <summary>The tags carried by trigger volumes at or below an object.</summary>
    public static IReadOnlySet<string> VolumeTags(SceneObject group)
        => group.SelfAndDescendants()
            .Where(o => o.GetComponents<Collider>().Any(c => c.IsTrigger))
            .Select(o => o.Tag).ToHashSet(StringComparer.Ordinal);
}
