namespace Cargoway.Platform.Services;

/// <summary>The platform services the game calls on. They outlive scene loads.</summary>
public sealed class EngineServices
{
    public required DiagnosticLog Log { get; init; }
    public required IPreferenceStore Prefs { get; init; }
    /// <summary>Null only when a test runs without the advertising service.</summary>
    public IAdvertising? Ads { get; set; }
    public required IAnalytics Analytics { get; init; }
    public required IDevice Device { get; init; }
    public required IRandom Random { get; init; }
    public GameSettings Settings { get; init; } = new();
    /// <summary>Where the settings page saves the player's settings; null: nowhere (tests, a run without a data folder).</summary>
    public string? PlayerSettingsPath { get; init; }
    /// <summary>Messages for the player about saving, loading and the screen (see <see cref="PlayerNotices"/>).</summary>
    public PlayerNotices Notices { get; init; } = new();
    /// <summary>Recorded runs and their replays; null where nothing records them (tests, the showroom).</summary>
    public IReplayDesk? Replays { get; set; }
}
