using System.Numerics;
using Cargoway.Desktop.Rendering;
using Raylib_cs;

namespace Cargoway.Desktop.Overlays;

/// <summary>Shows the player's notices (progress not read or not saved, a scene not loaded) in a band near the bottom.</summary>
public sealed class NoticeOverlay : IOverlay
{
    // Fractions of the window height.
    private const float TextHeight = 0.03f;
    private const float BottomGap = 0.06f;
    private const float Padding = 0.5f; // of the text height
    private static readonly Color Box = new(120, 24, 20, 225);
    private static readonly Color Text = new(255, 248, 236, 255);

    public OverlayLayer Layer => OverlayLayer.Top;

    public void Draw(OverlayContext context)
    {
        // Checked before anything else: the drawing below captures locals, which costs memory on every call.
        if (context.Engine.Services.Notices.AnyShowing) DrawShowing(context);
    }

    private static void DrawShowing(OverlayContext context)
    {
        var notices = context.Engine.Services.Notices.Showing;
        float size = MathF.Max(14f, context.Height * TextHeight);
        float pad = size * Padding;
        var boxes = notices.Select(Lines).ToArray();
        float lineHeight = size * 1.25f;
        float y = context.Height * (1f - BottomGap) - boxes.Sum(lines => lines.Length * lineHeight + 3 * pad);
        foreach (var lines in boxes)
        {
            float width = lines.Max(l => context.Fonts.Measure(l, size).X);
            float x = MathF.Max(pad * 2f, (context.Width - width) / 2f);
            float height = lines.Length * lineHeight + 2 * pad;
            Raylib.DrawRectangleRounded(new Rectangle(x - pad * 1.5f, y, width + pad * 3f, height), 0.3f, 8, Box);
            for (int i = 0; i < lines.Length; i++)
                context.Fonts.Draw(lines[i], new Vector2(x, y + pad + i * lineHeight), size, Text);
            y += height + pad;
        }
    }

    /// <summary>One sentence a line: a notice ends with a long path that would not fit beside the rest.</summary>
    private static string[] Lines(string notice)
    {
        var lines = notice.Split(". ", StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < lines.Length - 1; i++) lines[i] += ".";
        return lines;
    }
}
