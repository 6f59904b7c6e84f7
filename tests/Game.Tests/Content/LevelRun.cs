using Cargoway.Platform.Hosting;
using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Content;

/// <summary>One level of the shipped gameplay scene running headless, with steps to reach the driving state.</summary>
internal sealed class LevelRun : IDisposable
{
    private const double IntroLimitSeconds = 60; // the longest intro, on the mountain road, takes 46 s
    /// <summary>The one level index without an intro: its engine-start button is there from the first frame.</summary>
    private const int LevelWithoutIntro = 1;
    // An intro hides the engine-start button within its first frames (the third level's after a 0 s wait).
    private const double IntroTakesOverSeconds = 0.5;

    public LevelRun(int level, InMemoryPreferenceStore? store = null)
    {
        Level = level;
        Store = store ?? new InMemoryPreferenceStore();
        LEVELSELECTED.LevelNo = level;
        Host = ShippedContent.Host(Store);
        Host.Load("GamePlay");
        Host.Step(); // the scene starts the level in its first frame
        Game = Host.Find("GameController").GetComponent<GamePlay>()!;
    }

    public int Level { get; }
    public HeadlessHost Host { get; }
    public InMemoryPreferenceStore Store { get; }
    public GamePlay Game { get; }

    /// <summary>Lets the intro run out and presses the engine-start button (level index 0: once the driver is in).</summary>
    public LevelRun StartDriving()
    {
        if (Level != LevelWithoutIntro) Host.RunUntil(() => !Game.StartEngine!.ActiveInHierarchy, IntroTakesOverSeconds);
        Host.RunUntil(() => Game.StartEngine!.ActiveInHierarchy, IntroLimitSeconds);
        if (!Host.Press(Game.StartEngine!.Path)) throw new InvalidOperationException("the engine-start button refused the press");
        Host.Step();
        return this;
    }

    /// <summary>Presses a key for one frame, as the keyboard would.</summary>
    public void Tap(string key)
    {
        Host.Engine.Input.KeyDown(key);
        Host.Step();
        Host.Engine.Input.KeyUp(key);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
