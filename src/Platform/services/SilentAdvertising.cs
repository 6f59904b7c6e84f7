/*
 * Answers IAdvertising with constants and empty methods; it holds no state, so calls may repeat or
 * come in any order.
 */
namespace Cargoway.Platform.Services;

/// <summary>The advertising service with promotions switched off: present, and every operation does nothing.</summary>
public sealed class SilentAdvertising : IAdvertising
{
    public bool HasTopBanner => false;
    public bool HasBottomLeftBanner => false;
    public BottomLeftBannerKind? BottomLeftBanner => null;
    public bool FullScreenAdvertShowing => false;
    public void ShowAdaptiveTopBanner() { }
    public void ShowRectangleBannerBottomLeft() { }
    public void ShowCustomBannerBottomLeft() { }
    public void DestroyTopBanner() { }
    public void DestroyBottomLeftBanner() { }
    public void HideTopBanner() { }
    public void HideBottomLeftBanner() { }
    /// <summary>
    /// Returns at once with FullScreenAdvertShowing still false, so a caller that waits for it to
    /// turn true never continues.
    /// </summary>
    public void ShowFullScreenAdvert() { }
}
