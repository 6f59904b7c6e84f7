namespace Cargoway.Platform.Services;

/// <summary>
/// Saved values kept in memory only: a run that has nowhere to save them keeps them until the game closes
/// (and the tests and benchmarks use it as a store that touches no disk).
/// </summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public int GetInt(string key) => _values.GetValueOrDefault(key);
    public void SetInt(string key, int value) => _values[key] = value;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public IReadOnlyDictionary<string, int> Values => _values;
}
