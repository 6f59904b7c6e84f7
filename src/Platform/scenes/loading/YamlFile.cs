using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>
/// Reads one YAML file into nodes that keep their line numbers. Any syntax fault becomes one
/// <see cref="SceneLoadException"/> with the line where reading stopped.
/// </summary>
internal static class YamlFile
{
    /// <summary>The root node of the first document, or null for an empty file.</summary>
    public static YamlNode? Read(string fullPath, string displayPath)
    {
        string text;
        try { text = File.ReadAllText(fullPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SceneLoadException(displayPath, 0, null, $"the file cannot be read: {e.Message}", e);
        }
        return Parse(text, displayPath);
    }

    public static YamlNode? Parse(string text, string displayPath)
    {
        var parser = new TrackingParser(new Parser(new StringReader(text)));
        var stream = new YamlStream();
        try { stream.Load(parser); }
        catch (YamlException e)
        {
            throw new SceneLoadException(displayPath, (int)e.Start.Line, null, $"YAML syntax error: {Describe(e)}", e);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // The YAML library gives up without a position on some unclosed brackets: report where reading stopped.
            throw new SceneLoadException(displayPath, (int)parser.LastGood.Line, null,
                "YAML syntax error: the file ends inside an unclosed bracket, brace or quote that opens near here", e);
        }
        return stream.Documents.Count == 0 ? null : stream.Documents[0].RootNode;
    }

    private static string Describe(YamlException e)
    {
        // The library's message often repeats the position; the exception already names the line.
        var message = e.Message;
        int cut = message.IndexOf("(Line:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).Trim();
    }

    /// <summary>Passes events through and remembers the end of the last one read.</summary>
    private sealed class TrackingParser : IParser
    {
        private readonly IParser _inner;
        public TrackingParser(IParser inner) => _inner = inner;
        public Mark LastGood { get; private set; } = Mark.Empty;
        public ParsingEvent? Current => _inner.Current;

        public bool MoveNext()
        {
            bool more = _inner.MoveNext();
            if (more && _inner.Current is { } e) LastGood = e.Start;
            return more;
        }
    }
}
