/*
 * Converts one YAML value into the plan that will later supply it to a member, working from the
 * member's declared type. CompileValue is the entry point: it settles empty values, unwraps
 * nullable types, then tries each supported kind in turn and calls itself for list items, and
 * through CompileMembers for the fields of a settings record. Values that need nothing from the
 * built scene become constants here, while object, component and material references keep their
 * text and location for the build to resolve. The helpers take a "what" label that grows with the
 * nesting, so a fault deep in a list still names its exact member. Node checks, locations and
 * class lookup come from the other half of the class.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Sound;
using Cargoway.Platform.UI;
using YamlDotNet.RepresentationModel;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>Values of members: checked against the member's type and turned into plans.</summary>
internal sealed partial class TemplateCompiler
{
    /// <summary>
    /// The greedy path runs to the last colon that still leaves a valid ClassName.Handler behind
    /// it. "HUD/Menu:GamePlay.Open(4)" splits into path "HUD/Menu", type "GamePlay", handler "Open"
    /// and arg "4". The brackets need at least one digit, so "Open()" does not match; a handler
    /// without an argument is written without brackets.
    /// </summary>
    private static readonly Regex BindingPattern = new(
        @"^(?<path>.+):(?<type>[A-Za-z_][A-Za-z0-9_]*)\.(?<handler>[A-Za-z_][A-Za-z0-9_]*)(\((?<arg>-?[0-9]+)\))?$",
        RegexOptions.CultureInvariant);

    /// <param name="what">The member being set, for messages ("GamePlay.Levels[3]").</param>
    private ValuePlan CompileValue(Type type, YamlNode node, string what)
    {
        // Emptiness is decided before the type is looked at, so no later branch has to handle it.
        // A quoted "" is not empty in this sense and goes on to give a string member an empty
        // text, where a bare blank gives it null.
        if (IsNull(node))
        {
            // Null fits reference types and Nullable<T>. A plain int or Vector3 member has no
            // null, so leaving it blank is reported instead of becoming zero.
            if (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null) return ConstantPlan.Null;
            throw Fail(node, $"{what} needs {Expected(type)}; it cannot be left empty");
        }
        // From here on int? is handled as int; without this step it would match none of the plain
        // types.
        type = Nullable.GetUnderlyingType(type) ?? type;

        // The order of these tests matters. Vector3 and int are value types and List<T> has a
        // public constructor without parameters, so IsRecord would accept them too; it may only be
        // asked after all the specific kinds.
        if (IsPlainValue(type)) return new ConstantPlan(CompileConstant(type, node, what));
        if (type == typeof(SceneObject)) return new ObjectReferencePlan(ObjectPath(node, what), At(node));
        if (typeof(Component).IsAssignableFrom(type)) return CompileComponentReference(type, node, what);
        // The clip is fetched from the library while compiling and held as a constant. A material
        // is kept by name, because it is looked up only when the scene is built.
        if (type == typeof(AudioClip)) return new ConstantPlan(_library.Clip(Text(node, type, what), At(node)));
        if (type == typeof(Material)) return new MaterialReferencePlan(Text(node, type, what), At(node));
        if (type == typeof(Curve)) return CompileCurve(node, what);
        if (type == typeof(ButtonBinding)) return CompileBinding(node, what);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var items = Expect<YamlSequenceNode>(node, $"{what} expects a list (each item {Expected(element)})").Children;
            var plans = new ValuePlan[items.Count];
            // Each item is compiled as a full value of the element type, so lists of records or of
            // lists work, and a blank item in a list of int is refused. The index goes into the
            // label: item 3 of GamePlay.Levels reports as "GamePlay.Levels[3]".
            for (int i = 0; i < plans.Length; i++) plans[i] = CompileValue(element, items[i], $"{what}[{i}]");
            return new ListPlan(type, plans);
        }
        if (IsRecord(type))
        {
            var fields = Expect<YamlMappingNode>(node, $"{what} expects a mapping of the fields of {type.Name}");
            // The record's label becomes the owner of its fields, giving names such as
            // "GamePlay.Levels[3].Time" at any depth.
            return new RecordPlan(TypeShape.Of(type), CompileMembers(TypeShape.Of(type), fields, what));
        }
        throw Fail(node, $"{what} is of type {type.Name}, which a scene file cannot set");
    }

    /// <summary>
    /// Keep this list in step with CompileConstant: a type accepted here without a branch there
    /// ends in its InvalidOperationException, not in a message with a file and line.
    /// </summary>
    private static bool IsPlainValue(Type t)
        => t == typeof(string) || t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(bool) || t.IsEnum
           || t == typeof(Rgba) || t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Quaternion);

    /// <summary>A plain class or struct of settings, made with its constructor without parameters.</summary>
    private static bool IsRecord(Type t)
        => !t.IsAbstract && !t.IsInterface && !typeof(Delegate).IsAssignableFrom(t) && t != typeof(object)
           && (t.IsValueType || t.GetConstructor(Type.EmptyTypes) is not null);

    /// <summary>A value that is the same on every build (numbers, text, enums, colours, vectors, rotations).</summary>
    private object CompileConstant(Type type, YamlNode node, string what)
    {
        // CompileObject calls this method directly for active, position and the like, without the
        // empty check of CompileValue. A blank there reads as "" or as something other than a
        // list, and is refused as the wrong kind.
        if (type == typeof(string)) return Text(node, type, what);
        // A fraction such as 1.5 and a number outside the 32-bit range both fail to parse and are
        // reported as the wrong kind.
        if (type == typeof(int))
            return int.TryParse(Text(node, type, what), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : throw WrongKind(node, type, what);
        if (type == typeof(float)) return (float)Number(node, type, what);
        if (type == typeof(double)) return Number(node, type, what);
        // Case is ignored, so True and TRUE pass, but other YAML spellings such as yes or on are
        // refused.
        if (type == typeof(bool))
            return Text(node, type, what).ToLowerInvariant() switch { "true" => true, "false" => false, _ => throw WrongKind(node, type, what) };
        if (type.IsEnum)
        {
            var name = Text(node, type, what);
            // Enum.Parse alone would also take numbers and comma-separated lists. Comparing with
            // the declared names first limits the file to one name in its exact case: "Loop"
            // passes, "loop" and "1" do not.
            return Array.IndexOf(Enum.GetNames(type), name) >= 0 ? Enum.Parse(type, name) : throw WrongKind(node, type, what);
        }
        if (type == typeof(Rgba)) return Colour(node, what);
        if (type == typeof(Vector2)) { var v = Numbers(node, 2, 2, type, what); return new Vector2(v[0], v[1]); }
        if (type == typeof(Vector3)) { var v = Numbers(node, 3, 3, type, what); return new Vector3(v[0], v[1], v[2]); }
        // Rotations are written as three angles and turned into a quaternion here; a list of four
        // quaternion components fails the count check.
        if (type == typeof(Quaternion)) { var v = Numbers(node, 3, 3, type, what); return Rotations.FromEulerDegrees(v[0], v[1], v[2]); }
        throw new InvalidOperationException($"{type.Name} is not a plain value");
    }

    private string Text(YamlNode node, Type type, string what)
        => node is YamlScalarNode s ? s.Value ?? "" : throw WrongKind(node, type, what);

    /// <summary>
    /// The invariant culture makes the decimal sign a point on every machine, so "1,5" is refused.
    /// TryParse also accepts NaN and Infinity as words, which is why the result must be finite as
    /// well.
    /// </summary>
    private double Number(YamlNode node, Type type, string what)
        => double.TryParse(Text(node, type, what), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d)
            ? d : throw WrongKind(node, type, what);

    /// <summary>
    /// Both limits are inclusive. A wrong count is reported at the list itself, a bad number at its
    /// own item, which helps when the list is spread over several lines.
    /// </summary>
    private float[] Numbers(YamlNode node, int min, int max, Type type, string what)
    {
        if (node is not YamlSequenceNode seq || seq.Children.Count < min || seq.Children.Count > max) throw WrongKind(node, type, what);
        var values = new float[seq.Children.Count];
        for (int i = 0; i < values.Length; i++) values[i] = (float)Number(seq.Children[i], type, what);
        return values;
    }

    /// <summary>[r, g, b] or [r, g, b, a] with channels 0..1, or "#rrggbb" / "#rrggbbaa".</summary>
    private Rgba Colour(YamlNode node, string what)
    {
        if (node is YamlScalarNode s)
        {
            // The text has to be quoted in the file, since in YAML a # after a space starts a
            // comment and the value would arrive empty.
            var hex = s.Value ?? "";
            if (hex.Length is 7 or 9 && hex[0] == '#'
                && uint.TryParse(hex.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            {
                // Six digits carry no alpha, so they are moved up one byte and given full alpha:
                // "#ff8000" parses to 0x00FF8000 and becomes 0xFF8000FF, read out as 255, 128, 0,
                // 255. Eight digits already have that layout.
                if (hex.Length == 7) bits = (bits << 8) | 0xFF;
                return Rgba.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
            }
            throw WrongKind(node, typeof(Rgba), what);
        }
        var c = Numbers(node, 3, 4, typeof(Rgba), what);
        // Catches byte values written as a list, such as [255, 128, 0], and points to the hex form
        // instead of clamping them.
        foreach (var channel in c)
            if (channel is < 0f or > 1f)
                throw Fail(node, $"{what}: colour channels run from 0 to 1 (write \"#rrggbb\" for byte values)");
        return new Rgba(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
    }

    private string ObjectPath(YamlNode node, string what)
    {
        // Only the form of the path is checked. Whether such an object exists is known once the
        // tree is built, so the plan carries its location for that later message.
        var path = Text(node, typeof(SceneObject), what);
        if (ObjectPathText.Check(path) is { } bad) throw Fail(node, $"{what}: {bad}");
        return path;
    }

    /// <summary>"path" (the first component of the member's type), "path#ClassName" or "path#ClassName[n]".</summary>
    private ComponentReferencePlan CompileComponentReference(Type memberType, YamlNode node, string what)
    {
        var text = Text(node, memberType, what);
        // Without a # the member's own type is searched for at index 0. "Levels/Level03#Truck[1]"
        // gives path "Levels/Level03", class Truck and index 1.
        int hash = text.LastIndexOf('#');
        var path = hash < 0 ? text : text[..hash];
        if (ObjectPathText.Check(path) is { } bad) throw Fail(node, $"{what}: {bad}");
        var type = memberType;
        int index = 0;
        if (hash >= 0)
        {
            (type, index) = ComponentSelector(node, text[(hash + 1)..]);
            // A subclass of the member's type is welcome, but an unrelated class could not be
            // assigned to the member, so it is refused while the line is at hand.
            if (!memberType.IsAssignableFrom(type))
                throw Fail(node, $"{what} holds {memberType.Name} components, and {type.Name} is not one");
        }
        return new ComponentReferencePlan(path, type, index, At(node));
    }

    /// <summary>{ keys: [[time, value], ...], wrap: Clamp | Loop | PingPong }; times must not go back.</summary>
    private CurvePlan CompileCurve(YamlNode node, string what)
    {
        var map = Expect<YamlMappingNode>(node, $"{what} expects a curve {{ keys: [[t, v], ...], wrap: Clamp }}");
        var keys = new List<CurveKey>();
        var wrap = CurveWrap.Clamp;
        foreach (var (key, value) in Entries(map, ["keys", "wrap"], "a curve"))
        {
            // Either key may be left out or come first. Without wrap the curve clamps, and without
            // keys, or with a blank keys:, it has no points.
            if (key == "wrap") { wrap = (CurveWrap)CompileConstant(typeof(CurveWrap), value, $"{what}.wrap"); continue; }
            foreach (var item in Items(value, $"{what}.keys is a list of [time, value] pairs"))
            {
                var pair = Numbers(item, 2, 2, typeof(Vector2), $"{what}.keys");
                // Equal times are allowed, so times 0, 1, 1 pass and can describe a sudden step,
                // while 0, 2, 1 stops at the last pair.
                if (keys.Count > 0 && pair[0] < keys[^1].Time) throw Fail(item, $"{what}: key times must not go back ({pair[0]} after {keys[^1].Time})");
                keys.Add(new CurveKey(pair[0], pair[1]));
            }
        }
        return new CurvePlan(keys.ToArray(), wrap);
    }

    /// <summary>"path:ClassName.Handler", "path:ClassName.Handler(4)" or "self.Hide"; the handler is checked here.</summary>
    private BindingPlan CompileBinding(YamlNode node, string what)
    {
        var text = Text(node, typeof(ButtonBinding), what);
        // This form is compared whole before the pattern is tried, because it has no colon and
        // could not match it.
        if (text == BindingPlan.SelfHide) return BindingPlan.ForSelfHide(At(node));
        var m = BindingPattern.Match(text);
        if (!m.Success) throw WrongKind(node, typeof(ButtonBinding), what);
        var path = m.Groups["path"].Value;
        if (ObjectPathText.Check(path) is { } bad) throw Fail(node, $"{what}: {bad}");
        var type = ComponentType(node, m.Groups["type"].Value);
        var handler = m.Groups["handler"].Value;
        int? argument = null;
        if (m.Groups["arg"].Success)
        {
            // The pattern limits the characters but not the size: 3000000000 matches it, yet
            // exceeds the largest int, 2147483647.
            if (!int.TryParse(m.Groups["arg"].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var a))
                throw Fail(node, $"{what}: the argument of {handler} must be a 32-bit whole number");
            argument = a;
        }
        // Passing the parameter list selects the right overload when a class has both Open() and
        // Open(int); a lookup by name alone would throw on the ambiguity. Static and non-public
        // methods are not found, so they are reported as missing.
        var parameters = argument is null ? Type.EmptyTypes : new[] { typeof(int) };
        if (type.GetMethod(handler, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public, null, parameters, null) is null)
            throw Fail(node, argument is null
                ? $"{what}: {type.Name} has no public handler {handler}() without arguments"
                : $"{what}: {type.Name} has no public handler {handler}(int)");
        return BindingPlan.ForHandler(path, type, handler, argument, At(node));
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand inside conditional and
    /// switch expressions.
    /// </summary>
    private SceneLoadException WrongKind(YamlNode node, Type type, string what)
        => Fail(node, $"{what} expects {Expected(type)}, not {Describe(node)}");

    /// <summary>
    /// Wording for error messages only. A newly supported type should get its phrase here, or
    /// authors see just its class name from the last line.
    /// </summary>
    private static string Expected(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string)) return "a text";
        if (type == typeof(int)) return "a whole number";
        if (type == typeof(float) || type == typeof(double)) return "a number";
        if (type == typeof(bool)) return "true or false";
        if (type.IsEnum) return "one of " + string.Join(", ", Enum.GetNames(type));
        if (type == typeof(Rgba)) return "a colour [r, g, b], [r, g, b, a] (0..1) or \"#rrggbb[aa]\"";
        if (type == typeof(Vector2)) return "[x, y]";
        if (type == typeof(Vector3)) return "[x, y, z]";
        if (type == typeof(Quaternion)) return "Euler angles [x, y, z] in degrees";
        if (type == typeof(SceneObject)) return "an object path";
        if (typeof(Component).IsAssignableFrom(type)) return $"an object path to a {type.Name} (path or path#ClassName)";
        if (type == typeof(AudioClip)) return "an audio file path (audio/name.wav)";
        if (type == typeof(Material)) return "a material name";
        if (type == typeof(ButtonBinding)) return "a button binding (path:ClassName.Handler, path:ClassName.Handler(n) or self.Hide)";
        return $"a {type.Name}";
    }
}
