using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>
/// Hides its object at its scene start when the promotions are switched off (the ads_enabled setting, --no-ads):
/// a button that opens a promotion has nothing to open then.
/// </summary>
public sealed class ShownWithPromotions : Component
{
    protected internal override void OnSceneStart()
    {
        if (!Engine.Services.Settings.AdsEnabled) Object.SetActive(false);
    }
}
