using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>
/// A button as engine state: bindings called in order on a press. A press from a click, a bound key or a test
/// does nothing on an inactive or non-interactable button, or on one beneath an active modal panel.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable = true;
    public List<ButtonBinding> Bindings = new();

    /// <summary>Key that presses this button ("H", "Escape"...), or null.</summary>
    public string? Key;

    /// <summary>Set by the UI while the pointer is over the button or holds it (for the looks only).</summary>
    public bool Hovered { get; set; }
    public bool Held { get; set; }

    /// <summary>Presses the button under the press rules; true if its bindings ran.</summary>
    public bool Press()
    {
        if (IsDestroyed || !IsActiveAndEnabled || !Interactable) return false;
        if (Object.Engine is { } engine && engine.IsBeneathModal(Object)) return false;
        foreach (var binding in Bindings.ToArray())
        {
            try { binding.Invoke(this); }
            catch (Exception e)
            {
                var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
                Object.Engine?.Log.Error($"{binding} pressed on '{(Object.IsDestroyed ? Object.Name : Object.Path)}' stopped: {inner.GetBaseException().Message}");
            }
        }
        return true;
    }
}
