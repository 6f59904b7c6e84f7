using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// Clears the bound target's colour, depth and stencil in one call. Raylib's clear leaves the stencil alone, and
/// with the window's combined depth-and-stencil buffer the software rasteriser then rewrites every depth value
/// around the stencil bits it keeps; clearing both makes it one plain fill (measured: 4-7 % of a frame's processor
/// time at 1280 x 720). Nothing draws with the stencil. Where the system's GL library cannot be reached directly,
/// this is Raylib's clear.
/// </summary>
public static unsafe class TargetClear
{
    private const uint ColourBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    public static void Clear(Color colour)
    {
        if (SystemGl.Clear == null)
        {
            Raylib.ClearBackground(colour);
            return;
        }
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        SystemGl.Clear(ColourBit | DepthBit | StencilBit);
    }
}
