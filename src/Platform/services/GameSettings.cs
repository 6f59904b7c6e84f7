using Cargoway.Platform.Hosting;

namespace Cargoway.Platform.Services;

/// <summary>Settings from content/settings.yaml, the player's settings file and the command line, in that order.</summary>
public sealed class GameSettings
{
    public bool AdsEnabled { get; set; } = true;
    public bool AnalyticsEnabled { get; set; } = true;
    public bool Fullscreen { get; set; }
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    /// <summary>Where the window last stood, or null: centred on the monitor.</summary>
    public int? WindowX { get; set; }
    public int? WindowY { get; set; }
    public float MasterVolume { get; set; } = 1f;

    // What the player sets in the game's settings page (saved in the player's settings file).
    /// <summary>How fast the keys turn the wheel toward full lock, times the truck's own rate (0.25 to 2).</summary>
    public float SteeringSensitivity { get; set; } = 1f;
    /// <summary>How fast the wheel comes back to the centre off the keys, times the truck's own rate (0.25 to 2).</summary>
    public float SteeringReturn { get; set; } = 1f;
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    public float VoiceVolume { get; set; } = 1f;
    /// <summary>The share of the window's size the world is drawn at, then stretched to fill it (0.5 to 1).</summary>
    public float ResolutionScale { get; set; } = 1f;
    /// <summary>Off: the scenes' fog is not drawn.</summary>
    public bool Fog { get; set; } = true;
    /// <summary>The share of each effect's particles that are made (0 to 1).</summary>
    public float ParticleDensity { get; set; } = 1f;
    public bool ShowFrameTime { get; set; }
    /// <summary>The size of the screens' buttons and texts, times their own (0.75 to 1.5).</summary>
    public float UiScale { get; set; } = 1f;
    public KeyBindings Keys { get; } = new();

    private readonly Dictionary<Type, object> _sections = new();

    /// <summary>A group of the game's own settings (see <see cref="SettingDefinition"/>), at its built-in values
    /// until a settings layer sets them.</summary>
    public T Section<T>() where T : class, new()
    {
        if (!_sections.TryGetValue(typeof(T), out var section)) _sections[typeof(T)] = section = new T();
        return (T)section;
    }

    /// <summary>Everything the settings page sets, back to how the game ships.</summary>
    public void ResetPlayerSettings()
    {
        var fresh = new GameSettings();
        SteeringSensitivity = fresh.SteeringSensitivity;
        SteeringReturn = fresh.SteeringReturn;
        MusicVolume = fresh.MusicVolume;
        EffectsVolume = fresh.EffectsVolume;
        VoiceVolume = fresh.VoiceVolume;
        ResolutionScale = fresh.ResolutionScale;
        Fog = fresh.Fog;
        ParticleDensity = fresh.ParticleDensity;
        ShowFrameTime = fresh.ShowFrameTime;
        UiScale = fresh.UiScale;
        Keys.Reset();
    }
}
