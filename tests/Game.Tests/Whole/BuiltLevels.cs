namespace Cargoway.Game.Tests.Whole;

/// <summary>The level indices that are built, in order, from the level registry.</summary>
internal static class BuiltLevels
{
    public static IReadOnlyList<int> Indices { get; } = Content.LevelTable.Built.Select(r => r.Index).OrderBy(i => i).ToArray();
}
