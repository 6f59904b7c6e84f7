using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Hosting;

public sealed partial class Engine
{
    /// <summary>
    /// True when an active modal panel is drawn above this object: it comes later in draw order (kept objects,
    /// then the scene, depth first) and the object is not inside it.
    /// </summary>
    public bool IsBeneathModal(SceneObject target)
    {
        bool seenTarget = false;
        foreach (var o in AllObjects())
        {
            if (o == target) { seenTarget = true; continue; }
            if (!seenTarget || !o.ActiveInHierarchy) continue;
            var panel = o.GetComponent<Panel>();
            if (panel is { Modal: true, IsActiveAndEnabled: true } && !IsInside(target, o)) return true;
        }
        return false;
    }

    /// <summary>Presses the button on the object at this path; false when there is none or the press rules refuse it.</summary>
    public bool Press(string path)
    {
        var obj = Find(path) ?? throw new ArgumentException($"no object at '{path}'", nameof(path));
        var button = obj.GetComponent<Button>() ?? throw new ArgumentException($"'{path}' has no button", nameof(path));
        return button.Press();
    }

    private static bool IsInside(SceneObject obj, SceneObject ancestor)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
