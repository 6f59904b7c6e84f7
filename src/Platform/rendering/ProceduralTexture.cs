using System.Numerics;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// A small generated texture: 8-bit RGBA pixels, rows from the top. <see cref="TileMetres"/> says how many metres
/// of a face one copy covers along u and v; 0 stretches one copy across the whole face along that axis.
/// </summary>
public sealed class ProceduralTexture
{
    public ProceduralTexture(string name, int width, int height, byte[] pixels, Vector2 tileMetres)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"texture '{name}' has {pixels.Length} bytes, {width}x{height} RGBA needs {width * height * 4}");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        TileMetres = tileMetres;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public Vector2 TileMetres { get; }

    public Rgba PixelAt(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Rgba.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
