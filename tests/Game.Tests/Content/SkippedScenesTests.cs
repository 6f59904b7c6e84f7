using Cargoway.Platform.Services;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// The impossible mode's levels played on the shipped scene with every skip button pressed in the frame it
/// shows: each button hides itself, hands over the state the level goes on in, and nothing later trips over what
/// the skip destroyed (the log stays clean); the truck is then driven to the finish as usual. After the last
/// level, Next leads back to the main menu after the loading wait.
/// </summary>
[Collection("LevelNo")]
public class SkippedScenesTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const double IntroTakesOverSeconds = 0.5, LevelLimitSeconds = 300;
    private const double LoadingSeconds = 3;

    private static readonly int[] IntroSkips =
        { Staging.Skip.Level10Intro, Staging.Skip.Level11Intro, Staging.Skip.Level12Intro, Staging.Skip.Level13Intro, Staging.Skip.Level14Intro };

    // Each level of the impossible mode and the skip buttons its intro and cutscene show, in order.
    public static TheoryData<int, int[]> Levels => new()
    {
        { 10, new[] { Staging.Skip.Level10Intro, Staging.Skip.Scene1 } },
        { 11, new[] { Staging.Skip.Level11Intro, Staging.Skip.Scene2 } },
        { 12, new[] { Staging.Skip.Level12Intro, Staging.Skip.Scene3 } },
        { 13, new[] { Staging.Skip.Level13Intro } },
        { 14, new[] { Staging.Skip.Level14Intro, Staging.Skip.Scene4 } },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_skip_pressed_as_it_shows_hides_itself_and_the_level_still_reaches_its_finish(int level, int[] skips)
    {
        using var run = new LevelRun(level, new InMemoryPreferenceStore());
        var pressed = PlayPressingEverySkip(run);

        Assert.Equal(skips, pressed);
        Assert.True(run.Game.Complete!.ActiveInHierarchy);
        Assert.Equal(1, run.Store.GetInt(Game.prefs.LevelKey(level)));
        // A skipped cutscene leaves no black panel behind and comes back nowhere.
        Assert.False(run.Game.BlackP3 is { IsDestroyed: false, ActiveInHierarchy: true });
        Assert.Empty(run.Host.Log.Lines);
    }

    [Fact]
    public void After_the_last_level_Next_returns_to_the_main_menu_after_the_loading_wait_with_level_number_15()
    {
        using var run = new LevelRun(14, new InMemoryPreferenceStore());
        PlayPressingEverySkip(run);

        Assert.True(run.Host.Press(PathOfButton(run.Game, nameof(GamePlay.Next))));
        Assert.Equal(15, LEVELSELECTED.LevelNo);
        run.Host.RunFor(LoadingSeconds - 0.1);
        Assert.Equal("GamePlay", run.Host.Engine.CurrentScene?.Name);
        run.Host.RunFor(0.2);
        Assert.Equal("Main menu", run.Host.Engine.CurrentScene?.Name);
        Assert.Equal(15, LEVELSELECTED.LevelNo);
    }

    /// <summary>
    /// Drives the level to its completion panel, pressing each skip button in the frame it shows and checking what
    /// the skip hands back; returns the buttons pressed, in order.
    /// </summary>
    private List<int> PlayPressingEverySkip(LevelRun run)
    {
        var (host, game) = (run.Host, run.Game);
        var truck = game.TruckPlayer2!;
        var route = game.Levels![run.Level].Find("Route")!.Children;
        var (startEngine, drivingCamera, controls) = (game.StartEngine!, game.drv_cam!, game.Controller!);
        var (complete, failed, skipButtons) = (game.Complete!, game.Faildp!, game.okbutton!);
        TruckAutopilot? pilot = null;
        var pressed = new List<int>();

        host.RunUntil(() => !startEngine.ActiveInHierarchy, IntroTakesOverSeconds);
        host.RunUntil(() =>
        {
            for (int i = 0; i < skipButtons.Count; i++)
            {
                var button = skipButtons[i]!;
                if (!button.ActiveInHierarchy) continue;
                Assert.True(host.Press(button.Path), $"skip button {i} refused the press");
                Assert.False(button.ActiveSelf, $"skip button {i} stayed on screen after its press");
                pressed.Add(i);
                Assert.True(drivingCamera.ActiveInHierarchy, $"skip {i}: no driving camera");
                if (IntroSkips.Contains(i))
                    Assert.True(startEngine.ActiveInHierarchy, $"skip {i}: no engine-start button");
                else
                {
                    Assert.True(controls.ActiveInHierarchy, $"skip {i}: no driving controls");
                    Assert.Equal(0f, truck.GetComponent<Platform.Physics.RigidBody>()!.Drag);
                }
            }
            if (pilot is null && startEngine.ActiveInHierarchy && host.Press(startEngine.Path))
            {
                pilot = new TruckAutopilot { DriveWhileActive = controls };
                pilot.Waypoints.AddRange(route);
                truck.AddComponent(pilot);
            }
            return complete.ActiveInHierarchy || failed.ActiveInHierarchy || pilot is { GaveUp: true };
        }, LevelLimitSeconds);

        output.WriteLine($"level {run.Level}: skipped {string.Join(", ", pressed)}; panel after {host.Engine.Clock.UnscaledTime:0.0} s");
        Assert.False(failed.ActiveInHierarchy, $"the failure panel opened with the truck at {truck.Position}");
        return pressed;
    }

    private static string PathOfButton(GamePlay game, string handler)
        => game.Complete!.SelfAndDescendants()
               .First(o => o.ActiveInHierarchy && o.GetComponent<Platform.UI.Button>() is { } b
                           && b.Bindings.Any(x => x.Handler == handler)).Path;
}
