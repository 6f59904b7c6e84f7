/*
 * Walks the YAML tree of a content file and produces templates for scenes, prefabs and shared
 * materials, which hold member assignments but no live objects. CompileScene, CompilePrefabRoot
 * and CompileSharedMaterials are the ways in; objects recurse through CompileObject, and
 * everything that sets fields ends in CompileMembers, which pairs each YAML key with a member slot
 * and a compiled value. The path of the current object is kept in a field and read whenever a
 * location is made, so it must be right before anything below that object is compiled. The library
 * supplies component types, prefabs and clips on demand. The node helpers at the end do the shape
 * checks and build the messages.
 */
using System.Numerics;
using Cargoway.Platform.Rendering;
using YamlDotNet.RepresentationModel;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>
/// Turns the nodes of one content file into templates, checking every class, member and value on the way.
/// The first fault stops it with one <see cref="SceneLoadException"/> naming the file, line and object path.
/// References to objects and materials are checked when a scene is built, once the whole tree exists.
/// </summary>
internal sealed partial class TemplateCompiler
{
    /// <summary>
    /// These lists are both the check and the "known:" part of the error text. A key added here
    /// also needs a case in the matching switch, otherwise it is accepted and then ignored.
    /// </summary>
    private static readonly string[] SceneKeys = { "environment", "materials", "objects" };
    private static readonly string[] ObjectKeys = { "name", "tag", "active", "position", "rotation", "scale", "components", "children" };
    /// <summary>
    /// The overrides key is allowed only together with prefab:, so writing it on an ordinary object
    /// is refused as an unknown key.
    /// </summary>
    private static readonly string[] PlacementKeys = { "prefab", "name", "tag", "active", "position", "rotation", "scale", "components", "children", "overrides" };

    private readonly ContentLibrary _library;
    private readonly string _file;
    /// <summary>
    /// Path of the object being compiled, null outside the object tree. CompileObject sets and
    /// restores it, and At copies it into each location, so one instance can serve only one
    /// compilation at a time.
    /// </summary>
    private string? _objectPath;

    public TemplateCompiler(ContentLibrary library, string file)
    {
        _library = library;
        _file = file;
    }

    // ---- files -------------------------------------------------------------------------------

    public SceneTemplate CompileScene(YamlNode? root)
    {
        var environment = new List<Assignment>();
        var materials = new Dictionary<string, MaterialTemplate>(StringComparer.Ordinal);
        var roots = new List<ObjectTemplate>();
        // An empty file has no root node and counts as a valid scene without objects.
        if (root is null) return new SceneTemplate(_file, environment, materials, roots);

        var map = Expect<YamlMappingNode>(root, "a scene file is a mapping with environment:, materials: and objects:");
        // Entries checks all the keys before the first section is compiled, so a misspelt section
        // is reported ahead of a bad value inside another one.
        foreach (var (key, value) in Entries(map, SceneKeys, "a scene file"))
        {
            switch (key)
            {
                case "environment":
                    // A heading with nothing under it is allowed and leaves the assignments empty,
                    // as it does for materials: and objects:.
                    if (!IsNull(value))
                        environment.AddRange(CompileMembers(TypeShape.Of(typeof(RenderEnvironment)),
                            Expect<YamlMappingNode>(value, "environment: is a mapping of lighting settings"), "environment"));
                    break;
                case "materials":
                    CompileMaterials(value, materials);
                    break;
                case "objects":
                    foreach (var item in Items(value, "objects: is a list of objects"))
                        roots.Add(CompileObject(item, null));
                    break;
            }
        }
        return new SceneTemplate(_file, environment, materials, roots);
    }

    /// <summary>
    /// A prefab file is itself one object. It is compiled without a parent, so the paths in its
    /// messages start at the prefab's own root and not at the place where a scene uses it.
    /// </summary>
    public ObjectTemplate CompilePrefabRoot(YamlNode root) => CompileObject(root, null);

    public IReadOnlyDictionary<string, MaterialTemplate> CompileSharedMaterials(YamlNode? root)
    {
        var materials = new Dictionary<string, MaterialTemplate>(StringComparer.Ordinal);
        // An empty file simply means that there are no shared materials.
        if (root is null) return materials;
        var map = Expect<YamlMappingNode>(root, "the shared materials file is a mapping with materials:");
        foreach (var (_, value) in Entries(map, ["materials"], "the shared materials file"))
            CompileMaterials(value, materials);
        return materials;
    }

    /// <summary>
    /// Fills the caller's dictionary, so scenes and the shared file go through the same checks. No
    /// object is current here, and the locations carry only file and line.
    /// </summary>
    private void CompileMaterials(YamlNode node, Dictionary<string, MaterialTemplate> into)
    {
        if (IsNull(node)) return;
        var map = Expect<YamlMappingNode>(node, "materials: is a mapping from material names to their properties");
        var shape = TypeShape.Of(typeof(Material));
        foreach (var entry in map.Children)
        {
            var name = ScalarText(entry.Key, "a material name");
            // A name with nothing after its colon is a valid material with no assignments.
            var props = IsNull(entry.Value) ? null : Expect<YamlMappingNode>(entry.Value, $"material '{name}' is a mapping of its properties");
            var assignments = props is null ? new List<Assignment>() : CompileMembers(shape, props, $"material '{name}'");
            into[name] = new MaterialTemplate(name, assignments, At(entry.Key));
        }
    }

    // ---- objects -----------------------------------------------------------------------------

    private ObjectTemplate CompileObject(YamlNode node, string? parentPath)
    {
        // Kept so that the finally block can put the parent's path back, on success or failure.
        // Without that, the next sibling and the rest of the parent would report under this
        // object's path.
        var saved = _objectPath;
        try
        {
            // Until the name is known, faults are reported against the parent, the closest object
            // that has a path.
            _objectPath = parentPath;
            var map = Expect<YamlMappingNode>(node, "an object is a mapping with name:, components:, children: (or prefab:)");
            var t = new ObjectTemplate();
            // Both are looked up ahead of the key check: the presence of prefab: decides which key
            // list applies, and the name is wanted for the messages of that check.
            var prefabNode = ValueOf(map, "prefab");
            var nameNode = ValueOf(map, "name");
            // The name comes first so that every later message can say which object it is about.
            if (nameNode is not null)
            {
                t.Name = ObjectName(nameNode);
                // With parent "Levels/Level03" and name "park3" the path becomes
                // "Levels/Level03/park3"; a root object's path is its name alone.
                _objectPath = parentPath is null ? t.Name : parentPath + "/" + t.Name;
            }
            else if (prefabNode is null) throw Fail(map, parentPath is null ? "an object needs a name:" : "a child of this object needs a name:");
            var entries = Entries(map, prefabNode is null ? ObjectKeys : PlacementKeys, prefabNode is null ? "an object" : "a prefab placement");
            if (prefabNode is not null)
            {
                // Asks the library for the compiled prefab, so a fault in the prefab's own file
                // can surface here, while this placement is being read.
                t.Prefab = _library.Prefab(ScalarText(prefabNode, "a prefab path"), At(prefabNode));
                // A placement may leave out its name, so the path is set again from DisplayName
                // once the prefab is assigned. This has to come before the loop below, where
                // components and children record their locations.
                _objectPath = parentPath is null ? t.DisplayName : parentPath + "/" + t.DisplayName;
            }
            // Taken only now because a location copies the current path, which has just become
            // final.
            t.Location = At(map);

            foreach (var (key, value) in entries)
            {
                switch (key)
                {
                    // Already handled above; the case is here only to account for the two keys.
                    case "name" or "prefab": break;
                    case "tag": t.Tag = ScalarText(value, "a tag"); break;
                    // The transform and active keys call CompileConstant directly, so a key left
                    // blank is an error. To keep the default, the key itself must be left out.
                    case "active": t.Active = (bool)CompileConstant(typeof(bool), value, "active"); break;
                    case "position": t.Position = (Vector3)CompileConstant(typeof(Vector3), value, "position"); break;
                    case "rotation": t.Rotation = (Quaternion)CompileConstant(typeof(Quaternion), value, "rotation"); break;
                    case "scale": t.Scale = Scale(value); break;
                    case "components":
                        foreach (var item in Items(value, "components: is a list of `- ClassName: { field: value }`"))
                            t.Components.Add(CompileComponent(item));
                        break;
                    case "children":
                        // Each recursive call restores the path before it returns, so every child
                        // in the loop gets this object's path as its parent.
                        foreach (var item in Items(value, "children: is a list of objects"))
                            t.Children.Add(CompileObject(item, _objectPath));
                        break;
                    case "overrides": CompileOverrides(value, t.Overrides); break;
                }
            }
            return t;
        }
        finally { _objectPath = saved; }
    }

    private string ObjectName(YamlNode node)
    {
        var name = ScalarText(node, "an object name");
        if (name.Length == 0) throw Fail(node, "an object name cannot be empty");
        // The slash separates levels in an object path and # starts the class name in a component
        // reference, so a name holding either could not be referred to without doubt.
        if (name.IndexOfAny(ObjectPathText.Reserved) >= 0) throw Fail(node, $"the object name '{name}' may not hold '/' or '#'");
        return name;
    }

    /// <summary>
    /// A single number scales all axes alike: 2 becomes (2, 2, 2). Anything else must be a list of
    /// three.
    /// </summary>
    private Vector3 Scale(YamlNode node)
        => node is YamlScalarNode ? new Vector3((float)CompileConstant(typeof(float), node, "scale"))
            : (Vector3)CompileConstant(typeof(Vector3), node, "scale");

    /// <summary>`- ClassName` or `- ClassName: { field: value, ... }`.</summary>
    private ComponentTemplate CompileComponent(YamlNode item)
    {
        YamlNode nameNode;
        YamlMappingNode? fields = null;
        // The one-entry rule also catches an indentation slip: fields written level with the class
        // name become further keys of the same mapping, and the item is refused instead of losing
        // them.
        if (item is YamlScalarNode) nameNode = item;
        else if (item is YamlMappingNode { Children.Count: 1 } single)
        {
            var entry = single.Children.First();
            nameNode = entry.Key;
            if (!IsNull(entry.Value))
                fields = Expect<YamlMappingNode>(entry.Value, $"the fields of {ScalarText(nameNode, "a class name")} are a mapping of field: value");
        }
        else throw Fail(item, "a component is written `- ClassName: { field: value }`, one class per list item");

        var type = ComponentType(nameNode);
        // Tested apart from the constructor, since an abstract class may declare a public one and
        // would pass the next check. Finding both faults here ties them to the line of the class
        // name.
        if (type.IsAbstract) throw Fail(nameNode, $"{type.Name} is abstract and cannot be placed on an object");
        if (type.GetConstructor(Type.EmptyTypes) is null) throw Fail(nameNode, $"{type.Name} has no public constructor without parameters");
        var shape = TypeShape.Of(type);
        var assignments = fields is null ? new List<Assignment>() : CompileMembers(shape, fields, type.Name);
        return new ComponentTemplate(shape, assignments, At(nameNode));
    }

    /// <summary>overrides: { relative/path: { ClassName or ClassName[n]: { field: value } } }.</summary>
    private void CompileOverrides(YamlNode node, List<ComponentOverride> into)
    {
        if (IsNull(node)) return;
        var map = Expect<YamlMappingNode>(node, "overrides: maps a path inside the prefab ('.' for its root) to components and their fields");
        // Two levels are walked, first the path inside the prefab and then the component on that
        // object, and each component gives one ComponentOverride. Only the form of the path and
        // the class name are checked; whether the prefab has such an object or component is not
        // decided here.
        foreach (var target in map.Children)
        {
            var path = ScalarText(target.Key, "a path inside the prefab");
            if (ObjectPathText.Check(path) is { } bad) throw Fail(target.Key, bad);
            var components = Expect<YamlMappingNode>(target.Value, $"the override of '{path}' maps class names to their fields");
            foreach (var entry in components.Children)
            {
                var (type, index) = ComponentSelector(entry.Key);
                var fields = IsNull(entry.Value) ? null
                    : Expect<YamlMappingNode>(entry.Value, $"the override of {type.Name} on '{path}' is a mapping of field: value");
                var assignments = fields is null ? new List<Assignment>() : CompileMembers(TypeShape.Of(type), fields, type.Name);
                into.Add(new ComponentOverride(path, type, index, assignments, At(entry.Key)));
            }
        }
    }

    /// <summary>"ClassName" or "ClassName[n]" (the n-th of that class on the object, from 0).</summary>
    private (Type Type, int Index) ComponentSelector(YamlNode node, string? text = null)
    {
        // A component reference passes just the part after its #, while the node still supplies
        // the line for messages. Overrides pass no text and use the whole scalar.
        text ??= ScalarText(node, "a class name");
        int index = 0;
        int open = text.IndexOf('[');
        if (open >= 0)
        {
            // For "Truck[2]" the bracket is at 5 and the length is 8, so one character from
            // position 6 is parsed. The EndsWith test must stay first: for "Truck[" the span
            // length would be -1 and AsSpan would throw. "Truck[]" gives an empty span, which does
            // not parse.
            if (!text.EndsWith(']') || !int.TryParse(text.AsSpan(open + 1, text.Length - open - 2), out index) || index < 0)
                throw Fail(node, $"'{text}' is not ClassName or ClassName[n] with n a whole number from 0");
            text = text[..open];
        }
        return (ComponentType(node, text), index);
    }

    private Type ComponentType(YamlNode node, string? name = null)
    {
        name ??= ScalarText(node, "a class name");
        // Relies on Find filling in the problem text whenever it returns null; that text becomes
        // the message.
        return _library.Types.Find(name, out var problem) ?? throw Fail(node, problem!);
    }

    /// <summary>
    /// Shared by environment, materials, components, overrides and nested records. Members the file
    /// does not mention get no assignment, and the owner label is prefixed to the field name for
    /// messages about its value.
    /// </summary>
    private List<Assignment> CompileMembers(TypeShape shape, YamlMappingNode fields, string owner)
    {
        var list = new List<Assignment>(fields.Children.Count);
        foreach (var entry in fields.Children)
        {
            var name = ScalarText(entry.Key, "a field name");
            var slot = shape.Find(name, out var problem) ?? throw Fail(entry.Key, problem!);
            // The value is compiled against the slot's declared type, while the location is that
            // of the key, so a later fault points to the line where the field is named.
            list.Add(new Assignment(slot, CompileValue(slot.Type, entry.Value, $"{owner}.{name}"), At(entry.Key)));
        }
        return list;
    }

    // ---- node helpers ------------------------------------------------------------------------

    private SourceLocation At(YamlNode node) => SourceLocation.Of(_file, node, _objectPath);

    private SceneLoadException Fail(YamlNode node, string problem) => At(node).Fail(problem);

    /// <summary>
    /// The cast gives null for any other kind of node, and the message then joins the expectation
    /// with what was found, as in "objects: is a list of objects, not a mapping".
    /// </summary>
    private T Expect<T>(YamlNode node, string what) where T : YamlNode
        => node as T ?? throw Fail(node, $"{what}, not {Describe(node)}");

    /// <summary>
    /// A blank value counts as an empty list, so a bare children: or components: is allowed.
    /// </summary>
    private IEnumerable<YamlNode> Items(YamlNode node, string what)
        => IsNull(node) ? Array.Empty<YamlNode>() : Expect<YamlSequenceNode>(node, what).Children;

    /// <summary>
    /// Looks ahead for one key without judging the others; unknown or non-scalar keys are left for
    /// Entries to refuse.
    /// </summary>
    private static YamlNode? ValueOf(YamlMappingNode map, string key)
    {
        foreach (var entry in map.Children)
            if (entry.Key is YamlScalarNode { Value: var k } && k == key) return entry.Value;
        return null;
    }

    /// <summary>The entries of a mapping by key, refusing keys not in the allowed list.</summary>
    private Dictionary<string, YamlNode> Entries(YamlMappingNode map, string[] allowed, string what)
    {
        var entries = new Dictionary<string, YamlNode>(StringComparer.Ordinal);
        foreach (var entry in map.Children)
        {
            var key = ScalarText(entry.Key, "a key");
            if (Array.IndexOf(allowed, key) < 0)
                throw Fail(entry.Key, $"unknown key '{key}' in {what} (known: {string.Join(", ", allowed)})");
            entries[key] = entry.Value;
        }
        return entries;
    }

    /// <summary>
    /// An empty scalar comes back as "" and is not refused here, so a caller that cannot use one
    /// must test for it, as ObjectName does.
    /// </summary>
    private string ScalarText(YamlNode node, string what)
        => node is YamlScalarNode s ? s.Value ?? "" : throw Fail(node, $"expected {what}, not {Describe(node)}");

    /// <summary>An empty value: `~`, `null` or nothing after the colon (quoted text is never empty in this sense).</summary>
    private static bool IsNull(YamlNode node)
        => node is YamlScalarNode { Style: YamlDotNet.Core.ScalarStyle.Plain or YamlDotNet.Core.ScalarStyle.Any } s
           && (string.IsNullOrEmpty(s.Value) || s.Value is "~" or "null" or "Null" or "NULL");

    /// <summary>
    /// The empty case must come before the general scalar, or a bare ~ would be quoted back as text
    /// instead of being called an empty value.
    /// </summary>
    private static string Describe(YamlNode node) => node switch
    {
        YamlScalarNode s when IsNull(s) => "an empty value",
        YamlScalarNode s => $"'{s.Value}'",
        YamlSequenceNode => "a list",
        YamlMappingNode => "a mapping",
        _ => "this",
    };
}
