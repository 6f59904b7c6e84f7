using Cargoway.Game;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Services;

/// <summary>
/// Puts together the services the desktop game ships with: the data folder and the log file in it, the
/// settings in their three layers, the saved progress, the promotions (or none, when adverts are off),
/// the local analytics file (or none, when analytics are off), the desktop device and a random source.
/// </summary>
public static class DesktopServices
{
    public const string LogFileName = "cargoway.log";

    // The locks of the data folders this process uses, held until it ends. A second set of services on the
    // same folder in the same process (tests do this) shares the lock it already holds.
    private static readonly Dictionary<string, DataFolderLock> HeldFolders = new(StringComparer.Ordinal);

    /// <param name="contentFolder">The game's content folder, holding the shipped settings.yaml.</param>
    /// <param name="dataDirArgument">The folder given with --data-dir, or null.</param>
    /// <param name="settingOverrides">Settings given on the command line, by their names in <see cref="SettingNames"/>.</param>
    /// <param name="log">The log to use; by default one that also writes to stderr.</param>
    /// <param name="seed">A seed for a repeatable run, or null for a fresh one.</param>
    /// <exception cref="AnotherCopyRunningException">Another running copy of the game holds the data folder;
    /// nothing in the folder has been touched.</exception>
    public static EngineServices Create(string contentFolder, string? dataDirArgument,
        IReadOnlyDictionary<string, string>? settingOverrides = null, DiagnosticLog? log = null, int? seed = null)
        => Create(contentFolder, dataDirArgument, out _, settingOverrides, log, seed);

    /// <param name="folder">The data folder the services use; when it could not be created, nothing is saved this
    /// run (the values are kept in memory), it is said once in the log and once to the player, and no service
    /// touches the folder.</param>
    public static EngineServices Create(string contentFolder, string? dataDirArgument, out DataFolder folder,
        IReadOnlyDictionary<string, string>? settingOverrides = null, DiagnosticLog? log = null, int? seed = null)
    {
        log ??= new DiagnosticLog { EchoToStderr = true };
        folder = DataFolder.Prepare(dataDirArgument, log);
        var notices = new PlayerNotices();
        if (folder.Usable) HoldFolderAndOpenLog(folder, log);
        else notices.Post($"Progress cannot be saved: the data folder {folder.Path} could not be created ({folder.Problem}). Nothing is saved this run.");

        var settings = new SettingsLoader(log, WebPages.Settings).Load(
            Path.Combine(contentFolder, SettingsLoader.FileName), folder.FileIn(SettingsLoader.FileName), settingOverrides,
            folder.FileIn(WindowMemory.FileName));

        return new EngineServices
        {
            Log = log,
            Settings = settings,
            PlayerSettingsPath = folder.Usable ? folder.FileIn(SettingsLoader.FileName) : null,
            Notices = notices,
            // Sandboxed while a replay plays, so that watching a run saves nothing.
            Prefs = new SandboxedPreferences(folder.Usable ? new FilePreferenceStore(folder.Path, log, notices: notices) : new InMemoryPreferenceStore()),
            Ads = settings.AdsEnabled ? new OfflineAdvertising() : new SilentAdvertising(),
            Analytics = settings.AnalyticsEnabled && folder.Usable ? new JsonLinesAnalytics(folder.Path, log) : new SilentAnalytics(),
            Device = new DesktopDevice(log),
            Random = seed is { } s ? new SeededRandom(s) : new SeededRandom(),
        };
    }

    private static void HoldFolderAndOpenLog(DataFolder folder, DiagnosticLog log)
    {
        HoldFolder(folder, log);
        try
        {
            log.OpenFile(folder.FileIn(LogFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"log file '{folder.FileIn(LogFileName)}' could not be opened ({e.Message}); the log goes to stderr only");
        }
    }

    private static void HoldFolder(DataFolder folder, DiagnosticLog log)
    {
        lock (HeldFolders)
        {
            if (HeldFolders.ContainsKey(folder.Path)) return;
            var held = DataFolderLock.TryTake(folder.Path, out string? problem) ?? throw new AnotherCopyRunningException(folder.Path);
            if (problem is not null) log.Warning($"data folder '{folder.Path}' could not be locked ({problem}); another copy of the game is not kept out of it");
            HeldFolders[folder.Path] = held;
        }
    }
}
