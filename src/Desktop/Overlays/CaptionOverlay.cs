/*
 * Reads the audio system's current captions on every draw and stacks them upwards in centred
 * boxes, keeping no state between frames.
 */
using System.Numerics;
using Cargoway.Desktop.Rendering;
using Cargoway.Platform.Sound;
using Raylib_cs;

namespace Cargoway.Desktop.Overlays;

/// <summary>Shows the caption of each voice line while it plays, in a box above the bottom edge.</summary>
public sealed class CaptionOverlay : IOverlay
{
    // Fractions of the window height.
    private const float TextHeight = 0.034f;
    /// <summary>
    /// Puts the lower edge of the lowest box at 70% of the window height.
    /// </summary>
    private const float BottomGap = 0.3f;
    private const float Padding = 0.6f; // of the text height
    private static readonly Color Box = new(10, 14, 22, 200);
    private static readonly Color Text = new(250, 246, 232, 255);

    public OverlayLayer Layer => OverlayLayer.AboveCanvas;

    public void Draw(OverlayContext context)
    {
        var captions = context.Engine.TryGetSystem<AudioSystem>()?.Captions;
        if (captions is null || captions.Count == 0) return;
        // The floor of 14 takes over in windows under about 412 pixels high; at 720 the size is
        // about 24.5.
        float size = MathF.Max(14f, context.Height * TextHeight);
        float pad = size * Padding;
        float y = context.Height * (1f - BottomGap);
        // Runs from last to first because the stack grows upwards: the last caption ends lowest
        // and the list reads from top to bottom.
        for (int i = captions.Count - 1; i >= 0; i--)
        {
            var measure = context.Fonts.Measure(captions[i], size);
            float x = (context.Width - measure.X) / 2f;
            // Moves y from the box's bottom edge to its top, which the drawing calls need.
            y -= measure.Y + 2 * pad;
            Raylib.DrawRectangleRounded(new Rectangle(x - pad * 1.5f, y, measure.X + pad * 3f, measure.Y + 2 * pad), 0.4f, 8, Box);
            context.Fonts.Draw(captions[i], new Vector2(x, y + pad), size, Text);
            y -= pad;
        }
    }
}
