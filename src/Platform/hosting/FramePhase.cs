namespace Cargoway.Platform.Hosting;

/// <summary>The points of a frame at which engine systems run (see Engine.Step for the whole order).</summary>
public enum FramePhase
{
    /// <summary>After scene starts: UI presses, key bindings, driving and walking input.</summary>
    Input,
    /// <summary>Fixed physics steps and trigger dispatch.</summary>
    Physics,
    /// <summary>After per-frame handlers and sequences: animators, path followers, particles, audio.</summary>
    Animation,
}

/// <summary>A subsystem that the engine runs at one phase of every frame.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }
    void Run(Engine engine);

    /// <summary>Called after a scene has been unloaded, before the next one is created.</summary>
    void OnSceneUnloaded(Engine engine) { }
}
