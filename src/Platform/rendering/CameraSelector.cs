namespace Cargoway.Platform.Rendering;

/// <summary>Chooses the camera to draw with among the active ones.</summary>
public static class CameraSelector
{
    /// <summary>The active, enabled camera with the highest priority; on a tie, the one activated last. Null if none.</summary>
    public static Camera? Pick(IEnumerable<Camera> cameras)
    {
        Camera? best = null;
        foreach (var c in cameras)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (best is null || c.Priority > best.Priority
                || (c.Priority == best.Priority && c.ActivationOrder > best.ActivationOrder))
                best = c;
        }
        return best;
    }
}
