using Cargoway.Platform.Scenes;
using Cargoway.Platform.Timing;

namespace Cargoway.Game;

#pragma warning disable CS8981 // the scene binds to this lower-case class name

/// <summary>
/// The first scene of the game: the logo, then a black panel over it, then the loading panel with the
/// bottom-left banner, and the main menu 11 s after the start whatever the player does.
/// </summary>
public sealed class splash : Component
{
    private const double LogoSeconds = 3;
    private const double BlackPanelSeconds = 2;
    private const double LoadingPanelSeconds = 6;
    private const string MainMenuScene = "Main menu";

    public SceneObject? logo;
    public SceneObject? blackP;
    public SceneObject? loadinp;

    protected override void OnSceneStart() => StartSequence(nameof(splashh));

    private IEnumerator<Wait> splashh()
    {
        yield return Wait.For(LogoSeconds);

        blackP.Assigned().SetActive(true);
        yield return Wait.For(BlackPanelSeconds);

        blackP.Assigned().SetActive(false);
        logo.Assigned().SetActive(false);
        loadinp.Assigned().SetActive(true);
        Engine.Services.AdsOrThrow().ShowCustomBannerBottomLeft();
        yield return Wait.For(LoadingPanelSeconds);

        Engine.LoadScene(MainMenuScene);
    }
}
