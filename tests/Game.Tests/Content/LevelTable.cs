using System.Text.Json;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// The level registry as the scene generator writes it (content/levels.json): one row per level, so that the
/// content, playthrough and demo tests take their rows from the one list that builds the levels.
/// </summary>
internal static class LevelTable
{
    /// <summary>One level. Next: what Next on its completion panel leads to, "level", "menu now" or "menu".</summary>
    public sealed record Row(int Index, bool Built, string Finish, string[] Tags, int[] Voices, bool Snow, bool Gate,
                             bool SavesKey, string Next);

    private sealed record Table(int Count, string[] UnplacedTags, Row[] Levels);

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    private static readonly Lazy<Table> Loaded = new(() =>
    {
        string path = Path.Combine(ShippedContent.Folder, "levels.json");
        return JsonSerializer.Deserialize<Table>(File.ReadAllText(path), Options)
               ?? throw new InvalidDataException($"{path} holds no level table");
    });

    public static int Count => Loaded.Value.Count;

    public static IReadOnlyList<Row> Rows => Loaded.Value.Levels;

    public static IEnumerable<Row> Built => Rows.Where(r => r.Built);

    public static IEnumerable<Row> NotBuilt => Rows.Where(r => !r.Built);

    /// <summary>Tags the code tests that no level carries yet.</summary>
    public static IReadOnlyList<string> UnplacedTags => Loaded.Value.UnplacedTags;
}
