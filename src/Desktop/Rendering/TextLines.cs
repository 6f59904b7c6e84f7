namespace Cargoway.Desktop.Rendering;

/// <summary>
/// The lines of a text, split once per text and kept: labels are drawn every frame and their texts rarely change,
/// so drawing them costs no memory.
/// </summary>
public static class TextLines
{
    // Beyond this many different texts (a counter changing every frame, say) the kept splits start afresh.
    private const int MaxKept = 512;
    private static readonly Dictionary<string, string[]> Kept = new(StringComparer.Ordinal);
    // A one-line text (a counter that changes every frame, most often) is handed back in this one array.
    private static readonly string[] OneLine = new string[1];

    /// <summary>
    /// The lines of <paramref name="text"/>, to be read at once: a one-line text's array is reused by the next call.
    /// Only the render thread draws text.
    /// </summary>
    public static string[] Of(string text)
    {
        if (!text.Contains('\n'))
        {
            OneLine[0] = text;
            return OneLine;
        }
        if (Kept.TryGetValue(text, out var lines)) return lines;
        if (Kept.Count >= MaxKept) Kept.Clear();
        lines = text.Split('\n');
        Kept[text] = lines;
        return lines;
    }
}
