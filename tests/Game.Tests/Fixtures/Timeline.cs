using System.Globalization;

namespace Cargoway.Game.Tests.Fixtures;

/// <summary>
/// A sequence's expected course, written "0: -drv_cam +camL3 | 10: boriman.droop=1 | 12.6: ..." (seconds from its
/// start, then the <see cref="Expect"/> tokens of the changes made at that moment). <see cref="Run"/> checks every
/// frame: the expected changes happen in exactly the frame due, nothing else changes in between, the sequence
/// is still running one frame before its last step and has ended with it.
/// </summary>
public sealed class Timeline
{
    private const int TrailingFrames = 20;

    public Timeline(string text)
    {
        foreach (var part in text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = part.IndexOf(':');
            double seconds = double.Parse(part[..colon], CultureInfo.InvariantCulture);
            Steps.Add((FrameOf(seconds), part[(colon + 1)..].Trim()));
        }
        if (Steps.Count == 0) throw new FormatException("an empty timeline");
    }

    public List<(int Frame, string Tokens)> Steps { get; } = new();

    public int LastFrame => Steps.Max(s => s.Frame);

    public double LengthSeconds => LastFrame * GamePlayFixture.FrameSeconds;

    public static int FrameOf(double seconds) => (int)Math.Round(seconds / GamePlayFixture.FrameSeconds);

    /// <param name="f">The fixture, with the scene loaded.</param>
    /// <param name="start">Starts the sequence: its first step must run inside this call (0 s).</param>
    /// <param name="truck">The truck whose drag, engine ceiling and pose the tokens mean.</param>
    /// <param name="ignoreAtStart">Keys that the starting call may change besides the first step (the level start).</param>
    /// <param name="pauseAt">Game time at which the time scale goes to 0 for <paramref name="pauseFor"/> seconds.</param>
    public void Run(GamePlayFixture f, Action start, string truck = "TruckPlayer1", Func<string, bool>? ignoreAtStart = null,
        double pauseAt = -1, double pauseFor = 0)
    {
        var byFrame = Steps.GroupBy(s => s.Frame)
            .ToDictionary(g => g.Key, g => g.SelectMany(s => Expect.Parse(s.Tokens, truck)).ToList());
        var primed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var frame in byFrame.Keys.Order())
            foreach (var e in byFrame[frame])
                if (primed.Add(e.Key)) e.Prime?.Invoke(f);

        var previous = SceneState.Take(f);
        start();
        var current = SceneState.Take(f);
        Changes.AssertExactly(f, previous, current, At(byFrame, 0), "at 0 s", ignoreAtStart);
        if (LastFrame > 0) Assert.True(f.Engine.Sequences.RunningCount > 0, "the sequence ended at once");
        previous = current;

        int pauseFrame = pauseAt >= 0 ? FrameOf(pauseAt) : -1;
        for (int frame = 1; frame <= LastFrame + TrailingFrames; frame++)
        {
            if (frame - 1 == pauseFrame) HoldPaused(f, FrameOf(pauseFor));
            f.Step();
            current = SceneState.Take(f);
            Changes.AssertExactly(f, previous, current, At(byFrame, frame),
                string.Create(CultureInfo.InvariantCulture, $"at {frame * GamePlayFixture.FrameSeconds:0.0} s of game time"));
            if (frame == LastFrame - 1) Assert.True(f.Engine.Sequences.RunningCount > 0, "the sequence ended before its last step");
            if (frame == LastFrame) Assert.Equal(0, f.Engine.Sequences.RunningCount);
            previous = current;
        }
        Assert.Empty(f.Host.Log.Errors);
    }

    private static List<Expect> At(Dictionary<int, List<Expect>> byFrame, int frame)
        => byFrame.TryGetValue(frame, out var list) ? list : new List<Expect>();

    // Time scale 0: the sequence must hold its wait, and nothing may change.
    private static void HoldPaused(GamePlayFixture f, int frames)
    {
        f.Engine.Clock.TimeScale = 0f;
        var held = SceneState.Take(f);
        for (int i = 0; i < frames; i++)
        {
            f.Step();
            Changes.AssertExactly(f, held, SceneState.Take(f), Array.Empty<Expect>(), $"paused, frame {i + 1}");
        }
        f.Engine.Clock.TimeScale = 1f;
    }
}
