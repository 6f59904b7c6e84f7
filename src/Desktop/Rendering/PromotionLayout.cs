using Cargoway.Platform.UI;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// Where the promotions sit on a window of a given size, in pixels. Banner sizes are those of a 1280 x 720
/// window, scaled with the window's shorter side so they never cover more of a small window.
/// </summary>
public static class PromotionLayout
{
    private const float ReferenceWidth = 1280, ReferenceHeight = 720;
    private const float TopWidth = 728, TopHeight = 90;
    private const float RectangleWidth = 300, RectangleHeight = 250;
    private const float CustomWidth = 320, CustomHeight = 100;
    private const float Margin = 8;
    private const float CloseSize = 44;

    public static float Scale(int width, int height) => Math.Max(0.5f, Math.Min(width / ReferenceWidth, height / ReferenceHeight));

    public static RectF TopBanner(int width, int height)
    {
        float s = Scale(width, height);
        float w = Math.Min(width - 2 * Margin * s, TopWidth * s);
        return new RectF((width - w) / 2, Margin * s, w, TopHeight * s);
    }

    public static RectF BottomLeft(int width, int height, bool rectangle)
    {
        float s = Scale(width, height);
        float w = (rectangle ? RectangleWidth : CustomWidth) * s, h = (rectangle ? RectangleHeight : CustomHeight) * s;
        return new RectF(Margin * s, height - Margin * s - h, w, h);
    }

    /// <summary>The card of the full-screen promotion.</summary>
    public static RectF FullScreenCard(int width, int height) => new(width * 0.15f, height * 0.15f, width * 0.7f, height * 0.7f);

    /// <summary>The close box at the card's top right corner: a click there dismisses the full-screen promotion.</summary>
    public static RectF CloseBox(int width, int height)
    {
        var card = FullScreenCard(width, height);
        float size = CloseSize * Scale(width, height);
        return new RectF(card.Right - size - 10, card.Y + 10, size, size);
    }
}
