using Raylib_cs;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// The names the game uses for keys ("Up", "W", "Space", "Escape", "H", "One"...): the keyboard's key names
/// as the window library spells them. Reading the names loads no native code.
/// </summary>
public static class KeyNames
{
    public static readonly IReadOnlyList<(KeyboardKey Key, string Name)> All =
        Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).Select(k => (k, k.ToString())).ToArray();

    private static readonly HashSet<string> Names = new(All.Select(k => k.Name), StringComparer.Ordinal);

    public static bool IsKnown(string name) => Names.Contains(name);

    private static readonly Dictionary<int, string> ByCode = Codes();

    /// <summary>The name of the key with this window-library code, or null for a code the game does not name.</summary>
    public static string? NameOf(int code) => ByCode.GetValueOrDefault(code);

    private static Dictionary<int, string> Codes()
    {
        var codes = new Dictionary<int, string>();
        foreach (var (key, name) in All) codes.TryAdd((int)key, name); // a code with two names keeps the first
        return codes;
    }
}
