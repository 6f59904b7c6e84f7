/*
 * Reads and writes a field or a property through one reflection-based type, so callers need not
 * know which kind a member is.
 */
using System.Reflection;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>One settable member of a type: its name, its declared type and how to set it.</summary>
internal sealed class MemberSlot
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    /// <summary>
    /// Private so that only the For factories build slots, each passing exactly one non-null
    /// accessor; Get and Set rely on this.
    /// </summary>
    private MemberSlot(string name, Type type, FieldInfo? field, PropertyInfo? property)
    {
        Name = name;
        Type = type;
        _field = field;
        _property = property;
    }

    public static MemberSlot For(FieldInfo f) => new(f.Name, f.FieldType, f, null);
    public static MemberSlot For(PropertyInfo p) => new(p.Name, p.PropertyType, null, p);

    public string Name { get; }
    public Type Type { get; }

    public object? Get(object source) => _field is not null ? _field.GetValue(source) : _property!.GetValue(source);

    /// <summary>
    /// A struct target is changed inside its box, so the caller must keep using that same boxed
    /// object.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (_field is not null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }
}
