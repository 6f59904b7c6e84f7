namespace Cargoway.Platform.Scenes;

/// <summary>Scenes built by code, by name (tests and benchmarks). Each load calls the builder anew.</summary>
public sealed class CodeSceneSource : ISceneSource
{
    private readonly Dictionary<string, Func<Scene>> _builders = new(StringComparer.Ordinal);

    public CodeSceneSource Add(string name, Func<Scene> builder)
    {
        _builders[name] = builder;
        return this;
    }

    public bool Has(string sceneName) => _builders.ContainsKey(sceneName);

    public Scene Build(string sceneName)
        => _builders.TryGetValue(sceneName, out var b) ? b() : throw new KeyNotFoundException($"there is no scene named \"{sceneName}\"");
}
