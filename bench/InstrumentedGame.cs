using Cargoway.Desktop.CommandLine;
using Cargoway.Desktop.Composition;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Rendering;
using Cargoway.Desktop.Sound;
using Cargoway.Platform.Hosting;

namespace Cargoway.Bench;

/// <summary>
/// The shipped game as the desktop host puts it together (services, scene files, replays, overlays, frame hooks),
/// one frame at a time. With a window (opened by the caller) a frame is the host's own <see cref="WindowFrame"/>,
/// each phase timed, at the fixed 1/60 s step of a run with a frame limit; without one it is the
/// <see cref="HeadlessLoop"/>'s frame.
/// </summary>
public sealed class InstrumentedGame : IDisposable
{
    private readonly DesktopComposition _composition;
    private readonly WindowFrame? _window;
    private readonly HeadlessLoop? _headless;
    private int _frame;

    public InstrumentedGame(string dataDirectory, int width, int height, bool window)
    {
        _composition = DesktopComposition.Create(new LaunchOptions { DataDir = dataDirectory });
        Engine = new Engine(_composition.Scenes, _composition.Services);
        Engine.Input.ScreenWidth = width;
        Engine.Input.ScreenHeight = height;
        _composition.SetUpSystems(Engine);
        if (window) _window = new WindowFrame(Engine, _composition, script: null, fixedStep: true);
        else _headless = new HeadlessLoop(Engine, script: null, _composition.Replays, width, height);
    }

    public Engine Engine { get; }
    /// <summary>The game's sound on the device (null: no window).</summary>
    public SoundBackend? Sound => _window is null ? null : _composition.FrameHooks.OfType<SoundHook>().FirstOrDefault()?.Backend;
    public FrameRenderer? Renderer => _window?.Renderer;
    public string ContentDirectory => _composition.ContentDirectory;

    /// <summary>One windowed frame; writes each phase's milliseconds into <paramref name="phases"/> (see <see cref="WindowPhase"/>).</summary>
    public void Frame(Span<double> phases)
    {
        var window = _window ?? throw new InvalidOperationException("no window");
        window.Run(++_frame);
        window.LastPhases.CopyTo(phases);
    }

    /// <summary>One headless frame.</summary>
    public void HeadlessFrame()
    {
        var headless = _headless ?? throw new InvalidOperationException("a window");
        if (!headless.Frame(++_frame)) throw new InvalidOperationException("the headless run ended");
    }

    public void Dispose()
    {
        _window?.Dispose();
        _composition.Services.Log.Dispose();
    }
}
