/*
 * Compares two snapshots in two passes. The first pass tests each expectation against the later
 * snapshot and notes its key, and the second walks the keys of both snapshots and reports
 * differences that no expectation covers. Problems are collected and raised in one assertion, so a
 * single failure lists them all.
 */
namespace Cargoway.Game.Tests.Fixtures;

/// <summary>Compares two <see cref="SceneState"/> snapshots against the changes expected between them.</summary>
public static class Changes
{
    /// <summary>
    /// Going from <paramref name="before"/> to <paramref name="after"/> made every expected change and no other
    /// (keys matched by <paramref name="ignore"/> aside).
    /// </summary>
    public static void AssertExactly(GamePlayFixture f, IReadOnlyDictionary<string, string> before,
        IReadOnlyDictionary<string, string> after, IEnumerable<Expect> expects, string when, Func<string, bool>? ignore = null)
    {
        var problems = new List<string>();
        var expectedKeys = new HashSet<string>(StringComparer.Ordinal);
        var gonePrefixes = new List<string>();
        foreach (var e in expects)
        {
            expectedKeys.Add(e.Key);
            if (e.GonePrefix is not null) gonePrefixes.Add(e.GonePrefix);
            string want = e.ValueAfter(before, f);
            string got = after.TryGetValue(e.Key, out var a) ? a : "(missing)";
            if (got != want) problems.Add($"{e.Token}: {e.Key} is {got}, expected {want}");
            // The check above sees only the later value. With `~+X`, an X that went from "off" to
            // "on" passes there and is caught here.
            if (e.IsKept && before.TryGetValue(e.Key, out var b) && b != want) problems.Add($"~{e.Token}: {e.Key} was {b} before");
        }
        foreach (var key in before.Keys.Union(after.Keys))
        {
            if (expectedKeys.Contains(key) || (ignore?.Invoke(key) ?? false)) continue;
            if (gonePrefixes.Any(p => key.StartsWith(p, StringComparison.Ordinal))) continue;
            // A key absent on one side reads as null, so appearing or vanishing counts as a
            // change.
            before.TryGetValue(key, out var b);
            after.TryGetValue(key, out var a);
            if (b != a) problems.Add($"unexpected change of {key}: {b ?? "(none)"} -> {a ?? "(none)"}");
        }
        Assert.True(problems.Count == 0, $"{when}:\n  " + string.Join("\n  ", problems));
    }
}
