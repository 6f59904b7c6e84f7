using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>
/// Makes a pair of objects show the state of the thing they stand for, whatever changed it: <see cref="WhenOn"/>
/// is shown while it is on, <see cref="WhenOff"/> while it is off. For a toggle pair (two buttons in one place)
/// that is the button that switches it back; for a choice of two, a mark under the current option. It checks
/// every frame and when it is shown. While neither is shown (the cabin buttons stepping aside during an intro)
/// it leaves them alone, so they come back as they were and follow from then on. Put it on an object that stays
/// active while the pair shows (the pair's parent), never on one of the pair.
/// </summary>
public abstract class StateToggle : Component
{
    public SceneObject? WhenOn;
    public SceneObject? WhenOff;

    /// <summary>Whether the thing is on now.</summary>
    protected abstract bool IsOn { get; }

    protected internal override void OnActivated() => Follow();

    protected internal override void OnFrame() => Follow();

    private void Follow()
    {
        if (WhenOn is not { IsDestroyed: false } on || WhenOff is not { IsDestroyed: false } off) return;
        bool onShown = on.ActiveSelf, offShown = off.ActiveSelf;
        if (!onShown && !offShown) return;
        bool state = IsOn;
        if (onShown == state && offShown != state) return;
        on.SetActive(state);
        off.SetActive(!state);
    }
}
