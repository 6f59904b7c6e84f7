namespace Cargoway.Platform.Services;

/// <summary>
/// The saved values, with a sandbox for runs that must leave them as they are (a replay): while the sandbox is
/// open, writes go to it alone and reads see them over the real values; closing it throws them away.
/// </summary>
public sealed class SandboxedPreferences(IPreferenceStore real) : IPreferenceStore
{
    private Dictionary<string, int>? _sandbox;

    public bool InSandbox => _sandbox is not null;

    /// <summary>Opens the sandbox with some values set in it from the start.</summary>
    public void OpenSandbox(IReadOnlyDictionary<string, int> start) => _sandbox = new Dictionary<string, int>(start, StringComparer.Ordinal);

    public void CloseSandbox() => _sandbox = null;

    public int GetInt(string key) => _sandbox is not null && _sandbox.TryGetValue(key, out int v) ? v : real.GetInt(key);

    public void SetInt(string key, int value)
    {
        if (_sandbox is not null) _sandbox[key] = value;
        else real.SetInt(key, value);
    }

    public void SetInts(params ReadOnlySpan<(string Key, int Value)> values)
    {
        if (_sandbox is not null)
            foreach (var (key, value) in values) _sandbox[key] = value;
        else real.SetInts(values);
    }

    public bool HasKey(string key) => (_sandbox?.ContainsKey(key) ?? false) || real.HasKey(key);
}
