using Cargoway.Desktop.CommandLine;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Overlays;
using Cargoway.Desktop.Rendering;
using Cargoway.Desktop.Replays;
using Cargoway.Platform.Hosting;
using Cargoway.Desktop.Showroom;
using Cargoway.Desktop.Sound;
using Cargoway.Game;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Scenes.Loading;
using Cargoway.Desktop.Services;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Composition;

/// <summary>
/// Puts the desktop game together: the shipped services (data folder, log, settings, saved progress, offline
/// promotions or none with --no-ads, the analytics file or none with --no-analytics, the desktop device), the scene files under content/
/// and the showroom scene built in code.
/// </summary>
public sealed class DesktopComposition
{
    /// <summary>The scene a plain start opens.</summary>
    public const string DefaultScene = ShowroomScene.Name;
    /// <summary>The scene --level starts.</summary>
    public const string GamePlayScene = "GamePlay";

    private DesktopComposition(EngineServices services, ISceneSource scenes, SceneFileSource? files, string firstScene, DataFolder dataFolder, string contentDirectory, Action? dismiss)
    {
        _files = files;
        Services = services;
        Scenes = scenes;
        FirstScene = firstScene;
        DataDirectory = dataFolder.Path;
        SavesToDataFolder = dataFolder.Usable;
        ContentDirectory = contentDirectory;
        DismissFullScreenPromotion = dismiss;
    }

    private readonly SceneFileSource? _files;

    public EngineServices Services { get; }
    public ISceneSource Scenes { get; }
    public string FirstScene { get; }
    public string DataDirectory { get; }
    /// <summary>False when the data folder could not be created: nothing is written there this run.</summary>
    public bool SavesToDataFolder { get; }
    public string ContentDirectory { get; }

    /// <summary>Closes the full-screen promotion (its close box, Escape); null when the service cannot.</summary>
    public Action? DismissFullScreenPromotion { get; }

    /// <summary>Records the level runs and plays kept ones back.</summary>
    public ReplayDirector Replays { get; private set; } = null!;

    private static ReplayDirector RecordReplays(EngineServices services, string dataDirectory, bool keepsRuns, string content)
    {
        // Hashed on a worker while the game opens, so that the first completion does not wait for it.
        var build = Task.Run(() => BuildIdentity.OrUnknown(content, services.Log));
        var director = new ReplayDirector(new ReplayShelf(dataDirectory, services.Log) { KeepsRuns = keepsRuns }, () => build.Result,
            (SandboxedPreferences)services.Prefs, services.Random, services.Notices, services.Settings, services.Log);
        services.Replays = director;
        return director;
    }

    /// <summary>Overlays to add to every frame's draw order (captions, driving widgets), made once the window is open.</summary>
    public List<Func<Engine, IOverlay>> Overlays { get; } = new();

    /// <summary>Backends that live with the window (sound), see <see cref="IFrameHook"/>.</summary>
    public List<IFrameHook> FrameHooks { get; } = new();

    public static DesktopComposition Create(LaunchOptions options)
    {
        string content = ContentDirectoryFor();
        var overrides = new Dictionary<string, string>();
        if (options.NoAds) overrides[SettingNames.AdsEnabled] = "false";
        if (options.NoAnalytics) overrides[SettingNames.AnalyticsEnabled] = "false";
        if (options.Fullscreen) overrides[SettingNames.Fullscreen] = "true";
        if (options.WindowWidth is { } width && options.WindowHeight is { } height)
        {
            overrides[SettingNames.WindowWidth] = width.ToString(System.Globalization.CultureInfo.InvariantCulture);
            overrides[SettingNames.WindowHeight] = height.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        var services = DesktopServices.Create(content, options.DataDir, out var dataFolder, overrides);

        Action? dismiss = services.Ads is OfflineAdvertising promotions ? promotions.CloseFullScreen : null;
        ISceneSource scenes;
        SceneFileSource? files = null;
        string fileFirst = DefaultScene;
        try
        {
            files = new SceneFileSource(content, typeof(GamePlay).Assembly);
            files.ReportAssetProblem = services.Log.Warning;
            fileFirst = files.FirstScene;
            scenes = new CompositeSceneSource(files, Showroom());
        }
        catch (SceneLoadException e)
        {
            services.Log.Error($"the scene index could not be read, only the showroom is available: {e.Message}");
            scenes = Showroom();
        }
        string first = options.Scene ?? (options.Level is not null || options.ReplayPath is not null ? GamePlayScene : fileFirst);
        var composition = new DesktopComposition(services, scenes, files, first, dataFolder, content, dismiss);
        composition.Replays = RecordReplays(services, composition.DataDirectory, composition.SavesToDataFolder, content);
        composition.FrameHooks.Add(new SoundHook(content));
        composition.FrameHooks.Add(new PromotionClockHook());
        composition.FrameHooks.Add(new ScreenAwakeHook());
        composition.FrameHooks.Add(new NoticeClockHook());
        composition.FrameHooks.Add(new RumbleHook());
        composition.Overlays.Add(_ => new ParticleOverlay());
        composition.Overlays.Add(_ => new DrivingControlsOverlay());
        composition.Overlays.Add(_ => new CaptionOverlay());
        return composition;
    }

    /// <summary>
    /// Reads and checks the other scene files on a worker thread while the first scene plays (the splash lasts
    /// 11 s), so that the first load of the menu and of "GamePlay" only builds objects. A file with a fault is
    /// left alone here: loading it reports the fault as before.
    /// </summary>
    public Task PrepareOtherScenesInBackground()
    {
        if (_files is not { } files) return Task.CompletedTask;
        var log = Services.Log;
        return Task.Run(() =>
        {
            foreach (var name in files.SceneNames)
            {
                if (name == FirstScene) continue;
                try { files.Prepare(name); }
                catch (SceneLoadException) { /* reported when the scene is loaded */ }
                catch (Exception e) { log.Warning($"the scene \"{name}\" could not be read ahead: {e.Message}"); }
            }
        });
    }

    private static CodeSceneSource Showroom() => new CodeSceneSource().Add(ShowroomScene.Name, ShowroomScene.Build);

    /// <summary>
    /// Gives an engine on this composition the systems every run of the game has from its first frame: the UI, the
    /// render world and the animators, which read their controller files from the content folder.
    /// </summary>
    public void SetUpSystems(Engine engine)
    {
        engine.GetSystem<Platform.UI.UiSystem>();
        engine.GetSystem<Platform.Rendering.RenderWorld>();
        engine.GetSystem<Platform.Animation.AnimationSystem>().Controllers =
            new Platform.Animation.AnimationControllerCache(ContentDirectory, [typeof(GamePlay).Assembly]);
    }

    /// <summary>The content folder copied beside the program, or the repository's while developing.</summary>
    public static string ContentDirectoryFor()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Cargoway.sln"))) return candidate;
        }
        return beside;
    }
}
