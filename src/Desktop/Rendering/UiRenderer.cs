using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.UI;
using Raylib_cs;
using Image = Cargoway.Platform.UI.Image;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// Draws the laid-out canvases over the world: images as (rounded) rectangles, a button's face in the look of its
/// state, labels in the shipped font, scaled with their canvas and shrunk to fit their rectangle's width.
/// </summary>
public sealed class UiRenderer
{
    /// <summary>Segments per rounded corner.</summary>
    private const int CornerSegments = 6;
    /// <summary>Line height per pixel of font height.</summary>
    private const float LineSpacing = 1.15f;
    /// <summary>Share of a label's width the text may fill before it is shrunk.</summary>
    private const float FitWidth = 0.96f;
    /// <summary>How strongly a label on a disabled button fades.</summary>
    private const float DisabledTextAlpha = 0.55f;

    private readonly FontSet _fonts;

    public UiRenderer(FontSet fonts) => _fonts = fonts;

    public void Draw(Engine engine, int width, int height)
    {
        var ui = engine.TryGetSystem<UiSystem>();
        if (ui is null) return;
        ui.Layout(engine, width, height);
        var elements = ui.Elements;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e.Object.IsDestroyed || !e.Object.ActiveInHierarchy) continue;
            var rect = e.Rect.ScreenRect;
            var button = e.Object.GetComponent<Button>();
            if (e.Object.GetComponent<Image>() is { IsActiveAndEnabled: true } image)
            {
                var colour = button is null ? image.Color : ButtonLook.Tint(image.Color, ButtonLook.StateOf(button));
                DrawBox(rect, image.CornerRadius * e.Canvas.ScaleFactor, colour.ToColor());
            }
            if (e.Object.GetComponent<Label>() is { IsActiveAndEnabled: true } label && label.Text.Length > 0)
            {
                var owner = button ?? e.Object.Parent?.GetComponent<Button>();
                var colour = label.Color;
                if (owner is { Interactable: false }) colour = colour with { A = colour.A * DisabledTextAlpha };
                DrawLabel(label, rect, label.FontSize * e.Canvas.ScaleFactor, colour.ToColor());
            }
        }
    }

    private static void DrawBox(RectF rect, float radius, Color colour)
    {
        if (colour.A == 0) return;
        float shorter = MathF.Min(rect.Width, rect.Height);
        if (radius <= 0 || shorter <= 0) Raylib.DrawRectangleRec(rect.ToRectangle(), colour);
        else Raylib.DrawRectangleRounded(rect.ToRectangle(), Math.Clamp(2 * radius / shorter, 0f, 1f), CornerSegments, colour);
    }

    private void DrawLabel(Label label, RectF rect, float size, Color colour)
    {
        var lines = TextLines.Of(label.Text);
        float widest = 0;
        foreach (var line in lines) widest = MathF.Max(widest, _fonts.Measure(line, size).X);
        if (widest > rect.Width * FitWidth && widest > 0) size *= rect.Width * FitWidth / widest;

        float lineHeight = size * LineSpacing;
        float y = rect.Y + (rect.Height - lineHeight * lines.Length) / 2 + (lineHeight - size) / 2;
        foreach (var line in lines)
        {
            float w = _fonts.Measure(line, size).X;
            float x = label.Alignment switch
            {
                TextAlignment.Left => rect.X,
                TextAlignment.Right => rect.Right - w,
                _ => rect.X + (rect.Width - w) / 2,
            };
            _fonts.Draw(line, new Vector2(MathF.Round(x), MathF.Round(y)), size, colour);
            y += lineHeight;
        }
    }
}
