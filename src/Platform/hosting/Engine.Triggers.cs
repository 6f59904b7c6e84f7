using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Hosting;

public sealed partial class Engine
{
    // Reused for every report, so the physics steps allocate nothing; a nested report gets its own copy.
    private readonly List<Component> _triggerTargets = new(16);
    private bool _dispatchingTrigger;

    /// <summary>
    /// Tells the enabled components of <paramref name="self"/> that it entered (or left) a trigger contact with
    /// <paramref name="other"/>. The physics system calls it after each step, once per object of a pair.
    /// </summary>
    public void DispatchTrigger(SceneObject self, SceneObject other, bool entered)
    {
        if (self.IsDestroyed || other.IsDestroyed) return;
        bool nested = _dispatchingTrigger;
        var targets = nested ? new List<Component>() : _triggerTargets;
        targets.Clear();
        for (int i = 0; i < self.Components.Count; i++) targets.Add(self.Components[i]);
        _dispatchingTrigger = true;
        try { Dispatch(targets, other, entered); }
        finally
        {
            _dispatchingTrigger = nested;
            targets.Clear();
        }
    }

    private void Dispatch(List<Component> targets, SceneObject other, bool entered)
    {
        foreach (var c in targets)
        {
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (entered) c.OnTriggerEntered(other);
                else c.OnTriggerExited(other);
            }
            catch (Exception e)
            {
                LogHookFailure(c, entered ? "trigger entered" : "trigger exited", e);
            }
        }
    }
}
