using System.Reflection;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>
/// One action of a button: a public handler of a component by name, with no argument or one integer
/// argument, or the built-in self-hide. A handler that returns a value may be bound; the value is dropped.
/// </summary>
public sealed class ButtonBinding
{
    private readonly MethodInfo? _method;
    // The handler's argument, boxed once: a binding is called again and again.
    private readonly object[]? _arguments;

    private ButtonBinding() { }

    private ButtonBinding(Component target, string handler, int? argument, MethodInfo method)
    {
        Target = target;
        Handler = handler;
        Argument = argument;
        _method = method;
        _arguments = argument is { } value ? [value] : null;
    }

    public Component? Target { get; }
    public string Handler { get; } = "Hide";
    public int? Argument { get; }
    public bool IsSelfHide => _method is null;

    /// <summary>The built-in action that deactivates the button's own object.</summary>
    public static ButtonBinding SelfHide() => new();

    /// <summary>Binds a public handler; throws with a clear message when there is no such handler.</summary>
    public static ButtonBinding Call(Component target, string handler, int? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var type = target.GetType();
        Type[] parameters = argument is null ? Type.EmptyTypes : new[] { typeof(int) };
        var method = type.GetMethod(handler, BindingFlags.Instance | BindingFlags.Public, null, parameters, null)
            ?? throw new MissingMethodException(argument is null
                ? $"{type.Name} has no public handler {handler}() without arguments"
                : $"{type.Name} has no public handler {handler}(int)");
        return new ButtonBinding(target, handler, argument, method);
    }

    internal void Invoke(Button owner)
    {
        if (_method is null)
        {
            owner.Object.SetActive(false);
            return;
        }
        Target!.EnsureAlive();
        _method.Invoke(Target, _arguments);
    }

    public override string ToString()
        => IsSelfHide ? "self.Hide" : $"{Target!.GetType().Name}.{Handler}{(Argument is null ? "" : $"({Argument})")}";
}
