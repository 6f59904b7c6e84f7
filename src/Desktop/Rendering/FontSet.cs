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
    private readonly Action<string> _report;
    private bool _available;

    public FontSet(string fontPath, Action<string> reportMissing)
    {
        _path = fontPath;
        _report = reportMissing;
        string? problem = FileProblem(fontPath);
        _available = problem is null;
        if (problem is not null) reportMissing($"the font {fontPath} {problem}; texts fall back to the built-in pixel font");
    }

    /// <summary>Why the file cannot be the game's font (missing, or not a TrueType or OpenType file), or null.</summary>
    public static string? FileProblem(string path)
    {
        if (!File.Exists(path)) return "is missing";
        Span<byte> head = stackalloc byte[4];
        try
        {
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(head, 4, throwOnEndOfStream: false) < 4) return "cannot be read (too short to be a font)";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"cannot be read ({e.Message})"; }
        // TrueType outlines, the old Apple tag, OpenType with CFF outlines, a collection.
        bool known = head.SequenceEqual(new byte[] { 0, 1, 0, 0 }) || head.SequenceEqual("true"u8) || head.SequenceEqual("OTTO"u8) || head.SequenceEqual("ttcf"u8);
        return known ? null : "cannot be read (not a TrueType or OpenType font)";
    }

    public Vector2 Measure(string text, float pixelHeight)
        => Raylib.MeasureTextEx(FontFor(pixelHeight), text, pixelHeight, pixelHeight * SpacingPerPixel);

    public void Draw(string text, Vector2 position, float pixelHeight, Color color)
        => Raylib.DrawTextEx(FontFor(pixelHeight), text, position, pixelHeight, pixelHeight * SpacingPerPixel, color);

    /// <summary>
    /// Draws UTF-8 text that ends in a zero byte: a figure written into a kept buffer every frame (the frame time)
    /// is drawn without making a string.
    /// </summary>
    public unsafe void Draw(ReadOnlySpan<byte> utf8, Vector2 position, float pixelHeight, Color color)
    {
        if (utf8.IsEmpty || utf8[^1] != 0) throw new ArgumentException("the text must end in a zero byte", nameof(utf8));
        fixed (byte* text = utf8)
            Raylib.DrawTextEx(FontFor(pixelHeight), (sbyte*)text, position, pixelHeight, pixelHeight * SpacingPerPixel, color);
    }

    private Font FontFor(float pixelHeight)
    {
        if (!_available) return Raylib.GetFontDefault();
        int index = Sizes.Length - 1;
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelHeight) { index = i; break; }
        if (_fonts[index] is { } loaded) return loaded;
        var font = Raylib.LoadFontEx(_path, Sizes[index], FontGlyphs.CodePoints, FontGlyphs.CodePoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            // A font whose header looked right but whose glyphs could not be made: the library fell back on its own.
            _available = false;
            _report($"the font {_path} cannot be read (no glyphs could be made from it); texts fall back to the built-in pixel font");
            return Raylib.GetFontDefault();
        }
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
