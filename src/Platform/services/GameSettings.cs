namespace Cargoway.Platform.Services;

/// <summary>Settings from content/settings.yaml, the player's settings file and the command line, in that order.</summary>
public sealed class GameSettings
{
    public string StorePageUrl { get; set; } = "https://example.com/cargoway";
    public string MakerPageUrl { get; set; } = "https://example.com/cargoway/maker";
    public string PrivacyPolicyUrl { get; set; } = "https://example.com/cargoway/privacy";
    public string OtherGameUrl { get; set; } = "https://example.com/cargoway/more";
    public bool AdsEnabled { get; set; } = true;
    public bool AnalyticsEnabled { get; set; } = true;
    public bool Fullscreen { get; set; }
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    public float MasterVolume { get; set; } = 1f;
}
