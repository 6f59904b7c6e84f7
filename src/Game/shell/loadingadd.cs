using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

#pragma warning disable CS8981 // the scene binds to this lower-case class name

/// <summary>
/// Advert hook for a loading panel: while the panel is shown the top banner is gone and the custom
/// bottom-left banner is up (after a full-screen advert); when the panel goes, that banner goes with it.
/// </summary>
public sealed class loadingadd : Component
{
    protected override void OnActivated()
    {
        var ads = Engine.Services.AdsOrThrow();
        ads.HideTopBanner();
        ads.ShowFullScreenAdvert();
        ads.ShowCustomBannerBottomLeft();
    }

    protected override void OnDeactivated() => Engine.Services.AdsOrThrow().HideBottomLeftBanner();
}
