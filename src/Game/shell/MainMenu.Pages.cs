namespace Cargoway.Game;

/// <summary>The web pages the menu opens; their addresses are settings.</summary>
public partial class MainMenu
{
    /// <summary>The game's own store page.</summary>
    public void Rateus() => Engine.Services.Device.OpenUrl(WebPages.Of(Engine.Services.Settings).StorePageUrl);

    /// <summary>The maker's store page.</summary>
    public void Moregame() => Engine.Services.Device.OpenUrl(WebPages.Of(Engine.Services.Settings).MakerPageUrl);

    public void privaceypolicey() => Engine.Services.Device.OpenUrl(WebPages.Of(Engine.Services.Settings).PrivacyPolicyUrl);
}
