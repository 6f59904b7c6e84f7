using Cargoway.Desktop.Hosting;
using Cargoway.Platform.Hosting;

namespace Cargoway.Desktop.Composition;

/// <summary>Counts the player's notices down in real time, so each leaves the screen after a while.</summary>
public sealed class NoticeClockHook : IFrameHook
{
    public void OnWindowOpened(Engine engine) { }

    public void OnFrameStepped(Engine engine) => engine.Services.Notices.Update(engine.Clock.UnscaledDeltaTime);

    public void OnWindowClosing(Engine engine) { }
}
