using Cargoway.Platform.Rendering;

namespace Cargoway.Platform.UI;

/// <summary>The four looks of a button.</summary>
public enum ButtonState { Normal, Hovered, Held, Disabled }

/// <summary>How a button's face colour changes with its state, so a player sees what a click will do.</summary>
public static class ButtonLook
{
    /// <summary>How far towards white a hovered face goes.</summary>
    private const float HoverLighten = 0.18f;
    /// <summary>How dark a held face gets (factor on each channel).</summary>
    private const float HeldDarken = 0.72f;
    /// <summary>How much of its colour a disabled face keeps; the rest turns grey, and it fades.</summary>
    private const float DisabledSaturation = 0.35f;
    private const float DisabledAlpha = 0.55f;

    public static ButtonState StateOf(Button button)
        => !button.Interactable ? ButtonState.Disabled
            : button.Held ? ButtonState.Held
            : button.Hovered ? ButtonState.Hovered
            : ButtonState.Normal;

    public static Rgba Tint(Rgba face, ButtonState state)
    {
        switch (state)
        {
            case ButtonState.Hovered:
                return new Rgba(Lerp(face.R, 1, HoverLighten), Lerp(face.G, 1, HoverLighten), Lerp(face.B, 1, HoverLighten), face.A);
            case ButtonState.Held:
                return new Rgba(face.R * HeldDarken, face.G * HeldDarken, face.B * HeldDarken, face.A);
            case ButtonState.Disabled:
                float grey = 0.3f * face.R + 0.59f * face.G + 0.11f * face.B;
                return new Rgba(Lerp(grey, face.R, DisabledSaturation), Lerp(grey, face.G, DisabledSaturation),
                    Lerp(grey, face.B, DisabledSaturation), face.A * DisabledAlpha);
            default:
                return face;
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
