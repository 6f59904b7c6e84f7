/*
 * Paints the settings page over the whole window for as long as it is open. Draw lays down a shade
 * and a centred card, picks the run of rows that holds the selection, then writes labels, values,
 * the message and the key help. SettingsPage owns all of that state, and no scroll position is
 * kept here: the visible rows follow from the selection alone.
 */
using System.Numerics;
using Cargoway.Platform.Services;
using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>Draws the settings page while it is open: its rows around the selected one, the selected row lit, and its message.</summary>
public sealed class SettingsOverlay : IOverlay
{
    /// <summary>
    /// Twelve rows of 36 starting at 76 end at 508 on the 600-high card, just above the message at
    /// 516; a thirteenth would run into it.
    /// </summary>
    private const int RowsShown = 12;
    private static readonly Color Shade = new(0, 0, 0, 170);
    private static readonly Color Card = new(22, 30, 44, 245);
    private static readonly Color Lit = new(255, 196, 0, 255);
    private static readonly Color Text = new(235, 238, 244, 255);
    private static readonly Color Muted = new(160, 170, 190, 255);

    private readonly SettingsPage _page;

    public SettingsOverlay(SettingsPage page) => _page = page;

    public OverlayLayer Layer => OverlayLayer.Top;

    public void Draw(OverlayContext context)
    {
        if (!_page.IsOpen) return;
        int w = context.Width, h = context.Height;
        float s = h / 720f;
        Raylib.DrawRectangle(0, 0, w, h, Shade);
        float cardW = 640 * s, cardH = 600 * s, x = (w - cardW) / 2, y = (h - cardH) / 2;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, cardW, cardH), 0.05f, 8, Card);
        var fonts = context.Fonts;
        fonts.Draw("SETTINGS", new Vector2(x + 32 * s, y + 20 * s), 34 * s, Lit);

        var rows = _page.Rows;
        // Keeps the selection near the middle except at the ends: of 30 rows, selecting 10 shows 4
        // to 15, and selecting 28 shows 18 to 29. The inner Max matters for short lists, as Clamp
        // throws when its upper bound is below its lower.
        int first = Math.Clamp(_page.Selected - RowsShown / 2, 0, Math.Max(0, rows.Count - RowsShown));
        float rowY = y + 76 * s, rowH = 36 * s;
        for (int i = first; i < Math.Min(rows.Count, first + RowsShown); i++, rowY += rowH)
        {
            bool selected = i == _page.Selected;
            // Drawn before the row's text so that it lies behind it; at 34 high in a 36 step, it
            // stays off the neighbouring rows.
            if (selected) Raylib.DrawRectangleRounded(new Rectangle(x + 20 * s, rowY - 4 * s, cardW - 40 * s, rowH - 2 * s), 0.3f, 6, new Color(255, 196, 0, 40));
            var colour = selected ? Lit : Text;
            fonts.Draw(rows[i].Label, new Vector2(x + 36 * s, rowY), 22 * s, colour);
            fonts.Draw(_page.ValueOf(rows[i]), new Vector2(x + cardW - 200 * s, rowY), 22 * s, colour);
        }
        fonts.Draw(_page.Message, new Vector2(x + 32 * s, y + cardH - 84 * s), 20 * s, Lit);
        fonts.Draw("Up/Down choose, Left/Right change, Enter: new key or reset, Escape or F10 close", new Vector2(x + 32 * s, y + cardH - 46 * s), 17 * s, Muted);
    }
}
