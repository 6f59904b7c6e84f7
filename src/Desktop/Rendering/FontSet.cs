using System.Numerics;
using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// The shipped TTF font (DejaVu Sans), rasterised at a few pixel sizes on first use; text is drawn from the
/// smallest size at least as large as asked, scaled down, so it stays sharp on a big window.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Pixel heights the font is rasterised at.</summary>
    private static readonly int[] Sizes = { 18, 32, 56, 96 };
    /// <summary>Extra pixels between letters, per pixel of height.</summary>
    private const float SpacingPerPixel = 0.02f;

    private readonly string _path;
    private readonly Font?[] _fonts = new Font?[Sizes.Length];
    private readonly bool _available;

    public FontSet(string fontPath, Action<string> reportMissing)
    {
        _path = fontPath;
        _available = File.Exists(fontPath);
        if (!_available) reportMissing($"the font {fontPath} is missing; texts fall back to the built-in pixel font");
    }

    public Vector2 Measure(string text, float pixelHeight)
        => Raylib.MeasureTextEx(FontFor(pixelHeight), text, pixelHeight, pixelHeight * SpacingPerPixel);

    public void Draw(string text, Vector2 position, float pixelHeight, Color color)
        => Raylib.DrawTextEx(FontFor(pixelHeight), text, position, pixelHeight, pixelHeight * SpacingPerPixel, color);

    private Font FontFor(float pixelHeight)
    {
        if (!_available) return Raylib.GetFontDefault();
        int index = Sizes.Length - 1;
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelHeight) { index = i; break; }
        if (_fonts[index] is { } loaded) return loaded;
        var font = Raylib.LoadFontEx(_path, Sizes[index], FontGlyphs.CodePoints, FontGlyphs.CodePoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[index] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (var f in _fonts)
            if (f is { } font) Raylib.UnloadFont(font);
    }
}
