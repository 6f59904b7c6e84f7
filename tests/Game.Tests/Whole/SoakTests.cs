using System.Runtime.CompilerServices;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;
using Cargoway.Platform.UI;
using Cargoway.Game.Tests.Content;

namespace Cargoway.Game.Tests.Whole;

/// <summary>
/// The demo pilot plays every built level in a row, from the menu, twice over, headless on the shipped scenes,
/// while a seeded player gets in its way: pauses while driving (resumed after a while, or left by restarting the
/// level) and skips of intros and cutscenes.
/// </summary>
[Collection("LevelNo")]
public class SoakTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int Reward = 500;
    private const int Seed = 1616;
    private const int Rounds = 2;
    // Simulated seconds for one level with its pauses and a restart, well above the slowest built level.
    private const double SecondsPerLevel = 600;
    // What the second round may hold beyond the first: the heap of other tests running alongside moves too.
    private const long HeapSlackBytes = 24 << 20;

    [Fact]
    public void Every_built_level_played_twice_with_pauses_restarts_and_skips_pays_each_completion_once_and_keeps_nothing_from_the_first_round()
    {
        var built = BuiltLevels.Indices;
        LEVELSELECTED.LevelNo = 0;
        var store = new InMemoryPreferenceStore();
        // A level not built yet counts as done, so that the built levels after it are open on the menu.
        for (int i = 0; i <= built.Max(); i++)
            if (!built.Contains(i)) store.SetInt(Game.prefs.LevelKey(i), Game.prefs.LevelCompleted);
        using var host = ShippedContent.Host(store);
        // Thirty frames a second, as on a slow machine: the same play in half the frames, so the run stays short.
        host.FrameTime = 1f / 30f;
        host.Load("Main menu");
        var pilot = host.Engine.Spawn(new SceneObject("Demo")).AddComponent<DemoPilot>();
        pilot.LevelCount = built.Max() + 1;
        var player = new InterferingPlayer(host, new Random(Seed));
        var rounds = new List<RoundEnd>();
        var firstRoundScenes = new List<WeakReference>();
        var doneThisRound = new HashSet<int>();
        int completions = 0;
        bool completionShown = false, roundOver = false;
        Scene? scene = null;
        double limit = SecondsPerLevel * built.Count * Rounds;

        try
        {
            while (rounds.Count < Rounds)
            {
                if (host.Engine.Clock.UnscaledTime > limit)
                    throw new TimeoutException($"round {rounds.Count + 1} not over after {limit} s; levels done in it: {string.Join(", ", doneThisRound)}");
                if (host.Engine.CurrentScene != scene)
                {
                    scene = host.Engine.CurrentScene;
                    player.EnterScene();
                    if (rounds.Count == 0) firstRoundScenes.Add(Weakly(scene));
                }
                bool shown = player.Game?.Complete is { ActiveInHierarchy: true };
                if (shown && !completionShown) { completions++; doneThisRound.Add(LEVELSELECTED.LevelNo); }
                completionShown = shown;
                if (built.All(doneThisRound.Contains)) roundOver = true;
                if (roundOver && scene?.Name == "Main menu")
                {
                    rounds.Add(RoundEnd.Now(host, completions));
                    doneThisRound.Clear();
                    roundOver = false;
                }
                player.Act();
                host.Step();
            }
        }
        finally
        {
            output.WriteLine($"after {host.Engine.Clock.UnscaledTime:0} s: {completions} completions, {player.Pauses} pauses, {player.Restarts} restarts, {player.Skips} of {player.SkipsOffered} skips; pilot: {pilot.LastAction}");
            foreach (var r in rounds) output.WriteLine($"round end: {r.Objects} objects, {r.HeapBytes / 1024} KB heap");
            foreach (var line in host.Log.Lines.Where(l => !l.StartsWith("info", StringComparison.Ordinal))) output.WriteLine(line);
        }

        Assert.Empty(host.Log.Errors);
        Assert.True(completions >= Rounds * built.Count, $"{completions} completions");
        Assert.Equal(Reward * completions, store.GetInt(Game.prefs.TotalCash));
        Assert.True(player.Pauses > 0 && player.Restarts > 0, $"the player got in the way too little: {player.Pauses} pauses, {player.Restarts} restarts");
        // Only the later levels offer skips; where one was offered, some were taken.
        Assert.True(player.SkipsOffered == 0 || player.Skips > 0, $"{player.SkipsOffered} skips offered, none taken");
        // Memory is flat: nothing of the first round's scenes is still held, the menu holds as many objects
        // at the end of each round, and the heap has not grown by more than other tests' noise.
        Assert.Equal(rounds[0].Objects, rounds[1].Objects);
        Collect();
        Assert.All(firstRoundScenes, w => Assert.False(w.IsAlive, "a scene of the first round is still held"));
        Assert.InRange(rounds[1].HeapBytes, 0, rounds[0].HeapBytes + HeapSlackBytes);
    }

    // Kept out of the test's own frame, so that no local of the test holds the scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Weakly(Scene? scene) => new(scene);

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    private sealed record RoundEnd(int Objects, long HeapBytes, int Completions)
    {
        public static RoundEnd Now(HeadlessHost host, int completions)
        {
            Collect();
            return new RoundEnd(host.Engine.AllObjects().Count(), GC.GetTotalMemory(forceFullCollection: true), completions);
        }
    }

    /// <summary>
    /// A player who pauses now and then while the pilot drives, resumes after a few seconds or restarts the
    /// level instead (at most once per level and round), and skips some of the intros and cutscenes, all with
    /// the keyboard: Escape pauses and resumes, R restarts, Tab skips.
    /// </summary>
    private sealed class InterferingPlayer(HeadlessHost host, Random random)
    {
        // About one pause in every twenty seconds of driving (at thirty frames a second).
        private const double PausesPerFrame = 1.0 / (30 * 20);
        private const double RestartChance = 0.25;
        private const double SkipChance = 0.5;
        private readonly HashSet<int> _restartedLevels = new();
        private double _resumeAt = -1;
        private bool _restartInstead;
        private Button? _skipSeen;
        private double _skipAt = -1;
        private bool _wasOnMenu;

        public GamePlay? Game { get; private set; }
        public int Pauses { get; private set; }
        public int Restarts { get; private set; }
        public int Skips { get; private set; }
        public int SkipsOffered { get; private set; }

        private double Now => host.Engine.Clock.UnscaledTime;

        public void EnterScene()
        {
            Game = host.Engine.Find("GameController")?.GetComponent<GamePlay>();
            _resumeAt = -1;
            _skipSeen = null;
            // A new round starts on the menu: each level may be restarted once again.
            if (Game is null && !_wasOnMenu) _restartedLevels.Clear();
            _wasOnMenu = Game is null;
        }

        public void Act()
        {
            var game = Game;
            if (game is null) return;
            if (_resumeAt >= 0)
            {
                if (Now < _resumeAt || !game.Pause!.ActiveInHierarchy) return;
                _resumeAt = -1;
                if (_restartInstead) { Restarts++; Keys.Tap(host, "R"); }
                else Keys.Tap(host, "Escape");
                return;
            }
            if (Driving(game) && random.NextDouble() < PausesPerFrame)
            {
                Keys.Tap(host, "Escape");
                if (!game.Pause!.ActiveInHierarchy) return;
                Pauses++;
                _resumeAt = Now + 0.5 + 2.5 * random.NextDouble();
                _restartInstead = random.NextDouble() < RestartChance && _restartedLevels.Add(LEVELSELECTED.LevelNo);
                return;
            }
            SkipNowAndThen();
        }

        private void SkipNowAndThen()
        {
            var skip = ShownSkip();
            if (skip is null) { _skipSeen = null; return; }
            if (skip != _skipSeen)
            {
                _skipSeen = skip;
                SkipsOffered++;
                _skipAt = random.NextDouble() < SkipChance ? Now + 0.2 + 2 * random.NextDouble() : -1;
            }
            if (_skipAt >= 0 && Now >= _skipAt)
            {
                _skipAt = -1;
                Skips++;
                Keys.Tap(host, "Tab");
            }
        }

        private static bool Driving(GamePlay game)
            => game.Controller!.ActiveInHierarchy && !game.Pause!.ActiveInHierarchy && !game.Complete!.ActiveInHierarchy
               && !game.Faildp!.ActiveInHierarchy && !game.laodingpanel!.ActiveInHierarchy;

        private Button? ShownSkip()
        {
            foreach (var o in host.Engine.AllObjects())
                if (o.ActiveInHierarchy && o.GetComponent<Button>() is { Key: "Tab", Interactable: true } b) return b;
            return null;
        }
    }
}
