using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>
/// Shows some objects and hides others when <see cref="Switch"/> is called: a button's binding that swaps it for
/// its partner (a mirrors-out button for a mirrors-in button, day for night), so one place on the screen toggles.
/// </summary>
public sealed class ObjectSwitch : Component
{
    public List<SceneObject> Show = new();
    public List<SceneObject> Hide = new();

    /// <summary>Shows <see cref="Show"/>, then hides <see cref="Hide"/>; destroyed objects are skipped.</summary>
    public void Switch()
    {
        foreach (var o in Show) if (o is { IsDestroyed: false }) o.SetActive(true);
        foreach (var o in Hide) if (o is { IsDestroyed: false }) o.SetActive(false);
    }
}
