/*
 * Turns a compiled button binding into a ButtonBinding while SceneBuild sets member values, by
 * which time the object tree is complete and the path can be resolved to an actual component.
 */
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>
/// A button binding: a handler of a component on an object ("GameController:GamePlay.Next",
/// "Menu:LEVELSELECTED.SelectLevels(4)"), or the built-in self-hide ("self.Hide").
/// </summary>
internal sealed class BindingPlan : ValuePlan
{
    public const string SelfHide = "self.Hide";

    /// <summary>
    /// Null marks the self-hide binding; the two factories either set path and type together or
    /// leave both null, which is why Produce can use _type once _path is known to be set.
    /// </summary>
    private readonly string? _path;
    private readonly Type? _type;
    private readonly string _handler;
    private readonly int? _argument;
    private readonly SourceLocation _location;

    private BindingPlan(string? path, Type? type, string handler, int? argument, SourceLocation location)
    {
        _path = path;
        _type = type;
        _handler = handler;
        _argument = argument;
        _location = location;
    }

    public static BindingPlan ForSelfHide(SourceLocation location) => new(null, null, "Hide", null, location);

    public static BindingPlan ForHandler(string path, Type type, string handler, int? argument, SourceLocation location)
        => new(path, type, handler, argument, location);

    public override object? Produce(SceneBuild build, BuildSite site)
    {
        if (_path is null) return ButtonBinding.SelfHide();
        var obj = build.Paths.Resolve(_path, site, _location);
        var target = ComponentReferencePlan.NthComponent(obj, _type!, 0)
            ?? throw _location.FailAt(site.Owner, $"button binding: '{_path}' has no {_type!.Name}");
        // A handler that cannot be found becomes a load error with the binding's location and
        // owner; other exceptions pass through unchanged.
        try { return ButtonBinding.Call(target, _handler, _argument); }
        catch (MissingMethodException e) { throw _location.FailAt(site.Owner, $"button binding: {e.Message}", e); }
    }
}
