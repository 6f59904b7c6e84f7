using Cargoway.Platform.Scenes;

namespace Cargoway.Desktop.Showroom;

/// <summary>The showroom's promotion buttons: banners on and off, and the full-screen promotion.</summary>
public sealed class ShowroomPromotions : Component
{
    /// <summary>Shows the top banner and the rectangle at the bottom left, or takes both away again.</summary>
    public void Banners()
    {
        var ads = Engine.Services.Ads;
        if (ads is null) return;
        if (ads.HasTopBanner)
        {
            ads.DestroyTopBanner();
            ads.DestroyBottomLeftBanner();
        }
        else
        {
            ads.ShowAdaptiveTopBanner();
            ads.ShowRectangleBannerBottomLeft();
        }
    }

    public void FullScreen() => Engine.Services.Ads?.ShowFullScreenAdvert();
}
