using Cargoway.Desktop.Hosting;
using Cargoway.Platform.Hosting;

namespace Cargoway.Desktop.Sound;

/// <summary>Runs the sound backend with the window: opened with it, told after every step, closed before it.</summary>
public sealed class SoundHook : IFrameHook
{
    private readonly string _contentRoot;
    private SoundBackend? _backend;

    public SoundHook(string contentRoot) => _contentRoot = contentRoot;

    /// <summary>The backend while the window is open (for diagnostics and the benchmarks).</summary>
    public SoundBackend? Backend => _backend;

    public void OnWindowOpened(Engine engine) => _backend = SoundBackend.Create(engine.Log, _contentRoot);

    public void OnFrameStepped(Engine engine) => _backend?.Update(engine);

    public void OnWindowClosing(Engine engine)
    {
        _backend?.Dispose();
        _backend = null;
    }
}
