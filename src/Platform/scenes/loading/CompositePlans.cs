using System.Collections;
using Cargoway.Platform.Animation;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>A fresh List&lt;T&gt; of its element values.</summary>
internal sealed class ListPlan : ValuePlan
{
    private readonly Type _listType;
    private readonly ValuePlan[] _items;

    public ListPlan(Type listType, ValuePlan[] items)
    {
        _listType = listType;
        _items = items;
    }

    public override object? Produce(SceneBuild build, BuildSite site)
    {
        var list = (IList)Activator.CreateInstance(_listType, _items.Length)!;
        foreach (var item in _items) list.Add(item.Produce(build, site));
        return list;
    }
}

/// <summary>A fresh curve with its keys and wrap mode.</summary>
internal sealed class CurvePlan : ValuePlan
{
    private readonly CurveKey[] _keys;
    private readonly CurveWrap _wrap;

    public CurvePlan(CurveKey[] keys, CurveWrap wrap)
    {
        _keys = keys;
        _wrap = wrap;
    }

    public override object? Produce(SceneBuild build, BuildSite site) => new Curve { Keys = new List<CurveKey>(_keys), PostWrap = _wrap };
}

/// <summary>A fresh instance of a plain class or struct (a settings record) with the members the file sets.</summary>
internal sealed class RecordPlan : ValuePlan
{
    private readonly TypeShape _shape;
    private readonly IReadOnlyList<Assignment> _members;

    public RecordPlan(TypeShape shape, IReadOnlyList<Assignment> members)
    {
        _shape = shape;
        _members = members;
    }

    public override object? Produce(SceneBuild build, BuildSite site)
    {
        var record = _shape.Create(); // a struct is boxed here, so its members can be set in place
        foreach (var a in _members) SceneBuild.Apply(record, a, a.Value.Produce(build, site), site);
        return record;
    }
}
