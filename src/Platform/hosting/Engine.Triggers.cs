using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Hosting;

public sealed partial class Engine
{
    /// <summary>
    /// Tells the enabled components of <paramref name="self"/> that it entered (or left) a trigger contact with
    /// <paramref name="other"/>. The physics system calls it after each step, once per object of a pair.
    /// </summary>
    public void DispatchTrigger(SceneObject self, SceneObject other, bool entered)
    {
        if (self.IsDestroyed || other.IsDestroyed) return;
        foreach (var c in self.Components.ToArray())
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
