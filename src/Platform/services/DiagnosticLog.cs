namespace Cargoway.Platform.Services;

/// <summary>
/// The developers' text log. Thread-safe: the analytics check reports from a worker thread.
/// Lines go to stderr (unless muted, as in tests), to an optional log file, and stay readable in memory.
/// </summary>
public sealed class DiagnosticLog : IDisposable
{
    private const int MaxKeptLines = 5000;
    private readonly object _gate = new();
    private readonly List<string> _lines = new();
    private TextWriter? _file;

    /// <summary>Write to stderr as well (on in the game, off in tests).</summary>
    public bool EchoToStderr { get; set; }

    /// <summary>Also appends every line to this file (created with its folder if missing).</summary>
    public void OpenFile(string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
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
            try { _file?.WriteLine($"{DateTime.UtcNow:O} {line}"); }
            catch (IOException) { /* a full disk must not stop the game */ }
            if (EchoToStderr) Console.Error.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (_gate) { _file?.Dispose(); _file = null; }
    }
}
