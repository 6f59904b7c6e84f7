/*
 * Checks which advertising calls loadingadd and splashadd make when the panel that carries them is
 * shown, hidden or lost with its scene. StartWithPanel loads a scene with a hidden panel and puts
 * up a top banner. The tests then change the panel's state and read the recorded calls or the
 * banners left standing.
 */
using Cargoway.Platform.Scenes;

namespace Cargoway.Game.Tests.Shell;

public class AdvertHookTests
{
    private const string PanelScene = "Panels";
    private const string OtherScene = "Other";

    private static ShellHost StartWithPanel(string hook)
    {
        var scenes = new CodeSceneSource()
            .Add(PanelScene, () =>
            {
                var scene = new Scene(PanelScene);
                // Starts hidden, so the hook's reaction to being shown is set off by the test and
                // not by the scene load.
                var panel = new SceneObject("Panel", active: false);
                panel.AddComponent(hook == "loadingadd" ? new loadingadd() : new splashadd());
                scene.Roots.Add(panel);
                return scene;
            })
            .Add(OtherScene, () => new Scene(OtherScene));
        var shell = new ShellHost(scenes).Start(PanelScene);
        // Gives the loading hook a top banner to hide; without it, the later check that none is up
        // would prove nothing.
        shell.Ads!.ShowAdaptiveTopBanner();
        return shell;
    }

    // "show" activates the panel; "hide" and "leave" (another scene loads) end a shown panel.
    [Theory]
    [InlineData("loadingadd", "show", "HideTopBanner ShowFullScreenAdvert ShowCustomBannerBottomLeft")]
    [InlineData("loadingadd", "hide", "HideBottomLeftBanner")]
    [InlineData("loadingadd", "leave", "HideBottomLeftBanner")]
    [InlineData("splashadd", "show", "ShowFullScreenAdvert")]
    [InlineData("splashadd", "hide", "")]
    public void An_advert_hook_acts_as_its_panel_is_shown_and_hidden(string hook, string change, string adCalls)
    {
        using var shell = StartWithPanel(hook);
        var panel = shell.Find("Panel");
        if (change != "show") panel.SetActive(true);
        // Drops the calls made by the set-up and by the first showing, so the list holds those of
        // the tested change alone.
        shell.Ads!.ClearCalls();

        switch (change)
        {
            case "show": panel.SetActive(true); break;
            case "hide": panel.SetActive(false); break;
            // The load is carried out by the step, and the panel goes with the old scene without
            // being hidden first.
            case "leave": shell.Engine.LoadScene(OtherScene); shell.Step(); break;
        }

        Assert.Equal(adCalls, string.Join(' ', shell.Ads.Calls));
    }

    [Fact]
    public void While_a_loading_panel_is_shown_only_the_custom_bottom_left_banner_is_up()
    {
        using var shell = StartWithPanel("loadingadd");
        var panel = shell.Find("Panel");

        panel.SetActive(true);
        Assert.False(shell.Ads!.HasTopBanner);
        Assert.Equal(Platform.Services.BottomLeftBannerKind.Custom, shell.Ads.BottomLeftBanner);
        Assert.True(shell.Ads.FullScreenAdvertShowing);

        panel.SetActive(false);
        Assert.False(shell.Ads.HasBottomLeftBanner);
    }
}
