namespace Cargoway.Desktop.Rendering;

/// <summary>
/// The characters the game's font carries. A font is rasterised only for the code points it is given: printable
/// ASCII, Latin-1 letters and signs, and the few typographic marks and arrows the game's texts use.
/// Anything else shows as a question mark.
/// </summary>
public static class FontGlyphs
{
    private static readonly int[] Extra =
    {
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, // dashes, quotes, bullet, ellipsis
        0x20AC, 0x2122,                                                   // euro, trade mark
        0x2190, 0x2191, 0x2192, 0x2193,                                   // arrows
        0x2713, 0x2715, 0x2605, 0x2606,                                   // tick, cross, stars filled and hollow
    };

    public static readonly int[] CodePoints =
        Enumerable.Range(0x20, 0x7F - 0x20).Concat(Enumerable.Range(0xA0, 0x100 - 0xA0)).Concat(Extra).ToArray();
}
