using Cargoway.Desktop.Replays;
using Cargoway.Platform.Hosting;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// The middle of every frame, in the window and headless alike: the replays get the frame's input and length first
/// (a run is recorded as the game gets it; a replay gives its own instead), the full-screen promotion may take the
/// input (in the window), the feeder hands it to the engine, the engine steps, and the replays check a replay's end.
/// </summary>
public sealed class FrameStep
{
    private readonly ReplayDirector _replays;
    private readonly PromotionTake? _promotion;
    private readonly InputFeeder _feeder = new();

    /// <param name="promotion">Takes the input while the full-screen promotion shows; null where it never shows.</param>
    public FrameStep(ReplayDirector replays, PromotionTake? promotion = null)
    {
        _replays = replays;
        _promotion = promotion;
    }

    /// <summary>
    /// Hands the frame's <paramref name="raw"/> input to the engine; returns the frame's length to step, which is
    /// <paramref name="frameTime"/> unless a replay gives its own.
    /// </summary>
    public float Feed(Engine engine, FrameInput raw, float frameTime, int width, int height)
    {
        raw = _replays.BeginFrame(engine, raw, ref frameTime, width, height, out bool runStarts);
        if (runStarts) _feeder.Forget(engine.Input);
        if (_promotion is not null) raw = _promotion.Take(engine, raw, width, height);
        _feeder.Apply(raw, engine.Input, width, height);
        return frameTime;
    }

    /// <summary>Steps the engine by <paramref name="frameTime"/> seconds, then lets the replays check a replay's end.</summary>
    public void Step(Engine engine, float frameTime)
    {
        engine.Step(frameTime);
        _replays.EndFrame(engine);
    }
}
