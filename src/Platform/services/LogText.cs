using System.Text;

namespace Cargoway.Platform.Services;

/// <summary>Shows untrusted text in a log line: quoted, on one line, control characters escaped, cut short.</summary>
public static class LogText
{
    private const int MaxShownLength = 200;

    public static string Quote(string? text)
    {
        if (text is null) return "null";
        var shown = new StringBuilder("\"");
        foreach (char c in text.Length > MaxShownLength ? text[..MaxShownLength] : text)
            shown.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        if (text.Length > MaxShownLength) shown.Append("...");
        return shown.Append('"').ToString();
    }
}
