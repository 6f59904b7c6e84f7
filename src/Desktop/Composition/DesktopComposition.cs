using Cargoway.Desktop.CommandLine;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Rendering;
using Cargoway.Platform.Hosting;
using Cargoway.Desktop.Showroom;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Composition;

/// <summary>
/// Puts the desktop game together from what exists today: the log in the data folder, an in-memory preference
/// store, promotions that keep their banner state (or none with --no-ads), recorded analytics, the desktop device
/// and the scenes built in code. This is the one place to switch to the file store, the offline promotions and
/// the scene files when they land.
/// </summary>
public sealed class DesktopComposition
{
    /// <summary>The scene a plain start opens.</summary>
    public const string DefaultScene = ShowroomScene.Name;
    /// <summary>The scene --level starts.</summary>
    public const string GamePlayScene = "GamePlay";
    public const string LogFileName = "cargoway.log";

    private DesktopComposition(EngineServices services, ISceneSource scenes, string firstScene, string dataDirectory, string contentDirectory, Action? dismiss)
    {
        Services = services;
        Scenes = scenes;
        FirstScene = firstScene;
        DataDirectory = dataDirectory;
        ContentDirectory = contentDirectory;
        DismissFullScreenPromotion = dismiss;
    }

    public EngineServices Services { get; }
    public ISceneSource Scenes { get; }
    public string FirstScene { get; }
    public string DataDirectory { get; }
    public string ContentDirectory { get; }

    /// <summary>Closes the full-screen promotion (its close box, Escape); null when the service cannot.</summary>
    public Action? DismissFullScreenPromotion { get; }

    /// <summary>Overlays to add to every frame's draw order (captions, driving widgets), made once the window is open.</summary>
    public List<Func<Engine, IOverlay>> Overlays { get; } = new();

    /// <summary>Backends that live with the window (sound), see <see cref="IFrameHook"/>.</summary>
    public List<IFrameHook> FrameHooks { get; } = new();

    public static DesktopComposition Create(LaunchOptions options)
    {
        var log = new DiagnosticLog { EchoToStderr = true };
        string dataDir = DataDirectoryFor(options);
        try { log.OpenFile(Path.Combine(dataDir, LogFileName)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot write the log file in {dataDir} ({e.Message}); logging to stderr only");
        }

        IAdvertising ads;
        Action? dismiss = null;
        if (options.NoAds) ads = new SilentAdvertising();
        else
        {
            var promotions = new RecordingAdvertising();
            ads = promotions;
            dismiss = promotions.CloseFullScreenAdvert;
        }

        var settings = new GameSettings { AdsEnabled = !options.NoAds, Fullscreen = options.Fullscreen };
        var services = new EngineServices
        {
            Log = log,
            Prefs = new InMemoryPreferenceStore(),
            Ads = ads,
            Analytics = new RecordingAnalytics(),
            Device = new DesktopDevice(log),
            Random = new SeededRandom(),
            Settings = settings,
        };
        var scenes = new CodeSceneSource().Add(ShowroomScene.Name, ShowroomScene.Build);
        string first = options.Scene ?? (options.Level is not null ? GamePlayScene : DefaultScene);
        return new DesktopComposition(services, scenes, first, dataDir, ContentDirectoryFor(), dismiss);
    }

    /// <summary>--data-dir, else the user's data folder (XDG data home on Linux) under "cargoway".</summary>
    public static string DataDirectoryFor(LaunchOptions options)
    {
        if (options.DataDir is { } given) return Path.GetFullPath(given);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) ? xdg
            : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "cargoway");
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
