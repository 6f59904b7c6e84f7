using Cargoway.Platform.Services;

namespace Cargoway.Game;

/// <summary>
/// The web pages the menus open, from the settings files (http or https only, the same rule as every address
/// the game opens). The defaults here are those content/settings.yaml ships.
/// </summary>
public sealed class WebPages
{
    public const string StorePageUrlName = "store_page_url";
    public const string MakerPageUrlName = "maker_page_url";
    public const string PrivacyPolicyUrlName = "privacy_policy_url";
    public const string OtherGameUrlName = "other_game_url";

    public string StorePageUrl { get; set; } = "https://example.com/cargoway";
    public string MakerPageUrl { get; set; } = "https://example.com/cargoway/maker";
    public string PrivacyPolicyUrl { get; set; } = "https://example.com/cargoway/privacy";
    public string OtherGameUrl { get; set; } = "https://example.com/cargoway/more";

    public static WebPages Of(GameSettings settings) => settings.Section<WebPages>();

    /// <summary>The settings the game adds to the settings loader.</summary>
    public static IReadOnlyList<SettingDefinition> Settings { get; } =
    [
        new(StorePageUrlName, SettingParsers.Address((s, v) => Of(s).StorePageUrl = v)),
        new(MakerPageUrlName, SettingParsers.Address((s, v) => Of(s).MakerPageUrl = v)),
        new(PrivacyPolicyUrlName, SettingParsers.Address((s, v) => Of(s).PrivacyPolicyUrl = v)),
        new(OtherGameUrlName, SettingParsers.Address((s, v) => Of(s).OtherGameUrl = v)),
    ];
}
