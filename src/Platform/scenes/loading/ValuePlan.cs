namespace Cargoway.Platform.Scenes.Loading;

/// <summary>
/// How to make one member value when a scene is built. Plans are made once per file; references, lists,
/// curves and records are made anew on every build so that two loads never share mutable state.
/// </summary>
internal abstract class ValuePlan
{
    public abstract object? Produce(SceneBuild build, BuildSite site);
}

/// <summary>What object paths are relative to: the scene's roots, or the root of one placed prefab copy.</summary>
internal sealed class Scope
{
    public static readonly Scope SceneRoots = new();

    /// <summary>The prefab copy's root; null for the scene's own scope.</summary>
    public SceneObject? Root { get; set; }
}

/// <summary>Where a value is being resolved: the path scope and the object that receives it (for messages).</summary>
internal readonly record struct BuildSite(Scope Scope, SceneObject? Owner);

/// <summary>A value that is the same on every build: numbers, text, colours, vectors, enums, clips.</summary>
internal sealed class ConstantPlan : ValuePlan
{
    public static readonly ConstantPlan Null = new(null);

    public ConstantPlan(object? value) => Value = value;

    public object? Value { get; }

    public override object? Produce(SceneBuild build, BuildSite site) => Value;
}
