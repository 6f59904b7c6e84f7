using Cargoway.Platform.UI;

namespace Cargoway.Game;

/// <summary>The mode buttons (canvas scaler), the driving control mode and the menu music.</summary>
public partial class MainMenu
{
    /// <summary>
    /// Only switches the scaler for the level list; the panels change through the scene's own bindings, and
    /// the level selection switches the scaler back to expand.
    /// </summary>
    public void imposible() => SetCanvasToMatchWidthOrHeight();

    /// <inheritdoc cref="imposible"/>
    public void draving() => SetCanvasToMatchWidthOrHeight();

    public void SteeringControl() => ControlChoice.Store(Engine, prefs.SteeringWheel);

    public void ScreenTouch() => ControlChoice.Store(Engine, prefs.TouchButtons);

    /// <summary>Starting a level pauses the menu music.</summary>
    public void Play() => MenuMusic.Assigned().Pause();

    public void MusisOn() => MenuMusic.Assigned().Play();

    public void Musicof() => MenuMusic.Assigned().Pause();

    private void SetCanvasToMatchWidthOrHeight()
        => CANVAS.Assigned().ComponentOrThrow<CanvasScaler>().ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
}
