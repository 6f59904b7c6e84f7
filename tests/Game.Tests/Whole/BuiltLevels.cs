using System.Text.Json;

namespace Cargoway.Game.Tests.Whole;

/// <summary>
/// The level indices that are built, from the level registry the scene generator writes (content/levels.json);
/// while no registry is there, the first five levels, which were built before it.
/// </summary>
internal static class BuiltLevels
{
    private static readonly int[] BeforeTheRegistry = [0, 1, 2, 3, 4];

    public static IReadOnlyList<int> Indices { get; } = Read();

    private static int[] Read()
    {
        string path = Path.Combine(Content.ShippedContent.Folder, "levels.json");
        if (!File.Exists(path)) return BeforeTheRegistry;
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        var rows = root.ValueKind == JsonValueKind.Array ? root : root.GetProperty("levels");
        return rows.EnumerateArray()
            .Where(r => r.TryGetProperty("built", out var b) && b.GetBoolean())
            .Select(r => r.GetProperty("index").GetInt32())
            .OrderBy(i => i)
            .ToArray();
    }
}
