using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// The rule the on-screen widgets (the wheel and pedals, the walking stick) follow under the panels and fades
/// that cover them: while any of them is shown, the widgets are neither drawn nor pressed.
/// </summary>
public static class StepAside
{
    /// <summary>True while one of <paramref name="covers"/> is shown.</summary>
    public static bool AnyShown(List<SceneObject> covers)
    {
        foreach (var o in covers)
            if (o is { IsDestroyed: false, ActiveInHierarchy: true }) return true;
        return false;
    }
}
