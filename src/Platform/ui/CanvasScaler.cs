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

    /// <summary>Window pixels per reference unit on a screen of this size.</summary>
    public float ScaleFactor(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || ReferenceWidth <= 0 || ReferenceHeight <= 0) return 1f;
        float byWidth = screenWidth / ReferenceWidth;
        float byHeight = screenHeight / ReferenceHeight;
        switch (ScreenMatchMode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(byWidth, byHeight);
            case ScreenMatchMode.Shrink: return MathF.Max(byWidth, byHeight);
            default:
                // A geometric blend: halfway between a screen twice as wide and one half as tall is no change.
                float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
                return MathF.Pow(byWidth, 1f - match) * MathF.Pow(byHeight, match);
        }
    }
}
