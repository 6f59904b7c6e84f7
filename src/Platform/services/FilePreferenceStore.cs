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
/// so the run goes on and the next write that succeeds saves it too. A file that cannot be read is moved
/// aside under a new name (kept for the player, never deleted) and the store starts empty.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";
    private const string TemporarySuffix = ".tmp";
    private const string SetAsideInfix = ".unreadable-";

    private static readonly JsonDocumentOptions StrictJson = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow };
    private static readonly JsonWriterOptions ReadableJson = new() { Indented = true };

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private readonly IFileSystem _files;
    private readonly DiagnosticLog _log;
    private readonly string _folder;
    // Off only when an unreadable file could not be moved aside: writing would then destroy it.
    private readonly bool _mayWrite = true;

    public FilePreferenceStore(string folder, DiagnosticLog log, IFileSystem? files = null)
    {
        _folder = Path.GetFullPath(folder);
        _log = log;
        _files = files ?? LocalFileSystem.Instance;
        FilePath = Path.Combine(_folder, FileName);
        _mayWrite = Load();
    }

    /// <summary>The file the values are saved in.</summary>
    public string FilePath { get; }

    /// <summary>Where an unreadable file found at start was moved to, or null.</summary>
    public string? SetAsidePath { get; private set; }

    public int GetInt(string key)
    {
        lock (_gate) return _values.TryGetValue(key, out int value) ? value : 0;
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out int old) && old == value) return;
            _values[key] = value;
            if (_mayWrite) Save(key);
        }
    }

    /// <summary>Reads the file; false when an unreadable file stays in place and must not be overwritten.</summary>
    private bool Load()
    {
        if (!_files.FileExists(FilePath)) return true;
        string problem;
        try
        {
            var read = Parse(_files.ReadAllBytes(FilePath));
            foreach (var (key, value) in read) _values[key] = value;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            problem = e.Message;
        }

        string aside = FreeSetAsidePath();
        try
        {
            _files.Move(FilePath, aside, overwrite: false);
            SetAsidePath = aside;
            _log.Error($"saved progress '{FilePath}' could not be read ({problem}); moved aside to '{aside}', starting with no saved progress");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"saved progress '{FilePath}' could not be read ({problem}) nor moved aside ({e.Message}); starting with no saved progress and leaving the file untouched, nothing will be saved this run");
            return false;
        }
    }

    private static Dictionary<string, int> Parse(byte[] bytes)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(bytes, StrictJson);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException($"expected an object of named integers, found {document.RootElement.ValueKind}");
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
                throw new FormatException($"\"{entry.Name}\" is not a 32-bit integer: {entry.Value.GetRawText()}");
            if (!values.TryAdd(entry.Name, value))
                throw new FormatException($"\"{entry.Name}\" appears twice");
        }
        return values;
    }

    private string FreeSetAsidePath()
    {
        string stem = FilePath + SetAsideInfix + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'");
        string candidate = stem;
        for (int n = 2; _files.FileExists(candidate); n++) candidate = $"{stem}-{n}";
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
            _log.Error($"saved progress '{FilePath}' could not be written after \"{changedKey}\" changed ({e.Message}); the value is kept for this run only");
            TryDelete(temporary);
        }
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
