using System.Numerics;
using Cargoway.Desktop.Rendering;
using Cargoway.Platform.UI;
using Raylib_cs;

namespace Cargoway.Desktop.Overlays;

/// <summary>
/// Shows the player's notices (progress not read or not saved, a scene not loaded, a replay playing) in a band near
/// the bottom, lifted above the map where the map would lie under it.
/// </summary>
public sealed class NoticeOverlay : IOverlay
{
    // Fractions of the window height.
    private const float TextHeight = 0.03f;
    private const float BottomGap = 0.06f;
    private const float Padding = 0.5f; // of the text height
    private static readonly Color Box = new(120, 24, 20, 225);
    private static readonly Color Text = new(255, 248, 236, 255);

    private readonly MinimapOverlay? _map;
    private readonly NoticeLines _lines = new();
    private readonly List<float> _widths = new();

    /// <param name="map">The map drawn beneath, whose place in the frame the band keeps off.</param>
    public NoticeOverlay(MinimapOverlay? map = null) => _map = map;

    public OverlayLayer Layer => OverlayLayer.Top;

    public void Draw(OverlayContext context)
    {
        if (context.Engine.Services.Notices.AnyShowing) DrawShowing(context, _map?.LastPlace);
    }

    // Drawn every frame while a notice shows: the lines are kept and the loops capture nothing, so it costs no memory.
    private void DrawShowing(OverlayContext context, RectF? map)
    {
        var boxes = _lines.Of(context.Engine.Services.Notices);
        float size = MathF.Max(14f, context.Height * TextHeight);
        float pad = size * Padding;
        float lineHeight = size * 1.25f;
        float bottom = context.Height * (1f - BottomGap);
        float stacked = 0;
        bool overMap = false;
        _widths.Clear();
        for (int b = 0; b < boxes.Count; b++)
        {
            float width = 0;
            foreach (var line in boxes[b]) width = MathF.Max(width, context.Fonts.Measure(line, size).X);
            _widths.Add(width);
            stacked += boxes[b].Length * lineHeight + 3 * pad;
            if (map is { } m && m.Y < bottom)
            {
                float left = BandLeft(context.Width, width, pad);
                overMap |= left < m.X + m.Width && m.X < context.Width - left;
            }
        }
        if (overMap) bottom = map!.Value.Y - pad;
        float y = bottom - stacked;
        for (int b = 0; b < boxes.Count; b++)
        {
            var lines = boxes[b];
            float width = _widths[b];
            float x = MathF.Max(pad * 2f, (context.Width - width) / 2f);
            float height = lines.Length * lineHeight + 2 * pad;
            Raylib.DrawRectangleRounded(new Rectangle(x - pad * 1.5f, y, width + pad * 3f, height), 0.3f, 8, Box);
            for (int i = 0; i < lines.Length; i++)
                context.Fonts.Draw(lines[i], new Vector2(x, y + pad + i * lineHeight), size, Text);
            y += height + pad;
        }
    }

    /// <summary>The left edge of a centred band round text this wide (its right edge mirrors it).</summary>
    private static float BandLeft(int windowWidth, float textWidth, float pad)
        => MathF.Max(pad * 2f, (windowWidth - textWidth) / 2f) - pad * 1.5f;
}
