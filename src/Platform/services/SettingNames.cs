namespace Cargoway.Platform.Services;

/// <summary>The names of the settings, as written in the settings files and given by the command line.</summary>
public static class SettingNames
{
    public const string StorePageUrl = "store_page_url";
    public const string MakerPageUrl = "maker_page_url";
    public const string PrivacyPolicyUrl = "privacy_policy_url";
    public const string OtherGameUrl = "other_game_url";
    public const string AdsEnabled = "ads_enabled";
    public const string AnalyticsEnabled = "analytics_enabled";
    public const string WindowWidth = "window_width";
    public const string WindowHeight = "window_height";
    public const string Fullscreen = "fullscreen";
    public const string MasterVolume = "master_volume";

    public static IReadOnlyList<string> All { get; } = new[]
    {
        StorePageUrl, MakerPageUrl, PrivacyPolicyUrl, OtherGameUrl, AdsEnabled, AnalyticsEnabled, WindowWidth, WindowHeight, Fullscreen, MasterVolume,
    };
}
