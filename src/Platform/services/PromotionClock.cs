using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Services;

/// <summary>
/// The offline promotions' own time, run once per frame after the step: the full-screen promotion counts down by
/// the frame's real length (also while the game is held beneath it), and one that a scene load has passed closes:
/// it was opened while that scene loaded, and the new scene's first frame is the player's again.
/// </summary>
public sealed class PromotionClock
{
    private Scene? _scene;

    public void Update(Engine engine)
    {
        if (engine.Services.Ads is not OfflineAdvertising promotions) return;
        if (!ReferenceEquals(engine.CurrentScene, _scene))
        {
            bool firstScene = _scene is null;
            _scene = engine.CurrentScene;
            if (!firstScene) promotions.CloseFullScreen();
        }
        promotions.Update(engine.Clock.UnscaledDeltaTime);
    }
}
