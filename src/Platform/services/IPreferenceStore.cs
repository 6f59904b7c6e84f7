namespace Cargoway.Platform.Services;

/// <summary>Named 32-bit integers that outlive the game. A key never written reads 0.</summary>
public interface IPreferenceStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    bool HasKey(string key);

    /// <summary>
    /// Sets several values, in order, as one change: a store on disk saves them in one write, so a crash keeps
    /// all of them or none (a completed level and its reward, say). A store that keeps nothing on disk sets them one by one.
    /// </summary>
    void SetInts(params ReadOnlySpan<(string Key, int Value)> values)
    {
        foreach (var (key, value) in values) SetInt(key, value);
    }
}
