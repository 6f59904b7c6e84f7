/*
 * Paints whichever promotions the advertising service reports as showing, reading that state
 * afresh on each Draw and keeping none between frames. Rectangles come from PromotionLayout, which
 * ScreenObstacles also uses to keep the mirrors and map clear, so a banner should be moved there
 * and not here. Banners go down first and the full-screen card last, because its shade has to lie
 * over them. DrawBanner and DrawFullScreen share DrawTag, so both kinds carry the same mark.
 */
using System.Numerics;
using Cargoway.Platform.Services;
using Cargoway.Platform.UI;
using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// Draws the game's own promotions from the advertising service's state: the top banner, the banner at the bottom
/// left (rectangle or custom) and the full-screen promotion with its close box. Each is plainly marked "PROMOTION".
/// </summary>
public sealed class PromotionOverlay : IOverlay
{
    public const string Tag = "PROMOTION";

    private static readonly Color Face = new(18, 52, 86, 240);
    private static readonly Color FaceBottom = new(10, 30, 52, 240);
    private static readonly Color Edge = new(255, 196, 0, 255);
    private static readonly Color TagFace = new(255, 196, 0, 255);
    private static readonly Color TagText = new(20, 20, 20, 255);
    private static readonly Color Shade = new(0, 0, 0, 200);

    public OverlayLayer Layer => OverlayLayer.Promotions;

    /// <summary>The bottom-left banner never covers the steering wheel: while the driving controls show, it waits.</summary>
    private static bool DrivingControlsShown(Platform.Hosting.Engine engine)
    {
        // A plain loop: this runs every frame, and the list is read through an interface.
        var controls = engine.TryGetSystem<Platform.Vehicles.DrivingInputSystem>()?.Controls;
        // With no driving input system, or no list of controls, nothing counts as shown, so the
        // banner is free to appear.
        if (controls is null) return false;
        for (int i = 0; i < controls.Count; i++)
            if (controls[i].IsActiveAndEnabled) return true;
        return false;
    }

    public void Draw(OverlayContext context)
    {
        var ads = context.Engine.Services.Ads;
        if (ads is null) return;
        int w = context.Width, h = context.Height;
        // The same scale sizes the boxes in PromotionLayout, so text keeps its proportion to them.
        // It stops at 0.5: a 400 x 300 window gives 0.3125 and is drawn at 0.5.
        float s = PromotionLayout.Scale(w, h);
        if (ads.HasTopBanner)
            DrawBanner(context.Fonts, PromotionLayout.TopBanner(w, h), s, "Cargoway: night deliveries are here", "Fifteen routes, one heavy truck");
        if (ads.BottomLeftBanner is { } kind && !DrivingControlsShown(context.Engine))
        {
            // Any kind other than Rectangle takes the custom banner's size and words.
            bool rectangle = kind == BottomLeftBannerKind.Rectangle;
            DrawBanner(context.Fonts, PromotionLayout.BottomLeft(w, h, rectangle), s,
                rectangle ? "Park it\nperfectly" : "Cargoway", rectangle ? "Every bay pays 500 coins" : "Drive the big rig");
        }
        if (ads.FullScreenAdvertShowing) DrawFullScreen(context.Fonts, w, h, s);
    }

    private static void DrawBanner(FontSet fonts, RectF r, float s, string headline, string line)
    {
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, Face, FaceBottom);
        Raylib.DrawRectangleLinesEx(new Rectangle(r.X, r.Y, r.Width, r.Height), 2 * s, Edge);
        DrawTag(fonts, new Vector2(r.X + 6 * s, r.Y + 6 * s), s);
        // Bounded by both height and scale: at scale 1 the 90-pixel top banner gives 27, while the
        // 250-pixel rectangle would give 75 and is held to 30.
        float headSize = Math.Min(r.Height * 0.30f, 30 * s);
        var lines = TextLines.Of(headline);
        float y = r.Y + r.Height * 0.32f;
        foreach (var l in lines)
        {
            fonts.Draw(l, new Vector2(r.X + 14 * s, y), headSize, Color.White);
            y += headSize * 1.1f;
        }
        // The small line follows the last headline line, but starts no lower than 22 scaled pixels
        // above the banner's bottom. In the rectangle at 1280 x 720, two headline lines leave y at
        // 608, so it lands at 612, short of the 690 limit.
        fonts.Draw(line, new Vector2(r.X + 14 * s, Math.Min(y + 4 * s, r.Bottom - 22 * s)), 16 * s, new Color(200, 220, 240, 255));
    }

    private static void DrawTag(FontSet fonts, Vector2 at, float s)
    {
        float size = 14 * s;
        var text = fonts.Measure(Tag, size);
        // The box is as wide as the measured text plus 10, and the text starts 5 in, which leaves
        // equal space on both sides.
        Raylib.DrawRectangleRec(new Rectangle(at.X, at.Y, text.X + 10 * s, size + 6 * s), TagFace);
        fonts.Draw(Tag, new Vector2(at.X + 5 * s, at.Y + 3 * s), size, TagText);
    }

    private static void DrawFullScreen(FontSet fonts, int w, int h, float s)
    {
        Raylib.DrawRectangle(0, 0, w, h, Shade);
        var card = PromotionLayout.FullScreenCard(w, h);
        Raylib.DrawRectangleGradientV((int)card.X, (int)card.Y, (int)card.Width, (int)card.Height, Face, FaceBottom);
        Raylib.DrawRectangleLinesEx(new Rectangle(card.X, card.Y, card.Width, card.Height), 3 * s, Edge);
        // The larger scale grows the tag's text and padding together; the offset from the card's
        // corner keeps the plain scale.
        DrawTag(fonts, new Vector2(card.X + 12 * s, card.Y + 12 * s), s * 1.4f);

        fonts.Draw("Cargoway", new Vector2(card.X + 40 * s, card.Y + card.Height * 0.3f), 72 * s, Color.White);
        fonts.Draw("Load it. Drive it. Park it.", new Vector2(card.X + 44 * s, card.Y + card.Height * 0.3f + 86 * s), 32 * s, new Color(200, 220, 240, 255));
        fonts.Draw("Click \u2715 or press Escape to close", new Vector2(card.X + 44 * s, card.Bottom - 50 * s), 20 * s, new Color(170, 190, 210, 255));

        // This rectangle is where a click dismisses the promotion, so the drawn box must keep to
        // it.
        var close = PromotionLayout.CloseBox(w, h);
        Raylib.DrawRectangleRec(new Rectangle(close.X, close.Y, close.Width, close.Height), new Color(0, 0, 0, 120));
        Raylib.DrawRectangleLinesEx(new Rectangle(close.X, close.Y, close.Width, close.Height), 2 * s, Edge);
        // Measured at the size it is drawn with, since the centring below depends on it; change
        // both sizes together.
        var cross = fonts.Measure("\u2715", close.Height * 0.7f);
        fonts.Draw("\u2715", new Vector2(close.X + (close.Width - cross.X) / 2, close.Y + (close.Height - cross.Y) / 2), close.Height * 0.7f, Color.White);
    }
}
