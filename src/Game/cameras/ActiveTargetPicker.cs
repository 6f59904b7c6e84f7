using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>Picks what a camera should look at: the first of its candidates that is active and carries the tag.</summary>
public static class ActiveTargetPicker
{
    /// <summary>
    /// The first active candidate tagged <paramref name="tag"/>; with no candidates, the first active object of the
    /// running scene with that tag (a walk over the whole scene, so scenes list their candidates). Null if none.
    /// </summary>
    public static SceneObject? Pick(IReadOnlyList<SceneObject?> candidates, string tag, Cargoway.Platform.Hosting.Engine? engine)
    {
        if (candidates.Count > 0)
        {
            foreach (var c in candidates)
                if (c is { IsDestroyed: false, ActiveInHierarchy: true } && c.Tag == tag) return c;
            return null;
        }
        if (engine is null) return null;
        var found = engine.FindActiveWithTag(tag);
        return found.Count > 0 ? found[0] : null;
    }
}
