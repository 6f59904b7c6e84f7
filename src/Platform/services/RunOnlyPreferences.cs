namespace Cargoway.Platform.Services;

/// <summary>The saved values of a run that has nowhere to save them: kept in memory until the game closes.</summary>
public sealed class RunOnlyPreferences : IPreferenceStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public int GetInt(string key) => _values.GetValueOrDefault(key);
    public void SetInt(string key, int value) => _values[key] = value;
    public bool HasKey(string key) => _values.ContainsKey(key);
}
