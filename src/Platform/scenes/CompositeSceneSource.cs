namespace Cargoway.Platform.Scenes;

/// <summary>Several scene sources as one: a scene is built by the first source that has it.</summary>
public sealed class CompositeSceneSource : ISceneSource
{
    private readonly ISceneSource[] _sources;

    public CompositeSceneSource(params ISceneSource[] sources) => _sources = sources;

    public bool Has(string sceneName) => _sources.Any(s => s.Has(sceneName));

    public Scene Build(string sceneName)
        => (_sources.FirstOrDefault(s => s.Has(sceneName)) ?? throw new KeyNotFoundException($"there is no scene named \"{sceneName}\""))
            .Build(sceneName);
}
