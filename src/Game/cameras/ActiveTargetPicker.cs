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
            for (int i = 0; i < candidates.Count; i++)
                if (candidates[i] is { IsDestroyed: false, ActiveInHierarchy: true } c && c.Tag == tag) return c;
            return null;
        }
        return engine?.FirstActiveWithTag(tag);
    }
}
