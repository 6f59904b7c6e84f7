using Cargoway.Desktop.Hosting;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Composition;

/// <summary>Lets the offline promotions keep their own time: the full-screen one closes by itself after a while.</summary>
public sealed class PromotionClockHook : IFrameHook
{
    public void OnWindowOpened(Engine engine) { }

    public void OnFrameStepped(Engine engine)
        => (engine.Services.Ads as OfflineAdvertising)?.Update(engine.Clock.UnscaledDeltaTime);

    public void OnWindowClosing(Engine engine) { }
}
