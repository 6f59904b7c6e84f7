/*
 * Turns YAML text into an AnimationController. LoadFile reads the text and passes it to Parse,
 * which reads parameters, then states, then the start state, and transitions last, because
 * transitions are checked against the names found before them. ReadState builds each state through
 * ReadKey, ReadEvent and ResolveBehaviour, and the nested FileReader does the typed reads and puts
 * the path and line into the errors. The behaviour table is the only state a loader keeps between
 * calls; the constructor fills it and parsing only reads it, so one loader can read many files.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Cargoway.Platform.Animation;

/// <summary>
/// Reads animation controller files (YAML, described in docs/animation-format.md). Every fault is an
/// <see cref="AnimationFormatException"/> naming the file and the line: unknown keys, wrong kinds of values,
/// states or parameters that do not exist, behaviour classes that cannot be found. A file is read whole or not at all.
/// Behaviour classes are looked up by simple name among the types deriving from <see cref="AnimationStateBehaviour"/>
/// in the assemblies given (the platform's own is always searched).
/// </summary>
public sealed partial class AnimationControllerLoader
{
    /// <summary>
    /// These lists are what CheckKeys accepts at each level of the file. A new key must be added
    /// here as well as read below, or files that use it are refused as having an unknown key.
    /// </summary>
    private static readonly string[] RootKeys = { "parameters", "start", "states", "transitions" };
    private static readonly string[] StateKeys = { "length", "loop", "tracks", "behaviours", "events" };
    private static readonly string[] KeyKeys = { "time", "position", "rotation", "scale", "active" };
    private static readonly string[] EventKeys = { "time", "call" };
    private static readonly string[] TransitionKeys = { "from", "to", "when", "atEnd" };

    /// <summary>
    /// Simple class name to each matching type with that name. Two types sharing a name do no harm
    /// until a file uses it; only then does ResolveBehaviour fail.
    /// </summary>
    private readonly Dictionary<string, List<Type>> _behaviours = new(StringComparer.Ordinal);

    public AnimationControllerLoader(IEnumerable<Assembly>? behaviourAssemblies = null)
    {
        // A set, so that an assembly the caller passes twice, or the platform's own passed again,
        // is scanned once. A second scan would list each type twice and make its name ambiguous.
        var assemblies = new HashSet<Assembly> { typeof(AnimationStateBehaviour).Assembly };
        if (behaviourAssemblies is not null) assemblies.UnionWith(behaviourAssemblies);
        foreach (var assembly in assemblies)
            foreach (var t in LoadableTypes(assembly))
            {
                // Keeps only types that can be created without arguments: not abstract, derived
                // from the base class, and with a public parameterless constructor.
                if (t.IsAbstract || !typeof(AnimationStateBehaviour).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) is null) continue;
                if (!_behaviours.TryGetValue(t.Name, out var list)) _behaviours[t.Name] = list = new();
                list.Add(t);
            }
    }

    /// <summary>Reads a controller file from disk; <paramref name="contentPath"/> is the name used in messages.</summary>
    public AnimationController LoadFile(string fullPath, string contentPath)
    {
        string text;
        try { text = File.ReadAllText(fullPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AnimationFormatException(contentPath, 0, $"cannot be read ({e.Message})");
        }
        return Parse(text, contentPath);
    }

    /// <summary>Reads a controller from YAML text.</summary>
    public AnimationController Parse(string yaml, string path)
    {
        var stream = new YamlStream();
        // The inner exception's message is preferred where there is one; the line still comes from
        // the outer YAML exception.
        try { stream.Load(new StringReader(yaml)); }
        catch (YamlException e) { throw new AnimationFormatException(path, e.Start.Line, e.InnerException?.Message ?? e.Message); }
        // Empty text yields no document, so the count is tested before the first document is
        // indexed.
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
            throw new AnimationFormatException(path, 0, "expected a mapping with 'states' (and optionally 'parameters', 'start', 'transitions')");

        var file = new FileReader(path);
        // Checked before any value is read, because a misspelt optional key would otherwise look
        // the same as an absent one and be dropped silently.
        file.CheckKeys(root, RootKeys, "the file");
        var parameters = ReadParameters(file, root);
        var statesNode = file.Mapping(file.Required(root, "states", "the file"), "states");
        if (statesNode.Children.Count == 0) throw file.Error(statesNode, "'states' is empty: a controller needs at least one state");

        var states = new List<AnimationState>();
        foreach (var (nameNode, stateNode) in statesNode.Children)
            states.Add(ReadState(file, file.Text(nameNode, "a state name"), stateNode));

        // Without 'start', the state written first in the file is the starting one, so reordering
        // the states of such a file changes where it begins.
        string start = states[0].Name;
        if (FileReader.Optional(root, "start") is { } startNode)
        {
            start = file.Text(startNode, "start");
            if (!states.Any(s => s.Name == start)) throw file.Error(startNode, $"start state '{start}' is not one of the states ({Names(states)})");
        }

        var transitions = new List<AnimationTransition>();
        // File order is kept, since the controller's transitions are tried in the order they are
        // listed.
        if (FileReader.Optional(root, "transitions") is { } transitionsNode)
            foreach (var t in file.Sequence(transitionsNode, "transitions").Children)
                transitions.Add(ReadTransition(file, t, states, parameters));

        return new AnimationController(path, parameters, states, start, transitions);
    }

    private static Dictionary<string, bool> ReadParameters(FileReader file, YamlMappingNode root)
    {
        // Two forms are accepted: a list such as [open, close] starts both at false, while a
        // mapping such as {open: true} gives its own values. A name repeated in the list just sets
        // the same entry again. 'parameters:' with nothing after it is neither form and fails;
        // leaving the key out gives an empty set.
        var parameters = new Dictionary<string, bool>(StringComparer.Ordinal);
        switch (FileReader.Optional(root, "parameters"))
        {
            case null:
                break;
            case YamlSequenceNode names:
                foreach (var n in names.Children) parameters[file.Text(n, "a parameter name")] = false;
                break;
            case YamlMappingNode withDefaults:
                foreach (var (n, v) in withDefaults.Children) parameters[file.Text(n, "a parameter name")] = file.Bool(v, "a parameter's starting value");
                break;
            case var other:
                throw file.Error(other, "'parameters' must be a list of names or a mapping of names to true/false");
        }
        return parameters;
    }

    private AnimationState ReadState(FileReader file, string name, YamlNode node)
    {
        string where = $"state '{name}'";
        // A state written as a bare name, 'idle:', has an empty scalar as its body. It is taken as
        // an empty mapping and gives a state with length 0, no loop, and no tracks, behaviours or
        // events.
        var map = node is YamlScalarNode { Value: null or "" } ? new YamlMappingNode() : file.Mapping(node, where);
        file.CheckKeys(map, StateKeys, where);
        bool loop = FileReader.Optional(map, "loop") is { } loopNode && file.Bool(loopNode, $"'loop' of {where}");

        var tracks = new List<AnimationTrack>();
        if (FileReader.Optional(map, "tracks") is { } tracksNode)
            foreach (var (targetNode, keysNode) in file.Mapping(tracksNode, $"'tracks' of {where}").Children)
            {
                string target = file.Text(targetNode, "a track target");
                string trackWhere = $"track '{target}' of {where}";
                // ToList runs the reads here, so a faulty key fails before the track is made and
                // the count below does not read the keys again.
                var keys = file.Sequence(keysNode, trackWhere).Children.Select(k => ReadKey(file, k, trackWhere)).ToList();
                if (keys.Count == 0) throw file.Error(keysNode, $"{trackWhere} has no keys");
                tracks.Add(new AnimationTrack(target, keys));
            }

        var behaviours = new List<Type>();
        if (FileReader.Optional(map, "behaviours") is { } behavioursNode)
            foreach (var b in file.Sequence(behavioursNode, $"'behaviours' of {where}").Children)
                behaviours.Add(ResolveBehaviour(file, b));

        var events = new List<AnimationEvent>();
        if (FileReader.Optional(map, "events") is { } eventsNode)
            foreach (var e in file.Sequence(eventsNode, $"'events' of {where}").Children)
                events.Add(ReadEvent(file, e, where));

        // The default length is the time of the last key or event: keys at 0 and 1.5 with an event
        // at 2 give 2. DefaultIfEmpty supplies 0 for a state without any, where Max would throw.
        // Taking the maximum means the keys need not be written in time order.
        float lastKey = tracks.SelectMany(t => t.Keys).Select(k => k.Time).DefaultIfEmpty(0f).Max();
        float lastEvent = events.Select(e => e.Time).DefaultIfEmpty(0f).Max();
        float length = Math.Max(lastKey, lastEvent);
        if (FileReader.Optional(map, "length") is { } lengthNode)
        {
            length = file.Number(lengthNode, $"'length' of {where}");
            if (length < 0) throw file.Error(lengthNode, $"'length' of {where} must be 0 or more seconds");
            // An explicit length may extend the state past its last key or event, or equal it, but
            // not cut one off: length 1 with an event at 2 is refused.
            if (length < lastKey || length < lastEvent)
                throw file.Error(lengthNode, $"'length' of {where} is {Fmt(length)} s but a key or event comes at {Fmt(Math.Max(lastKey, lastEvent))} s");
        }
        // Tested after 'length' is applied, so either a late key or event or an explicit length
        // can satisfy it. A single key at 0 does not, as it leaves no time span to repeat.
        if (loop && length <= 0) throw file.Error(node, $"{where} loops but has no length: give it keys after 0 s or a 'length'");
        return new AnimationState(name, length, loop, tracks, behaviours, events);
    }

    private static PoseKey ReadKey(FileReader file, YamlNode node, string where)
    {
        var map = file.Mapping(node, $"a key of {where}");
        file.CheckKeys(map, KeyKeys, $"a key of {where}");
        float time = file.Number(file.Required(map, "time", $"a key of {where}"), "'time'");
        if (time < 0) throw file.Error(node, $"a key of {where} has a negative time");
        // A property missing from the key stays null, which is different from a zero vector or
        // false: null means this key does not set it.
        var key = new PoseKey(time,
            FileReader.Optional(map, "position") is { } p ? file.Vector(p, "'position'") : null,
            FileReader.Optional(map, "rotation") is { } r ? file.Vector(r, "'rotation'") : null,
            FileReader.Optional(map, "scale") is { } s ? file.Vector(s, "'scale'") : null,
            FileReader.Optional(map, "active") is { } a ? file.Bool(a, "'active'") : null);
        if (key is { Position: null, Rotation: null, Scale: null, Active: null })
            throw file.Error(node, $"a key of {where} sets nothing: give it position, rotation, scale or active");
        return key;
    }

    private static AnimationEvent ReadEvent(FileReader file, YamlNode node, string where)
    {
        var map = file.Mapping(node, $"an event of {where}");
        file.CheckKeys(map, EventKeys, $"an event of {where}");
        float time = file.Number(file.Required(map, "time", $"an event of {where}"), "'time'");
        if (time < 0) throw file.Error(node, $"an event of {where} has a negative time");
        var callNode = file.Required(map, "call", $"an event of {where}");
        // "Door.Open(-3)" gives component "Door", handler "Open" and argument -3; "Door.Open"
        // gives a null argument. "Door.Open()" does not match, since parentheses must hold a
        // number. Only the form is checked here, not whether such a component or handler exists.
        var match = CallPattern().Match(file.Text(callNode, "'call'"));
        if (!match.Success) throw file.Error(callNode, "'call' must read Component.Handler or Component.Handler(number), like a button binding");
        int? argument = match.Groups[3].Success ? int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture) : null;
        return new AnimationEvent(time, match.Groups[1].Value, match.Groups[2].Value, argument);
    }

    private static AnimationTransition ReadTransition(FileReader file, YamlNode node, List<AnimationState> states, Dictionary<string, bool> parameters)
    {
        var map = file.Mapping(node, "a transition");
        file.CheckKeys(map, TransitionKeys, "a transition");
        var fromNode = file.Required(map, "from", "a transition");
        var toNode = file.Required(map, "to", "a transition");
        string from = file.Text(fromNode, "'from'"), to = file.Text(toNode, "'to'");
        // The any-state marker is accepted as a source only; 'to' must name a declared state.
        if (from != AnimationTransition.AnyState && !states.Any(s => s.Name == from))
            throw file.Error(fromNode, $"'from' names no state: '{from}' (states: {Names(states)}, or '{AnimationTransition.AnyState}')");
        if (!states.Any(s => s.Name == to)) throw file.Error(toNode, $"'to' names no state: '{to}' (states: {Names(states)})");

        var conditions = new Dictionary<string, bool>(StringComparer.Ordinal);
        if (FileReader.Optional(map, "when") is { } whenNode)
            foreach (var (n, v) in file.Mapping(whenNode, "'when'").Children)
            {
                string name = file.Text(n, "a parameter name");
                // A misspelt parameter is refused here while its line is still known.
                if (!parameters.ContainsKey(name)) throw file.Error(n, $"'when' names a parameter that is not declared: '{name}'");
                conditions[name] = file.Bool(v, $"the value of '{name}'");
            }
        bool atEnd = FileReader.Optional(map, "atEnd") is { } endNode && file.Bool(endNode, "'atEnd'");
        // 'when' and 'atEnd' may be given together, but one must be present. An empty 'when' or
        // 'atEnd: false' counts as no condition.
        if (conditions.Count == 0 && !atEnd) throw file.Error(node, $"the transition {from} -> {to} has no condition: give it 'when' or 'atEnd: true'");
        return new AnimationTransition(from, to, conditions, atEnd);
    }

    private Type ResolveBehaviour(FileReader file, YamlNode node)
    {
        string name = file.Text(node, "a behaviour class name");
        if (!_behaviours.TryGetValue(name, out var found))
            throw file.Error(node, $"no animation-state behaviour class named '{name}' (a class deriving from AnimationStateBehaviour, with a constructor without arguments)");
        // Full names are listed because the simple names are identical, so the message shows which
        // classes clash.
        if (found.Count > 1)
            throw file.Error(node, $"the behaviour name '{name}' is ambiguous: {string.Join(", ", found.Select(t => t.FullName))}");
        return found[0];
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        // When some types of an assembly cannot be loaded, the exception still carries those that
        // could, with null in place of the rest. Dropping the nulls lets the scan go on with the
        // loadable ones.
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }

    private static string Names(IEnumerable<AnimationState> states) => string.Join(", ", states.Select(s => s.Name));
    /// <summary>
    /// Invariant culture, so that messages show numbers with a point, as the file writes them.
    /// </summary>
    private static string Fmt(float f) => f.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// ReadEvent relies on the group numbers: 1 component, 2 handler, 3 number. The parentheses sit
    /// in a non-capturing group, so adding a capture before the number would shift it.
    /// </summary>
    [GeneratedRegex(@"^([A-Za-z_][A-Za-z0-9_]*)\.([A-Za-z_][A-Za-z0-9_]*)(?:\((-?\d+)\))?$")]
    private static partial Regex CallPattern();

    /// <summary>Typed reads of YAML nodes that fail with the file and line.</summary>
    private sealed class FileReader(string path)
    {
        public AnimationFormatException Error(YamlNode node, string message) => new(path, node.Start.Line, message);

        public void CheckKeys(YamlMappingNode map, string[] allowed, string where)
        {
            foreach (var key in map.Children.Keys)
            {
                string k = Text(key, "a key");
                if (Array.IndexOf(allowed, k) < 0) throw Error(key, $"unknown key '{k}' in {where} (expected: {string.Join(", ", allowed)})");
            }
        }

        /// <summary>
        /// Null means the key is absent. A key written with no value still returns a node, which
        /// the typed reads then refuse.
        /// </summary>
        public static YamlNode? Optional(YamlMappingNode map, string key)
            => map.Children.TryGetValue(new YamlScalarNode(key), out var v) ? v : null;

        /// <summary>
        /// The missing key has no node of its own, so the error points to the start of the mapping
        /// that should hold it.
        /// </summary>
        public YamlNode Required(YamlMappingNode map, string key, string where)
            => Optional(map, key) ?? throw Error(map, $"{where} needs '{key}'");

        public YamlMappingNode Mapping(YamlNode node, string what)
            => node as YamlMappingNode ?? throw Error(node, $"{what} must be a mapping (key: value lines)");

        public YamlSequenceNode Sequence(YamlNode node, string what)
            => node as YamlSequenceNode ?? throw Error(node, $"{what} must be a list");

        /// <summary>
        /// Quoting is not looked at, so a number or true/false in quotes reads the same as one
        /// without.
        /// </summary>
        public string Text(YamlNode node, string what)
            => node is YamlScalarNode { Value: { Length: > 0 } v } ? v : throw Error(node, $"{what} must be a plain text value");

        public float Number(YamlNode node, string what)
        {
            string text = Text(node, what);
            // "1e-1" reads as 0.1, and "1,5" is refused in every locale. NaN and infinity are
            // refused too; NaN would otherwise pass the callers' "less than 0" tests.
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
                ? f : throw Error(node, $"{what} must be a number, not '{text}'");
        }

        /// <summary>
        /// Only these exact lower-case words count; "True", "yes" and "1" are errors.
        /// </summary>
        public bool Bool(YamlNode node, string what)
            => Text(node, what) switch
            {
                "true" => true,
                "false" => false,
                var other => throw Error(node, $"{what} must be true or false, not '{other}'"),
            };

        public Vector3 Vector(YamlNode node, string what)
        {
            // The count is matched first, so the three indexes below exist; a bad component is
            // reported at its own line.
            if (node is not YamlSequenceNode { Children.Count: 3 } seq) throw Error(node, $"{what} must be a list of three numbers [x, y, z]");
            return new Vector3(Number(seq[0], what), Number(seq[1], what), Number(seq[2], what));
        }
    }
}
