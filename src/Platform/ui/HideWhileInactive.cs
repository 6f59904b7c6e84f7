using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>
/// Hides some objects while another one is inactive and gives them back as they were when it returns: the
/// cabin buttons step aside while the driving camera is off (intros, cutscenes, the walk to the truck, the
/// finish shots), so those scenes are seen clean. Only what was shown is shown again, so a pair of toggle
/// buttons comes back with the same one showing.
/// </summary>
public sealed class HideWhileInactive : Component
{
    public SceneObject? Watched;
    public List<SceneObject> Targets = new();

    private readonly List<SceneObject> _hidden = new();
    private bool _hiding;

    public bool Hiding => _hiding;

    protected internal override void OnFrame()
    {
        if (Watched is null || Watched.IsDestroyed) return;
        bool hide = !Watched.ActiveInHierarchy;
        if (hide == _hiding) return;
        _hiding = hide;
        if (hide)
        {
            _hidden.Clear();
            foreach (var target in Targets)
            {
                if (target is not { IsDestroyed: false, ActiveSelf: true }) continue;
                target.SetActive(false);
                _hidden.Add(target);
            }
        }
        else
        {
            foreach (var target in _hidden)
                if (!target.IsDestroyed) target.SetActive(true);
            _hidden.Clear();
        }
    }
}
