using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>
/// Keeps some objects hidden while its own object is shown and gives them back as they were when it goes: the
/// notice of a level that is not built yet keeps the skip buttons away, which that level's stand-in intro would
/// otherwise put over it. Hiding a holder keeps hidden whatever the game shows beneath it meanwhile.
/// </summary>
public sealed class HideWhileShown : Component
{
    public List<SceneObject> Targets = new();

    private readonly List<SceneObject> _hidden = new();

    protected internal override void OnActivated()
    {
        _hidden.Clear();
        foreach (var target in Targets)
        {
            if (target is not { IsDestroyed: false, ActiveSelf: true }) continue;
            target.SetActive(false);
            _hidden.Add(target);
        }
    }

    protected internal override void OnDeactivated()
    {
        foreach (var target in _hidden)
            if (!target.IsDestroyed) target.SetActive(true);
        _hidden.Clear();
    }
}
