using Cargoway.Desktop.Hosting;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Composition;

/// <summary>Runs the promotions' own clock after every step (see <see cref="PromotionClock"/>).</summary>
public sealed class PromotionClockHook : IFrameHook
{
    private readonly PromotionClock _clock = new();

    public void OnWindowOpened(Engine engine) { }

    public void OnFrameStepped(Engine engine) => _clock.Update(engine);

    public void OnWindowClosing(Engine engine) { }
}
