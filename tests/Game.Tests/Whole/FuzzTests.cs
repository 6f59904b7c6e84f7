using System.Numerics;
using Cargoway.Game.Tests.Content;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;
using Cargoway.Platform.UI;

namespace Cargoway.Game.Tests.Whole;

/// <summary>
/// Seeded random clicks and key presses for thousands of frames, starting in each shipped scene (the gameplay
/// scene once per built level), headless, with the saved progress in a real file. Each case is reproducible
/// from its seed, written in its name.
/// </summary>
[Collection("LevelNo")]
public class FuzzTests(Xunit.Abstractions.ITestOutputHelper output) : IDisposable
{
    /// <summary>Frames spent in the scene under test; when the player has left it, it is loaded again.</summary>
    private const int Frames = 6000;
    // Frames the player may spend in another scene before the scene under test comes back.
    private const int FramesAway = 600;
    // Chances per frame of a click and of a key tap: a few of each every second.
    private const double ClickChance = 0.06, KeyChance = 0.06;
    // Half the clicks aim at a shown button, the others land anywhere on the window.
    private const double AimedClickChance = 0.5;
    private const double WayBackLimitSeconds = 120;
    private const int LastLevelIndex = 14;
    // Keys a player reaches for beyond those the buttons answer: driving, walking, the gamepad-less rest.
    private static readonly string[] PlayerKeys = ["W", "A", "S", "D", "Up", "Down", "Left", "Right", "Space", "Escape", "Enter", "Home", "Tab", "R", "P"];

    private readonly string _dataDir = Directory.CreateTempSubdirectory("cargoway-fuzz-").FullName;

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int> { { "Splash", 0, 101 }, { "Main menu", 0, 102 } };
        foreach (int level in BuiltLevels.Indices) cases.Add("GamePlay", level, 200 + level);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Random_clicks_and_keys_raise_no_error_start_no_level_outside_the_game_keep_a_way_back_to_the_menu_and_leave_the_saves_readable(
        string scene, int level, int seed)
    {
        LEVELSELECTED.LevelNo = level;
        var services = HeadlessHost.CreateTestServices();
        var store = new RememberingStore(new FilePreferenceStore(_dataDir, services.Log));
        var withStore = new EngineServices
        {
            // The shipped promotions: the AD button's holds the game until it closes by itself, as in the window.
            Log = services.Log, Prefs = store, Ads = new OfflineAdvertising(), Analytics = services.Analytics,
            Device = services.Device, Random = services.Random,
        };
        using var host = new HeadlessHost(ShippedContent.Scenes(), withStore, ShippedContent.FrameSeconds);
        host.Engine.GetSystem<AnimationSystem>().Controllers = new AnimationControllerCache(ShippedContent.Folder, [typeof(GamePlay).Assembly]);
        host.Load(scene);
        var fuzz = new RandomPlayer(host, new Random(seed));
        var levelsStarted = new List<int>();
        Scene? current = null;

        try
        {
            int framesIn = 0, framesAway = 0, returns = 0;
            while (framesIn < Frames)
            {
                if (host.Engine.CurrentScene != current)
                {
                    current = host.Engine.CurrentScene;
                    if (current?.Name == "GamePlay") levelsStarted.Add(LEVELSELECTED.LevelNo);
                }
                if (current?.Name == scene) framesIn++;
                else if (++framesAway % FramesAway == 0)
                {
                    returns++;
                    LEVELSELECTED.LevelNo = level;
                    // The return stands in for Home, which sets the time scale back to 1: a level left paused would
                    // otherwise hold the menu's opening forever.
                    host.Engine.Clock.TimeScale = 1;
                    host.Load(scene);
                    continue;
                }
                fuzz.Act();
                host.Step();
            }
            output.WriteLine($"{Frames} frames in {scene}, {framesAway} elsewhere, {returns} returns: {fuzz.Clicks} clicks, {fuzz.Taps} keys; levels started: {string.Join(", ", levelsStarted)}; now in {host.Engine.CurrentScene?.Name}");
            Assert.Empty(host.Log.Errors);
            Assert.All(levelsStarted, i => Assert.InRange(i, 0, LastLevelIndex));
            Assert.True(WayBackToMenu(host), $"no way back to the menu from {host.Engine.CurrentScene?.Name} (level index {LEVELSELECTED.LevelNo})");
        }
        finally
        {
            foreach (var line in host.Log.Lines.Where(l => !l.StartsWith("info", StringComparison.Ordinal))) output.WriteLine(line);
        }

        var reopenedLog = new DiagnosticLog();
        var reopened = new FilePreferenceStore(_dataDir, reopenedLog);
        Assert.Null(reopened.SetAsidePath);
        Assert.All(store.Written, kv => Assert.Equal((kv.Key, kv.Value), (kv.Key, reopened.GetInt(kv.Key))));
        Assert.Empty(reopenedLog.Errors);
    }

    /// <summary>
    /// The documented keys lead back to the main menu's main page from anywhere: Home on every panel of a
    /// level, Escape to pause a level and to step back through the menu's pages.
    /// </summary>
    private static bool WayBackToMenu(HeadlessHost host)
    {
        double until = host.Engine.Clock.UnscaledTime + WayBackLimitSeconds;
        for (int i = 0; host.Engine.Clock.UnscaledTime < until; i++)
        {
            if (OnMainPage(host)) return true;
            Keys.Tap(host, i % 2 == 0 ? "Home" : "Escape");
            host.RunFor(1);
        }
        return OnMainPage(host);
    }

    private static bool OnMainPage(HeadlessHost host)
        => host.Engine.CurrentScene?.Name == "Main menu" && FindMenu(host)?.MainmenuPanel is { ActiveInHierarchy: true };

    private static MainMenu? FindMenu(HeadlessHost host)
    {
        foreach (var o in host.Engine.AllObjects())
            if (o.GetComponent<MainMenu>() is { } m) return m;
        return null;
    }

    public void Dispose()
    {
        Directory.Delete(_dataDir, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Clicks (pressed one frame, released the next) and key taps, at random, from a seed.</summary>
    private sealed class RandomPlayer(HeadlessHost host, Random random)
    {
        private readonly List<UiElement> _shown = new();

        public int Clicks { get; private set; }
        public int Taps { get; private set; }

        public void Act()
        {
            var input = host.Engine.Input;
            if (input.PointerDown) { input.PointerDown = false; input.PointerReleased = true; return; }
            if (random.NextDouble() < ClickChance)
            {
                input.Pointer = random.NextDouble() < AimedClickChance && ShownButtonCentre() is { } centre
                    ? centre
                    : new Vector2(random.Next(input.ScreenWidth), random.Next(input.ScreenHeight));
                input.PointerDown = true;
                input.PointerPressed = true;
                Clicks++;
            }
            if (random.NextDouble() < KeyChance)
            {
                var keys = KeysOfShownButtons().Concat(PlayerKeys).ToArray();
                string key = keys[random.Next(keys.Length)];
                // Held for up to a second, as a player holds the gas or taps a button's key.
                if (input.IsDown(key)) input.KeyUp(key);
                else input.KeyDown(key);
                Taps++;
            }
            foreach (var held in PlayerKeys)
                if (input.IsDown(held) && random.NextDouble() < 1.0 / 30) input.KeyUp(held);
        }

        private Vector2? ShownButtonCentre()
        {
            _shown.Clear();
            foreach (var e in host.Engine.GetSystem<UiSystem>().Elements)
                if (e.Object.GetComponent<Button>() is not null && e.Object.ActiveInHierarchy) _shown.Add(e);
            return _shown.Count == 0 ? null : _shown[random.Next(_shown.Count)].Rect.ScreenRect.Centre;
        }

        private IEnumerable<string> KeysOfShownButtons()
        {
            foreach (var e in host.Engine.GetSystem<UiSystem>().Elements)
                if (e.Object.GetComponent<Button>() is { Key: { } key }) yield return key;
        }
    }

    /// <summary>The real store, remembering the last value written to each key.</summary>
    private sealed class RememberingStore(IPreferenceStore inner) : IPreferenceStore
    {
        private readonly Dictionary<string, int> _written = new();

        public IReadOnlyDictionary<string, int> Written => _written;

        public int GetInt(string key) => inner.GetInt(key);
        public bool HasKey(string key) => inner.HasKey(key);

        public void SetInt(string key, int value)
        {
            inner.SetInt(key, value);
            _written[key] = value;
        }
    }
}
