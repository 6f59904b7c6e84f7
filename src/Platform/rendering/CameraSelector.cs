namespace Cargoway.Platform.Rendering;

/// <summary>Chooses the camera to draw with among the active ones.</summary>
public static class CameraSelector
{
    /// <summary>The active, enabled camera with the highest priority; on a tie, the one activated last. Null if none.</summary>
    public static Camera? Pick(IEnumerable<Camera> cameras) => Pick(cameras as IReadOnlyList<Camera> ?? cameras.ToList());

    /// <summary>As above, by index: the renderer asks every frame, and this way it costs no memory.</summary>
    public static Camera? Pick(IReadOnlyList<Camera> cameras)
    {
        Camera? best = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (!c.IsActiveAndEnabled) continue;
            if (best is null || c.Priority > best.Priority
                || (c.Priority == best.Priority && c.ActivationOrder > best.ActivationOrder))
                best = c;
        }
        return best;
    }
}
