using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Overlays;

/// <summary>
/// The lines of the notices on screen, one sentence a line: split when the notices change and kept while they
/// show, as they are drawn every frame for 20 s.
/// </summary>
public sealed class NoticeLines
{
    private readonly List<string> _now = new();
    private readonly List<string> _split = new();
    private readonly List<string[]> _lines = new();

    /// <summary>The lines of each notice showing, oldest first; the lists are reused by the next call.</summary>
    public IReadOnlyList<string[]> Of(PlayerNotices notices)
    {
        notices.CopyShowingTo(_now);
        if (Same(_now, _split)) return _lines;
        _split.Clear();
        _lines.Clear();
        foreach (var text in _now)
        {
            _split.Add(text);
            _lines.Add(Split(text));
        }
        return _lines;
    }

    /// <summary>One sentence a line: a notice ends with a long path that would not fit beside the rest.</summary>
    public static string[] Split(string notice)
    {
        var lines = notice.Split(". ", StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < lines.Length - 1; i++) lines[i] += ".";
        return lines;
    }

    private static bool Same(List<string> a, List<string> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!string.Equals(a[i], b[i], StringComparison.Ordinal)) return false;
        return true;
    }
}
