using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Shell;

/// <summary>A preference store that remembers every key read, in order, so tests can see what was asked for.</summary>
public sealed class CountingPreferenceStore : IPreferenceStore
{
    private readonly InMemoryPreferenceStore _inner = new();
    private readonly List<string> _reads = new();

    public IReadOnlyList<string> Reads => _reads;

    public int ReadsOf(string key) => _reads.Count(k => k == key);

    public int GetInt(string key)
    {
        _reads.Add(key);
        return _inner.GetInt(key);
    }

    public void SetInt(string key, int value) => _inner.SetInt(key, value);

    public bool HasKey(string key) => _inner.HasKey(key);
}
