namespace Cargoway.Platform.Scenes;

/// <summary>Builds a fresh, not yet running scene by its name (from scene files, or from code in tests).</summary>
public interface ISceneSource
{
    bool Has(string sceneName);

    /// <summary>Builds the whole scene or throws; never returns a half-built scene.</summary>
    Scene Build(string sceneName);
}
