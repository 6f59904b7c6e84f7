namespace Cargoway.Platform.Hosting;

/// <summary>
/// The player's keys for the driving and cabin actions. The game's code asks for each action's own key (its
/// default); the input snapshot turns the key the player chose into that one, and the default itself, once moved
/// away, into nothing. The arrows, Escape, Enter, Tab, R and Home keep their jobs in every screen and cannot be taken.
/// Each key does one action: a key that another action holds is refused, with a message that says which.
/// </summary>
public sealed class KeyBindings : IEquatable<KeyBindings>
{
    /// <summary>Every action that can be given another key: its name in the settings file, its default key, its label.</summary>
    public static readonly IReadOnlyList<(string Action, string DefaultKey, string Label)> Actions = new[]
    {
        ("gas", "W", "Gas"), ("brake", "S", "Brake / reverse"), ("steer_left", "A", "Steer left"), ("steer_right", "D", "Steer right"),
        ("handbrake", "Space", "Handbrake"), ("camera", "C", "Camera"), ("horn", "H", "Horn"), ("air_horn", "J", "Air horn"),
        ("toot", "K", "Toot"), ("indicator_left", "Q", "Left indicator"), ("indicator_right", "E", "Right indicator"),
        ("hazards", "Z", "Hazard lights"), ("indicators_off", "X", "Indicators off"), ("mirrors", "M", "Mirrors"),
        ("fans", "F", "Fans"), ("brake_lights", "B", "Brake lights"), ("parking_brake", "L", "Parking brake"),
        ("night", "N", "Night / day"), ("music", "G", "Music"), ("control_mode", "T", "Wheel / touch"),
        ("advert", "V", "Promotion"), ("map", "O", "Map"), ("pause", "P", "Pause"),
    };

    /// <summary>Keys that keep their jobs everywhere (menus, panels, the arrows' driving).</summary>
    public static readonly IReadOnlySet<string> Reserved = new HashSet<string>(StringComparer.Ordinal)
    {
        "Up", "Down", "Left", "Right", "Escape", "Enter", "Tab", "R", "Home",
    };

    private readonly Dictionary<string, string> _keys = new(StringComparer.Ordinal);
    // Chosen key -> the action's own key; an own key given away -> blocked.
    private readonly Dictionary<string, string?> _translation = new(StringComparer.Ordinal);

    public KeyBindings() => Reset();

    /// <summary>Changes each time a key moves, so that held keys can be let go cleanly.</summary>
    public int Version { get; private set; }

    public static bool IsAction(string action) => IndexOf(action) >= 0;

    public static string DefaultKeyOf(string action) => Actions[IndexOf(action) is var i and >= 0 ? i : throw Unknown(action)].DefaultKey;

    public string KeyOf(string action) => _keys.TryGetValue(action, out var key) ? key : throw Unknown(action);

    /// <summary>The actions whose key is not their default, with their keys.</summary>
    public IEnumerable<(string Action, string Key)> Changed()
    {
        foreach (var (action, defaultKey, _) in Actions)
            if (_keys[action] != defaultKey) yield return (action, _keys[action]);
    }

    /// <summary>Gives an action a key; false, with the reason, when the key is reserved or already another action's.</summary>
    public bool TryBind(string action, string key, out string message)
    {
        if (!IsAction(action)) { message = $"there is no action \"{action}\""; return false; }
        if (string.IsNullOrWhiteSpace(key)) { message = "no key given"; return false; }
        if (Reserved.Contains(key)) { message = $"{key} cannot be taken: it keeps its own job in every screen"; return false; }
        foreach (var (other, _, label) in Actions)
            if (other != action && _keys[other] == key) { message = $"{key} is already the key of {label}"; return false; }
        message = "";
        if (_keys[action] == key) return true;
        _keys[action] = key;
        Rebuild();
        return true;
    }

    /// <summary>Gives several actions their keys at once (the others keep theirs); nothing changes if the result clashes.</summary>
    public bool TrySetAll(IReadOnlyDictionary<string, string> keys, out string message)
    {
        var next = new Dictionary<string, string>(_keys, StringComparer.Ordinal);
        foreach (var (action, key) in keys)
        {
            if (!IsAction(action)) { message = $"there is no action \"{action}\""; return false; }
            if (string.IsNullOrWhiteSpace(key)) { message = $"no key given for {LabelOf(action)}"; return false; }
            if (Reserved.Contains(key)) { message = $"{key} cannot be taken: it keeps its own job in every screen"; return false; }
            next[action] = key;
        }
        foreach (var (a, _, labelA) in Actions)
            foreach (var (b, _, labelB) in Actions)
                if (string.CompareOrdinal(a, b) < 0 && next[a] == next[b]) { message = $"{next[a]} is the key of both {labelA} and {labelB}"; return false; }
        message = "";
        foreach (var (action, key) in next) _keys[action] = key;
        Rebuild();
        return true;
    }

    private static string LabelOf(string action) => Actions[IndexOf(action)].Label;

    /// <summary>Every action back on its own key.</summary>
    public void Reset()
    {
        foreach (var (action, defaultKey, _) in Actions) _keys[action] = defaultKey;
        Rebuild();
    }

    /// <summary>The key the game hears for a key the player pressed; null when that key does nothing now.</summary>
    public string? Translate(string pressed) => _translation.TryGetValue(pressed, out var heard) ? heard : pressed;

    private void Rebuild()
    {
        _translation.Clear();
        foreach (var (action, defaultKey, _) in Actions)
            if (_keys[action] != defaultKey) _translation[defaultKey] = null;
        foreach (var (action, defaultKey, _) in Actions)
            if (_keys[action] != defaultKey) _translation[_keys[action]] = defaultKey;
        Version++;
    }

    private static int IndexOf(string action)
    {
        for (int i = 0; i < Actions.Count; i++)
            if (Actions[i].Action == action) return i;
        return -1;
    }

    private static ArgumentException Unknown(string action) => new($"there is no action \"{action}\"", nameof(action));

    /// <summary>Equal when every action has the same key.</summary>
    public bool Equals(KeyBindings? other)
    {
        if (other is null) return false;
        foreach (var (action, _, _) in Actions)
            if (_keys[action] != other._keys[action]) return false;
        return true;
    }

    public override bool Equals(object? obj) => obj is KeyBindings other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var (action, _, _) in Actions) hash.Add(_keys[action]);
        return hash.ToHashCode();
    }

    public override string ToString() => string.Join(", ", Actions.Select(a => $"{a.Action}={_keys[a.Action]}"));
}
