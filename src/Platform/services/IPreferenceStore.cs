namespace Cargoway.Platform.Services;

/// <summary>Named 32-bit integers that outlive the game. A key never written reads 0.</summary>
public interface IPreferenceStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    bool HasKey(string key);
}
