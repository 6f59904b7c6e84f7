/*
 * Measures the contrast of button captions in the built gameplay scene, without running it. For
 * each button with an Image, the face colour is blended over three backdrops and compared with
 * each child label, and the lowest ratio must reach the minimum. Failures are gathered so that one
 * run lists them all.
 */
using Cargoway.Platform.Rendering;
using Cargoway.Platform.UI;

namespace Cargoway.Game.Tests.Content;

/// <summary>Every captioned button of the gameplay canvas reads at a glance, whatever the sky behind it.</summary>
public class HudContrastTests
{
    // The contrast ratio asked of normal text; a translucent face is judged over the sky that shows through it worst.
    private const double MinimumContrast = 4.5;
    private static readonly Rgba[] Backdrops = { Rgba.White, Rgba.Black, new(0.45f, 0.62f, 0.9f) };

    [Fact]
    public void Every_captioned_button_on_the_gameplay_canvas_has_readable_text_over_any_sky()
    {
        var scene = ShippedContent.Scenes().Build("GamePlay");
        var faint = new List<string>();
        foreach (var obj in scene.AllObjects())
        {
            if (obj.GetComponent<Button>() is null || obj.GetComponent<Image>() is not { } face) continue;
            foreach (var child in obj.Children)
            {
                // Only direct children are looked at, and an empty caption is skipped because it
                // has nothing to read.
                if (child.GetComponent<Label>() is not { } label || label.Text.Length == 0) continue;
                double worst = Backdrops.Min(sky => Contrast(label.Color, Over(face.Color, sky)));
                if (worst < MinimumContrast) faint.Add($"{obj.Path} \"{label.Text}\" {worst:0.0}:1");
            }
        }
        Assert.True(faint.Count == 0, "faint button captions:\n" + string.Join("\n", faint));
    }

    /// <summary>
    /// Blends by the top colour's alpha: black at 0.5 over white gives 0.5 per channel.
    /// </summary>
    private static Rgba Over(Rgba top, Rgba under) => new(
        top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A));

    private static double Contrast(Rgba a, Rgba b)
    {
        double la = Luminance(a), lb = Luminance(b);
        // The lighter colour goes on top, so argument order does not matter: white and black give
        // 1.05 / 0.05 = 21, equal colours give 1.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Rgba c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel)
        => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
