namespace Cargoway.Platform.Services;

/// <summary>
/// Banners at fixed screen positions and full-screen adverts. The service outlives scene loads:
/// a banner shown stays shown until an operation hides or destroys it. Hiding and destroying a
/// banner both remove the one held at that position, if any.
/// </summary>
public interface IAdvertising
{
    bool HasTopBanner { get; }
    bool HasBottomLeftBanner { get; }
    /// <summary>Kind of the banner held at the bottom left, or null.</summary>
    BottomLeftBannerKind? BottomLeftBanner { get; }
    bool FullScreenAdvertShowing { get; }

    void ShowAdaptiveTopBanner();
    void ShowRectangleBannerBottomLeft();
    void ShowCustomBannerBottomLeft();
    void DestroyTopBanner();
    void DestroyBottomLeftBanner();
    void HideTopBanner();
    void HideBottomLeftBanner();
    void ShowFullScreenAdvert();
}

public enum BottomLeftBannerKind { Rectangle, Custom }
