using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>How a canvas fits its reference layout to the screen (values as the scenes store them).</summary>
public enum ScreenMatchMode
{
    /// <summary>Scale by the screen's width and height, blended by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight = 0,
    /// <summary>Scale so that the whole reference layout fits on the screen.</summary>
    Expand = 1,
    /// <summary>Scale so that the reference layout covers the whole screen.</summary>
    Shrink = 2,
}

/// <summary>Scales a canvas designed at a reference resolution to the window.</summary>
public sealed class CanvasScaler : Component
{
    public float ReferenceWidth = 1280;
    public float ReferenceHeight = 720;
    public ScreenMatchMode ScreenMatchMode = ScreenMatchMode.Expand;
    /// <summary>0 matches the width, 1 the height (in match-width-or-height mode).</summary>
    public float MatchWidthOrHeight = 0.5f;
}
