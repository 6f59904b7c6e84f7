namespace Cargoway.Platform.Services;

/// <summary>
/// The developers' text log. Thread-safe: the analytics check reports from a worker thread.
/// Lines go to stderr (unless muted, as in tests), to an optional log file, and stay readable in memory.
/// The log never throws: a line the file cannot take (a full disk) is dropped from the file, and stderr is
/// told so once.
/// </summary>
public sealed class DiagnosticLog : IDisposable
{
    private const int MaxKeptLines = 5000;
    private readonly object _gate = new();
    private readonly List<string> _lines = new();
    private FileStream? _file;
    private string? _filePath;
    private bool _toldFileFailed;

    /// <summary>Write to stderr as well (on in the game, off in tests).</summary>
    public bool EchoToStderr { get; set; }

    /// <summary>Where echoed lines and the log's own trouble go; stderr unless a test listens.</summary>
    public TextWriter? ErrorOutput { get; set; }

    /// <summary>Also appends every line to this file (created with its folder if missing).</summary>
    public void OpenFile(string path)
    {
        lock (_gate)
        {
            CloseFile();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // No buffer: a line either reaches the file or is dropped, and nothing is left over to fail on closing.
            _file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            _filePath = path;
            _toldFileFailed = false;
        }
    }

    public void Info(string message) => Write("info", message);
    public void Warning(string message) => Write("warn", message);
    public void Error(string message) => Write("error", message);

    /// <summary>A copy of the lines written so far, each as "level: message".</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    /// <summary>The messages of the lines written at the error level.</summary>
    public IReadOnlyList<string> Errors
    {
        get { lock (_gate) return _lines.Where(l => l.StartsWith("error: ", StringComparison.Ordinal)).Select(l => l[7..]).ToArray(); }
    }

    public bool Contains(string text)
    {
        lock (_gate) return _lines.Any(l => l.Contains(text, StringComparison.Ordinal));
    }

    private void Write(string level, string message)
    {
        string line = $"{level}: {message}";
        lock (_gate)
        {
            if (_lines.Count >= MaxKeptLines) _lines.RemoveAt(0);
            _lines.Add(line);
            WriteToFile($"{DateTime.UtcNow:O} {line}\n");
            if (EchoToStderr) TryEcho(line);
        }
    }

    private void WriteToFile(string text)
    {
        if (_file is null) return;
        try { _file.Write(System.Text.Encoding.UTF8.GetBytes(text)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            // A full disk must not stop the game; the line stays in memory and on stderr.
            if (_toldFileFailed) return;
            _toldFileFailed = true;
            TryEcho($"warn: the log file '{_filePath}' cannot be written ({e.Message}); lines it cannot take are dropped from it");
        }
    }

    private void TryEcho(string line)
    {
        try { (ErrorOutput ?? Console.Error).WriteLine(line); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { /* stderr itself is gone */ }
    }

    private void CloseFile()
    {
        try { _file?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* nothing is buffered: nothing is lost */ }
        _file = null;
    }

    public void Dispose()
    {
        lock (_gate) CloseFile();
    }
}
