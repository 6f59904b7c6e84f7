using Cargoway.Platform.Hosting;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// A backend that lives with the window (the sound backend, for one): told when the window is open, after every
/// frame's step (before drawing), and before the window closes. Hooks run in the order they were added.
/// </summary>
public interface IFrameHook
{
    void OnWindowOpened(Engine engine);

    void OnFrameStepped(Engine engine);

    void OnWindowClosing(Engine engine);
}
