using Cargoway.Platform.Animation;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Scenes.Loading;
using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Content.Menus;

/// <summary>
/// The shipped splash and main-menu scene files in a headless host, with the animation controllers of the content
/// folder. Frames are 0.25 s, which add up exactly, so the scenes' waits end on known frames; times count from
/// the frame that ran the scene start. "GamePlay" is a stub built in code, so nothing here depends on the
/// gameplay scene file.
/// </summary>
public sealed class MenuContent : IDisposable
{
    public const float FrameSeconds = 0.25f;
    public const string SplashScene = "Splash";
    public const string MenuScene = "Main menu";
    public const string GamePlayScene = "GamePlay";

    /// <summary>Seconds from the menu's start until its opening shows the main panel.</summary>
    public const double OpeningSeconds = 13;

    // Paths in the menu scene.
    public const string Menu = "Menu";
    /// <summary>The kept music object (tagged "Gamemusic"); nothing plays it.</summary>
    public const string MusicObject = "Music";
    /// <summary>The menu's own tune, which starts with the scene and which the music buttons play and pause.</summary>
    public const string MenuTune = "MenuTune";
    public const string Title = "Canvas/Title";
    public const string MainPanel = "Canvas/MainPanel";
    public const string ModePanel = "Canvas/ModePanel";
    public const string LevelSelection = "Canvas/LevelSelection";
    public const string DrivingLevels = "Canvas/LevelSelection/DrivingLevels";
    public const string ImpossibleLevels = "Canvas/LevelSelection/ImpossibleLevels";
    public const string SettingsPanel = "Canvas/SettingsPanel";
    public const string ExitPanel = "Canvas/ExitPanel";
    public const string LoadingPanel = "Canvas/LoadingPanel";
    public const string PlayButton = MainPanel + "/Play";
    public const string DrivingMode = ModePanel + "/Card/DrivingMode";
    public const string ImpossibleMode = ModePanel + "/Card/ImpossibleMode";

    /// <summary>The screens of the menu canvas, of which one is up at a time.</summary>
    public static readonly string[] Screens = { MainPanel, ModePanel, LevelSelection, SettingsPanel, ExitPanel, LoadingPanel };

    /// <summary>The repository's content folder: the first folder above the tests that holds Cargoway.sln.</summary>
    public static string ContentRoot { get; } = LocateContent();

    // Read once for all tests: a scene file source only builds fresh objects from the files it has read.
    private static readonly Lazy<SceneFileSource> Files = new(() => new SceneFileSource(ContentRoot, typeof(MainMenu).Assembly));

    public MenuContent(IPreferenceStore? prefs = null)
    {
        Prefs = prefs ?? new InMemoryPreferenceStore();
        var stub = new CodeSceneSource().Add(GamePlayScene, () => new Scene(GamePlayScene));
        // The stub comes first: the index names a gameplay file that these tests must not need.
        Host = new HeadlessHost(new CompositeSceneSource(stub, Files.Value), HeadlessHost.CreateTestServices(Prefs), FrameSeconds);
        Engine.GetSystem<AnimationSystem>().Controllers = new AnimationControllerCache(ContentRoot, new[] { typeof(MainMenu).Assembly });
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public IPreferenceStore Prefs { get; }
    public RecordingAdvertising Ads => (RecordingAdvertising)Host.Services.Ads!;
    public TestDevice Device => (TestDevice)Host.Services.Device;
    public DiagnosticLog Log => Host.Log;
    public string? SceneName => Engine.CurrentScene?.Name;

    /// <summary>The warning and error lines of the log: a scene that is set up right writes none.</summary>
    public string[] Problems => Log.Lines.Where(l => !l.StartsWith("info: ", StringComparison.Ordinal)).ToArray();

    /// <summary>Loads a scene at once and runs its first frame, in which its scene starts run.</summary>
    public MenuContent Start(string scene)
    {
        Host.Load(scene);
        Host.Step();
        return this;
    }

    /// <summary>Starts the menu and runs its opening, up to the frame that shows the main panel.</summary>
    public MenuContent OpenMenu()
    {
        Start(MenuScene);
        Wait(OpeningSeconds);
        return this;
    }

    public void Wait(double seconds) => Host.RunFor(seconds);

    public void Step(int frames = 1) => Host.Step(frames);

    public SceneObject Find(string path) => Host.Find(path);

    public T Get<T>(string path) where T : class => Host.Get<T>(path);

    /// <summary>True if the button took the press (its bindings ran).</summary>
    public bool Press(string path) => Host.Press(path);

    /// <summary>Presses a button that must take the press.</summary>
    public void Click(string path) => Assert.True(Host.Press(path), $"the button at '{path}' did not take the press");

    /// <summary>Taps a key for one frame, as the player would.</summary>
    public void Tap(string key)
    {
        Engine.Input.KeyDown(key);
        Step();
        Engine.Input.KeyUp(key);
        Step();
    }

    /// <summary>The screens that are up, by path.</summary>
    public string[] ScreensUp() => Screens.Where(s => Find(s).ActiveSelf).ToArray();

    /// <summary>The path of the level list and the button of a level number (1 to 15) as the player sees it.</summary>
    public static (string list, string button) LevelButton(int number)
    {
        string list = number <= 10 ? DrivingLevels : ImpossibleLevels;
        return (list, $"{list}/Card/Grid/Level{number}");
    }

    /// <summary>From the main panel to the level list that holds a level number, through the mode panel.</summary>
    public void GoToLevelList(int number)
    {
        Click(PlayButton);
        Click(number <= 10 ? DrivingMode : ImpossibleMode);
        Step();
    }

    public void Dispose() => Host.Dispose();

    private static string LocateContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Cargoway.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException($"no Cargoway.sln above {AppContext.BaseDirectory}");
    }
}
