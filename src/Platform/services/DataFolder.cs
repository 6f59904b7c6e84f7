namespace Cargoway.Platform.Services;

/// <summary>
/// The player's data folder: saved progress, the player's settings, the analytics file and the log.
/// The folder given with --data-dir wins; otherwise $XDG_DATA_HOME/cargoway, else ~/.local/share/cargoway
/// (on Windows, where neither is usual, the local application-data folder).
/// </summary>
public sealed class DataFolder
{
    public const string AppFolderName = "cargoway";

    private DataFolder(string path, string? problem = null)
    {
        Path = path;
        Problem = problem;
    }

    /// <summary>The folder's absolute path.</summary>
    public string Path { get; }

    /// <summary>Why the folder could not be created; null when it is there.</summary>
    public string? Problem { get; }

    /// <summary>False when the folder could not be created: then nothing is saved this run and nothing touches the folder.</summary>
    public bool Usable => Problem is null;

    /// <summary>The absolute path of a file in the folder.</summary>
    public string FileIn(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>Finds the folder for this machine and creates it when missing; a folder that cannot be
    /// created is one log line and comes back not <see cref="Usable"/>: the services then keep their values for
    /// this run only and say nothing more about the folder.</summary>
    public static DataFolder Prepare(string? dataDirArgument, DiagnosticLog log, IFileSystem? files = null)
    {
        var folder = Locate(dataDirArgument, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData) : null);
        files ??= LocalFileSystem.Instance;
        try
        {
            files.CreateDirectory(folder.Path);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string problem = FileInTheWay(folder.Path, files) is { } file ? $"'{file}' is a file, not a folder" : e.Message;
            log.Error($"data folder '{folder.Path}' could not be created ({problem}); nothing is saved this run (progress, settings, replays) and the log goes to stderr only");
            return new DataFolder(folder.Path, problem);
        }
    }

    /// <summary>The folder itself or the nearest folder above it when it is a file, which the system reports only as a missing path.</summary>
    private static string? FileInTheWay(string path, IFileSystem files)
    {
        for (string? p = path; !string.IsNullOrEmpty(p); p = System.IO.Path.GetDirectoryName(p))
            if (files.FileExists(p)) return p;
        return null;
    }

    /// <summary>
    /// Works out the folder without touching the disk. <paramref name="windowsAppData"/> is the local
    /// application-data folder on Windows, null elsewhere.
    /// </summary>
    public static DataFolder Locate(string? dataDirArgument, Func<string, string?> environment, string homeFolder, string? windowsAppData = null)
    {
        if (!string.IsNullOrWhiteSpace(dataDirArgument))
            return new DataFolder(System.IO.Path.GetFullPath(dataDirArgument));

        // A relative XDG_DATA_HOME is invalid and must be ignored, so a run never scatters files in
        // whatever folder it was started from.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathFullyQualified(xdg))
            return new DataFolder(System.IO.Path.Combine(xdg, AppFolderName));

        if (!string.IsNullOrEmpty(windowsAppData))
            return new DataFolder(System.IO.Path.Combine(windowsAppData, AppFolderName));

        return new DataFolder(System.IO.Path.Combine(homeFolder, ".local", "share", AppFolderName));
    }

    public override string ToString() => Path;
}
