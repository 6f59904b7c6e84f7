using System.Globalization;
using System.Text;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Replays;

/// <summary>
/// The best run of each level, kept in the data folder's replays/ as level{N}.txt: a run is kept when it earned more
/// parking stars than the kept one, or as many in less time, or when the kept one is unreadable or from another
/// build (it could never be watched again). Files are written whole: a temporary file, flushed, renamed over the
/// old one, so a kept replay is always the old run or the new one.
/// </summary>
public sealed class ReplayShelf
{
    public const string FolderName = "replays";

    private readonly string _folder;
    private readonly DiagnosticLog _log;

    public ReplayShelf(string dataFolder, DiagnosticLog log)
    {
        _folder = Path.Combine(dataFolder, FolderName);
        _log = log;
    }

    /// <summary>False when the data folder could not be created: no run is kept, and nothing is written.</summary>
    public bool KeepsRuns { get; init; } = true;

    public string PathOf(int level) => Path.Combine(_folder, string.Create(CultureInfo.InvariantCulture, $"level{level}.txt"));

    /// <summary>The kept run of a level, or null when there is none or it cannot be read (which is logged).</summary>
    public ReplayFile? Kept(int level)
    {
        string path = PathOf(level);
        if (!File.Exists(path)) return null;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > RunRecorder.MaxScriptChars * 2L) throw new ReplayFileException($"{path}: is too long to be a replay");
            return ReplayFile.Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is ReplayFileException or IOException or UnauthorizedAccessException)
        {
            _log.Warning($"the kept replay could not be read, it will be replaced by the next run of the level: {e.Message}");
            return null;
        }
    }

    public bool HasKept(int level) => File.Exists(PathOf(level));

    /// <summary>Keeps the run if it beats the kept one; returns whether it was kept.</summary>
    public bool Offer(ReplayFile run)
    {
        if (!KeepsRuns) return false;
        var kept = Kept(run.Level);
        if (kept is not null && kept.Build == run.Build && !Beats(run, kept)) return false;
        string path = PathOf(run.Level), temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Encoding.UTF8.GetBytes(run.ToText());
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"the run of level {run.Level + 1} could not be kept for replay: {e.Message}");
            // A full disk leaves the temporary file created but empty: it must not stay behind.
            try { File.Delete(temporary); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { /* the next write replaces it */ }
            return false;
        }
    }

    /// <summary>More stars wins; with as many, the shorter run.</summary>
    public static bool Beats(ReplayFile run, ReplayFile kept)
        => run.Stars != kept.Stars ? run.Stars > kept.Stars : run.Seconds < kept.Seconds;
}
