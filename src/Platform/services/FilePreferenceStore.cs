using System.Globalization;
using System.Text.Json;

namespace Cargoway.Platform.Services;

/// <summary>
/// The saved progress: named 32-bit integers in one small JSON file in the data folder.
///
/// Design note. Every write saves the whole set: the new text goes to a temporary file beside the real
/// one, is flushed to the disk itself, and is then renamed over the real file. A rename within one folder
/// replaces the file in one step, so after a crash or a failed write the file holds either the previous
/// set or the new one, never a mix. (The folder itself is not flushed: a power cut just after the rename
/// may bring back the previous set, which is still whole.) A write that fails is one log line and the value is kept in memory,
/// so the run goes on and the next write that succeeds saves it too; the first failure also tells the player.
///
/// Reading keeps what can be kept (<see cref="SavedValuesReader"/>): a bad entry is dropped with one log line,
/// the original file is copied aside and the entries read are saved in its place. A file that cannot be read
/// at all (not one JSON object, not a regular file, a folder in its place, larger than <see cref="MaxFileBytes"/>, any fault while
/// reading) is moved aside under a new name and the store starts empty. Either way the original is kept for
/// the player, never deleted, and the player is told where it is.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";
    private const string TemporarySuffix = ".tmp";
    private const string SetAsideInfix = ".unreadable-";

    /// <summary>
    /// The largest file read. The game writes a few hundred bytes; a file this large holds little but keys the
    /// game never wrote, and saving it whole on every change would stall the game.
    /// </summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;
    private static readonly JsonWriterOptions ReadableJson = new() { Indented = true };

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private readonly IFileSystem _files;
    private readonly DiagnosticLog _log;
    private readonly string _folder;
    private readonly PlayerNotices? _notices;
    private bool _toldSaveFailed;
    // False from a failed write until the next one succeeds.
    private bool _saving = true;
    // Off only when an unreadable file could not be moved aside: writing would then destroy it.
    private readonly bool _mayWrite = true;

    public FilePreferenceStore(string folder, DiagnosticLog log, IFileSystem? files = null, PlayerNotices? notices = null)
    {
        _folder = Path.GetFullPath(folder);
        _log = log;
        _files = files ?? LocalFileSystem.Instance;
        _notices = notices;
        FilePath = Path.Combine(_folder, FileName);
        _mayWrite = Load();
    }

    /// <summary>The file the values are saved in.</summary>
    public string FilePath { get; }

    /// <summary>Where the original of a file that could not be read, or not wholly, was kept; null when it read cleanly.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>True when the file at start was read only in part (some entries dropped).</summary>
    public bool PartlyRead { get; private set; }

    public int GetInt(string key)
    {
        lock (_gate) return _values.TryGetValue(key, out int value) ? value : 0;
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void SetInt(string key, int value) => SetInts((key, value));

    public void SetInts(params ReadOnlySpan<(string Key, int Value)> values)
    {
        lock (_gate)
        {
            var changed = new List<string>(values.Length);
            foreach (var (key, value) in values)
            {
                ArgumentNullException.ThrowIfNull(key);
                if (_values.TryGetValue(key, out int old) && old == value) continue;
                _values[key] = value;
                changed.Add($"\"{key}\"");
            }
            if (changed.Count > 0 && _mayWrite) Save(string.Join(" and ", changed));
        }
    }

    /// <summary>Reads the file; false when an unreadable file stays in place and must not be overwritten.</summary>
    private bool Load()
    {
        // A folder where the file should be is unreadable like any other thing that is not a file.
        if (!_files.AnythingAt(FilePath)) return true;
        string problem;
        try
        {
            byte[] bytes = _files.ReadAtMost(FilePath, MaxFileBytes);
            var read = SavedValuesReader.Read(bytes);
            foreach (var (key, value) in read.Values) _values[key] = value;
            return read.Dropped.Count == 0 || KeepPartlyRead(bytes, read.Dropped);
        }
        catch (Exception e)
        {
            // Whatever went wrong, the file is treated as unreadable: no fault of the file may stop the game.
            problem = e.Message;
        }

        string aside = FreeSetAsidePath();
        try
        {
            _files.Move(FilePath, aside, overwrite: false);
            SetAsidePath = aside;
            _log.Error($"saved progress '{FilePath}' could not be read ({problem}); moved aside to '{aside}', starting with no saved progress");
            _notices?.Post($"Saved progress could not be read, so the game starts afresh. The old file is kept at {aside}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"saved progress '{FilePath}' could not be read ({problem}) nor moved aside ({e.Message}); starting with no saved progress and leaving the file untouched, nothing will be saved this run");
            _notices?.Post($"Saved progress could not be read and nothing will be saved this run. The file is left as it was at {FilePath}");
            return false;
        }
    }

    /// <summary>Some entries were dropped: a copy of the original goes aside, then what was read is saved.</summary>
    private bool KeepPartlyRead(byte[] original, IReadOnlyList<string> dropped)
    {
        foreach (var entry in dropped) _log.Error($"saved progress '{FilePath}': {entry}; the entry is dropped");
        PartlyRead = true;
        string aside = FreeSetAsidePath();
        try
        {
            _files.WriteAndFlush(aside, original);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a copy the original must stay as it is: nothing is saved over it this run.
            _log.Error($"saved progress '{FilePath}': no copy of the original could be kept ({e.Message}); nothing will be saved this run");
            _notices?.Post($"Some saved progress could not be read, and nothing will be saved this run. The file is left as it was at {FilePath}");
            return false;
        }
        SetAsidePath = aside;
        _notices?.Post($"Some saved progress could not be read. A copy of the old file is kept at {aside}");
        Save("the entries that could be read");
        return true;
    }

    private string FreeSetAsidePath()
    {
        string stem = FilePath + SetAsideInfix + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string candidate = stem;
        for (int n = 2; _files.AnythingAt(candidate); n++) candidate = $"{stem}-{n}";
        return candidate;
    }

    private void Save(string changedKey)
    {
        string temporary = FilePath + TemporarySuffix;
        try
        {
            _files.CreateDirectory(_folder);
            _files.WriteAndFlush(temporary, Serialize());
            _files.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            // A disk that refuses one write refuses the next ones too: one line, not one per change.
            if (_saving)
                _log.Error($"saved progress '{FilePath}' could not be written after {changedKey} changed ({e.Message}); "
                           + "changes are kept for this run only until a write succeeds");
            _saving = false;
            if (!_toldSaveFailed)
            {
                _toldSaveFailed = true;
                _notices?.Post($"Progress cannot be saved: {e.Message}. It is kept until the game closes.");
            }
            return;
        }
        if (!_saving) _log.Info($"saved progress '{FilePath}' written again, with the changes kept since it last failed");
        _saving = true;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, ReadableJson))
        {
            json.WriteStartObject();
            foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteNumber(key, value);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void TryDelete(string path)
    {
        try { if (_files.FileExists(path)) _files.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* a stale temporary file is overwritten by the next write */ }
    }
}
