/*
 * Checks the timing of the splash screen from its first frame to the load of the main menu.
 * StartSplash builds both scenes in code and runs the scene start; each test then waits some
 * seconds and looks at the state. The changes at 3, 5 and 11 s are each tested one frame of 0.25 s
 * before and on the frame itself, so a step that moves by a frame fails.
 */
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Shell;

public class SplashTests
{
    private static ShellHost StartSplash()
    {
        var scenes = new CodeSceneSource()
            .Add(ShellHost.SplashScene, () =>
            {
                var scene = new Scene(ShellHost.SplashScene);
                var root = new SceneObject("Splash");
                scene.Roots.Add(root);
                root.AddComponent(new splash
                {
                    logo = MenuScene.Child(root, "logo"),
                    blackP = MenuScene.Child(root, "blackP", active: false),
                    loadinp = MenuScene.Child(root, "loadinp", active: false),
                });
                return scene;
            })
            .Add(ShellHost.MenuScene, () => new Scene(ShellHost.MenuScene));
        // An empty main menu scene is enough here, since only its name is checked after the splash
        // has loaded it.
        return new ShellHost(scenes).Start(ShellHost.SplashScene);
    }

    // Seconds after the splash scene starts: the logo, then the black panel over it, then the loading panel.
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(2.75, true, false, false)]
    [InlineData(3, true, true, false)]
    [InlineData(4.75, true, true, false)]
    [InlineData(5, false, false, true)]
    [InlineData(10.75, false, false, true)]
    public void The_splash_shows_the_logo_then_the_black_panel_then_the_loading_panel_with_a_banner(
        double seconds, bool logo, bool blackPanel, bool loadingPanel)
    {
        using var shell = StartSplash();

        shell.Wait(seconds);

        var splash = shell.Get<splash>("Splash");
        Assert.Equal(logo, splash.logo!.ActiveSelf);
        Assert.Equal(blackPanel, splash.blackP!.ActiveSelf);
        Assert.Equal(loadingPanel, splash.loadinp!.ActiveSelf);
        Assert.Equal(loadingPanel ? BottomLeftBannerKind.Custom : null, shell.Ads!.BottomLeftBanner);
    }

    [Theory]
    [InlineData(10.75, ShellHost.SplashScene)]
    [InlineData(11, ShellHost.MenuScene)]
    public void The_main_menu_loads_11_s_after_the_splash_starts(double seconds, string scene)
    {
        using var shell = StartSplash();

        // 10.75 s is 43 frames and still leaves the splash as the current scene; with the 44th
        // frame, at 11 s, the menu has taken over.
        shell.Wait(seconds);

        Assert.Equal(scene, shell.SceneName);
    }
}
