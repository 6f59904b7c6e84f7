/*
 * Decodes a PNG file into plain RGBA bytes so that tests can measure colours in screenshots. Load
 * walks the chunks, inflates the joined image data, undoes the row filters and widens the pixels
 * to four channels. Pixel indexes the result, and Mean and Count scan rectangles through it.
 */
using System.IO.Compression;

namespace Cargoway.Desktop.Tests;

/// <summary>Reads the 8-bit RGB or RGBA, non-interlaced PNGs the game writes, into RGBA bytes (rows from the top).</summary>
public sealed class PngReader
{
    private PngReader(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public (int R, int G, int B) Pixel(int x, int y)
    {
        // Needs x below Width: a larger x would land in a later row. For a width of 1280, pixel
        // (10, 2) starts at (2560 + 10) * 4 = 10280.
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    /// <summary>The mean colour of a rectangle of pixels.</summary>
    public (double R, double G, double B) Mean(int x0, int y0, int x1, int y1)
    {
        // The right and bottom edges are exclusive, and an empty rectangle gives NaN, since 0.0 is
        // divided by 0.
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++) { var p = Pixel(x, y); r += p.R; g += p.G; b += p.B; n++; }
        return (r / n, g / n, b / n);
    }

    public int Count(int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> where)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++) if (where(Pixel(x, y))) n++;
        return n;
    }

    public static PngReader Load(string path)
    {
        using var file = File.OpenRead(path);
        using var reader = new BinaryReader(file);
        var signature = reader.ReadBytes(8);
        if (!signature.SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 })) throw new InvalidDataException($"{path} is not a PNG");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // A chunk is length, type, data and CRC. Unhandled types are still read in full, which
        // keeps the reader at the start of the next chunk.
        while (true)
        {
            int length = BigEndian(reader.ReadBytes(4));
            string type = System.Text.Encoding.ASCII.GetString(reader.ReadBytes(4));
            var data = reader.ReadBytes(length);
            reader.ReadBytes(4); // CRC
            if (type == "IHDR")
            {
                width = BigEndian(data[..4]);
                height = BigEndian(data[4..8]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException($"{path}: only 8-bit non-interlaced images are read");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"{path}: colour type {data[9]} is not read") };
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
        }
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        var raw = inflated.ToArray();

        // Inflated rows are stride + 1 bytes long, led by their filter number. An RGB row 1280
        // wide has 3840 colour bytes, so 3841 in all.
        int stride = width * channels;
        var rows = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int value = raw[y * (stride + 1) + 1 + x];
                // Neighbours come from the already decoded rows, one whole pixel back, and count
                // as 0 outside the image. That is why decoding must go top down and left to right.
                int left = x >= channels ? rows[y * stride + x - channels] : 0;
                int up = y > 0 ? rows[(y - 1) * stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"{path}: unknown row filter {filter}"),
                };
                // The cast keeps the sum modulo 256, as PNG filtering requires: 200 + 100 becomes
                // 44.
                rows[y * stride + x] = (byte)(value + predicted);
            }
        }
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            rgba[4 * i] = rows[channels * i];
            rgba[4 * i + 1] = rows[channels * i + 1];
            rgba[4 * i + 2] = rows[channels * i + 2];
            rgba[4 * i + 3] = channels == 4 ? rows[channels * i + 3] : (byte)255;
        }
        return new PngReader(width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 100, 50 and 60
    /// the estimate is 90, the distances are 10, 40 and 30, and the result is 100.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// PNG stores integers high byte first: 0, 0, 5, 0 is 1280.
    /// </summary>
    private static int BigEndian(byte[] b) => (b[0] << 24) | (b[1] << 16) | (b[2] << 8) | b[3];
}
