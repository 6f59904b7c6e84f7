namespace Cargoway.Game;

/// <summary>
/// The settings and exit panels. While the main-menu panel is up, so is the top banner; the settings and
/// exit panels trade it for the rectangle banner at the bottom left.
/// </summary>
public partial class MainMenu
{
    public void Setting()
    {
        ShowSideBanner();
        SettingPanel.Assigned().SetActive(true);
        MainmenuPanel.Assigned().SetActive(false);
    }

    public void save()
    {
        ShowTopBanner();
        SettingPanel.Assigned().SetActive(false);
        MainmenuPanel.Assigned().SetActive(true);
    }

    public void Exit()
    {
        ShowSideBanner();
        MainmenuPanel.Assigned().SetActive(false);
        ExitPanel.Assigned().SetActive(true);
    }

    public void No()
    {
        ShowTopBanner();
        ExitPanel.Assigned().SetActive(false);
        MainmenuPanel.Assigned().SetActive(true);
    }

    /// <summary>Confirms the exit: the application quits.</summary>
    public void yess() => Engine.Services.Device.Quit();

    private void ShowSideBanner()
    {
        var ads = Engine.Services.AdsOrThrow();
        ads.DestroyTopBanner();
        ads.ShowRectangleBannerBottomLeft();
    }

    private void ShowTopBanner()
    {
        var ads = Engine.Services.AdsOrThrow();
        ads.ShowAdaptiveTopBanner();
        ads.DestroyBottomLeftBanner(); // the rectangle banner is the one held at the bottom left
    }
}
