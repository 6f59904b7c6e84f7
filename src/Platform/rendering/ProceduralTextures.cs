using System.Numerics;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// The game's generated surface textures, by name. Every texture is built from a fixed seed, so each run draws
/// the same road. A road is a box or plane that runs along its local Z: the markings run along v.
/// </summary>
public static class ProceduralTextures
{
    public const string Asphalt = "asphalt";
    public const string Bays = "bays";
    public const string Grass = "grass";
    public const string Gravel = "gravel";
    public const string Snow = "snow";

    public static readonly IReadOnlyList<string> Names = new[] { Asphalt, Bays, Grass, Gravel, Snow };

    /// <summary>Pixels across a texture: small, they are repeated by the metre.</summary>
    private const int Side = 128;
    /// <summary>Metres of road one asphalt copy covers: a 4 m dash, then a 4 m gap.</summary>
    private const float AsphaltRepeatMetres = 8f;
    private const float GrassRepeatMetres = 6f;
    private const float GravelRepeatMetres = 3f;
    private const float SnowRepeatMetres = 8f;

    public static bool IsKnown(string? name) => name is not null && Names.Contains(name);

    /// <summary>Builds the texture of that name; an unknown name is an error that lists the known ones.</summary>
    public static ProceduralTexture Create(string name) => name switch
    {
        Asphalt => Paint(name, new Vector2(0, AsphaltRepeatMetres), AsphaltPixel),
        Bays => Paint(name, Vector2.Zero, BayPixel),
        Grass => Paint(name, new Vector2(GrassRepeatMetres), GrassPixel),
        Gravel => Paint(name, new Vector2(GravelRepeatMetres), GravelPixel),
        Snow => Paint(name, new Vector2(SnowRepeatMetres), SnowPixel),
        _ => throw new ArgumentException($"there is no procedural texture named \"{name}\" (known: {string.Join(", ", Names)})", nameof(name)),
    };

    private static ProceduralTexture Paint(string name, Vector2 tile, Func<float, float, int, int, (float r, float g, float b)> pixel)
    {
        var bytes = new byte[Side * Side * 4];
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                var (r, g, b) = pixel((x + 0.5f) / Side, (y + 0.5f) / Side, x, y);
                int i = (y * Side + x) * 4;
                bytes[i] = ToByte(r);
                bytes[i + 1] = ToByte(g);
                bytes[i + 2] = ToByte(b);
                bytes[i + 3] = 255;
            }
        return new ProceduralTexture(name, Side, Side, bytes, tile);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Repeatable noise in 0..1 from a pixel and a seed (integer hash, no state).</summary>
    private static float Noise(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>Noise that wraps at the texture's edge, smoothed over cells of <paramref name="cell"/> pixels.</summary>
    private static float Blotches(int x, int y, int cell, int seed)
    {
        int cells = Side / cell;
        float fx = (float)x / cell, fy = (float)y / cell;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = fx - x0, ty = fy - y0;
        tx = tx * tx * (3 - 2 * tx);
        ty = ty * ty * (3 - 2 * ty);
        float n00 = Noise(x0 % cells, y0 % cells, seed), n10 = Noise((x0 + 1) % cells, y0 % cells, seed);
        float n01 = Noise(x0 % cells, (y0 + 1) % cells, seed), n11 = Noise((x0 + 1) % cells, (y0 + 1) % cells, seed);
        return n00 + (n10 - n00) * tx + (n01 - n00) * ty + (n00 - n10 - n01 + n11) * tx * ty;
    }

    private static (float, float, float) AsphaltBase(int x, int y)
    {
        float grain = (Noise(x, y, 1) - 0.5f) * 0.05f + (Blotches(x, y, 16, 2) - 0.5f) * 0.04f;
        float v = 0.24f + grain;
        return (v, v, v * 1.04f);
    }

    private static (float, float, float) AsphaltPixel(float u, float v, int x, int y)
    {
        bool edgeLine = u is > 0.04f and < 0.07f or > 0.93f and < 0.96f;
        bool centreDash = u is > 0.485f and < 0.515f && v < 0.5f;
        if (edgeLine || centreDash)
        {
            float wear = 0.85f + Noise(x, y, 3) * 0.12f;
            return (wear, wear, wear * 0.97f);
        }
        return AsphaltBase(x, y);
    }

    private static (float, float, float) BayPixel(float u, float v, int x, int y)
    {
        // One bay per face: a white outline with a yellow stop bar across the far end.
        const float line = 0.05f;
        bool outline = u < line || u > 1 - line || v > 1 - line;
        bool stopBar = v < 0.12f && v > 0.12f - line;
        if (outline) return (0.9f, 0.9f, 0.88f);
        if (stopBar) return (0.95f, 0.78f, 0.15f);
        return AsphaltBase(x, y);
    }

    private static (float, float, float) GrassPixel(float u, float v, int x, int y)
    {
        float patch = Blotches(x, y, 32, 4);
        float blade = Noise(x, y, 5);
        // Kept dark: a clear day's white ambient light lifts it a lot.
        float g = 0.30f + patch * 0.10f + (blade - 0.5f) * 0.08f;
        return (g * 0.62f, g, g * 0.35f);
    }

    private static (float, float, float) GravelPixel(float u, float v, int x, int y)
    {
        float stone = Blotches(x, y, 4, 6);
        float speck = Noise(x, y, 7);
        float k = 0.36f + (stone - 0.5f) * 0.26f + (speck - 0.5f) * 0.10f;
        return (k * 1.05f, k, k * 0.9f);
    }

    private static (float, float, float) SnowPixel(float u, float v, int x, int y)
    {
        float drift = Blotches(x, y, 32, 8);
        float sparkle = Noise(x, y, 9) > 0.985f ? 0.05f : 0f;
        float w = 0.88f + drift * 0.08f + sparkle;
        return (w * 0.96f, w * 0.98f, w);
    }
}
