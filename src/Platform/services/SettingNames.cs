using Cargoway.Platform.Hosting;

namespace Cargoway.Platform.Services;

/// <summary>The names of the settings, as written in the settings files and given by the command line.</summary>
public static class SettingNames
{
    public const string AdsEnabled = "ads_enabled";
    public const string AnalyticsEnabled = "analytics_enabled";
    public const string WindowWidth = "window_width";
    public const string WindowHeight = "window_height";
    /// <summary>Where the window's top left corner was, in screen pixels (kept in window.yaml).</summary>
    public const string WindowX = "window_x";
    public const string WindowY = "window_y";
    public const string Fullscreen = "fullscreen";
    public const string MasterVolume = "master_volume";
    public const string SteeringSensitivity = "steering_sensitivity";
    public const string SteeringReturn = "steering_return";
    public const string MusicVolume = "music_volume";
    public const string EffectsVolume = "effects_volume";
    public const string VoiceVolume = "voice_volume";
    public const string ResolutionScale = "resolution_scale";
    public const string Fog = "fog";
    public const string ParticleDensity = "particle_density";
    public const string ShowFrameTime = "show_frame_time";
    public const string UiScale = "ui_scale";
    /// <summary>An action's key is "key_" + the action's name ("key_horn: U").</summary>
    public const string KeyPrefix = "key_";

    /// <summary>What the settings page sets and saves, keys left out.</summary>
    public static IReadOnlyList<string> PlayerSet { get; } = new[]
    {
        SteeringSensitivity, SteeringReturn, MusicVolume, EffectsVolume, VoiceVolume, ResolutionScale, Fog, ParticleDensity,
        ShowFrameTime, UiScale,
    };

    /// <summary>The engine's settings the shipped settings.yaml sets, beside the game's own. The window's place has no
    /// default (centred) and is kept by the game in window.yaml, though a settings file may set it too.</summary>
    public static IReadOnlyList<string> All { get; } = new[]
    {
        AdsEnabled, AnalyticsEnabled, WindowWidth, WindowHeight, Fullscreen, MasterVolume,
    }.Concat(PlayerSet).Concat(KeyBindings.Actions.Select(a => KeyPrefix + a.Action)).ToArray();
}
