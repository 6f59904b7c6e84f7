using System.Text.Json;

namespace Cargoway.Platform.Services;

/// <summary>
/// Reads the saved-progress file leniently: a byte-order mark is skipped, every entry whose value is a whole
/// number that fits 32 bits is kept, and every other entry (a fraction, a text, a number too large, a list, a
/// key seen before) is dropped and named. A file that is not one JSON object of entries is unreadable: any
/// fault at all, invalid UTF-8 and lone surrogates in a key included, throws <see cref="FormatException"/>.
/// </summary>
public static class SavedValuesReader
{
    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    public sealed record Result(Dictionary<string, int> Values, IReadOnlyList<string> Dropped);

    public static Result Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        try
        {
            return ReadObject(bytes);
        }
        catch (FormatException) { throw; }
        catch (Exception e)
        {
            // The reader's own faults come as JSON, operation and argument exceptions; all mean the same here.
            throw new FormatException(e.Message, e);
        }
    }

    private static Result ReadObject(ReadOnlySpan<byte> bytes)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var dropped = new List<string>();
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        if (!reader.Read()) throw new FormatException("the file is empty");
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new FormatException($"expected an object of named integers, found {reader.TokenType}");

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            string? problem = null;
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                problem = $"{LogText.Quote(name)} is not a 32-bit integer: a {(reader.TokenType == JsonTokenType.StartObject ? "group" : "list")}";
                reader.Skip();
            }
            else if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value))
                problem = $"{LogText.Quote(name)} is not a 32-bit integer: {RawText(ref reader)}";
            else if (!values.TryAdd(name, value))
                problem = $"{LogText.Quote(name)} appears twice; the first value is kept";
            if (problem is not null) dropped.Add(problem);
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new FormatException("the object of named integers is not closed");
        // Anything after the closing brace is a fault of the reader too (one value per file).
        if (reader.Read()) throw new FormatException($"unexpected {reader.TokenType} after the object");
        return new Result(values, dropped);
    }

    private static string RawText(ref Utf8JsonReader reader)
        => reader.TokenType == JsonTokenType.String ? LogText.Quote(reader.GetString()) : LogText.Quote(System.Text.Encoding.UTF8.GetString(reader.ValueSpan)).Trim('"');
}
