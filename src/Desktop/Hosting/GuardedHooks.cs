using Cargoway.Platform.Hosting;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// Runs the window's frame hooks in the order they were added. A hook that throws is logged (once until it works
/// again) and the game goes on.
/// </summary>
public sealed class GuardedHooks
{
    private readonly IReadOnlyList<IFrameHook> _hooks;
    private readonly Engine _engine;
    private readonly HashSet<(IFrameHook, string)> _failing = new();

    public GuardedHooks(IReadOnlyList<IFrameHook> hooks, Engine engine)
    {
        _hooks = hooks;
        _engine = engine;
    }

    /// <summary>
    /// Calls each hook; <paramref name="what"/> names the moment in the log. The call takes the hook and the engine as
    /// arguments (pass a static lambda), so a frame makes no closure per hook.
    /// </summary>
    public void Run(string what, Action<IFrameHook, Engine> call)
    {
        // An index loop: a loop over the list's interface would make an enumerator every frame.
        for (int i = 0; i < _hooks.Count; i++)
        {
            var hook = _hooks[i];
            try
            {
                call(hook, _engine);
                _failing.Remove((hook, what));
            }
            catch (Exception e)
            {
                if (_failing.Add((hook, what))) _engine.Log.Error($"{hook.GetType().Name} failed on {what}: {e.GetBaseException().Message}");
            }
        }
    }
}
