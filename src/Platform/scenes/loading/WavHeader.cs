using System.Buffers.Binary;

namespace Cargoway.Platform.Scenes.Loading;

/// <summary>
/// The length of a RIFF/WAVE file from its header: data bytes over bytes per second. Chunks other than "fmt "
/// and "data" are skipped (word-aligned). A data size larger than the file (left so by streaming writers) is
/// cut to what the file holds.
/// </summary>
internal static class WavHeader
{
    public static double ReadSeconds(Stream stream)
    {
        Span<byte> head = stackalloc byte[12];
        if (!ReadExactly(stream, head) || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("it does not start with a RIFF/WAVE header");

        uint bytesPerSecond = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (ReadExactly(stream, chunk))
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException("its format chunk is too short");
                if (!ReadExactly(stream, fmt)) throw new InvalidDataException("its format chunk is cut short");
                bytesPerSecond = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..12]);
                Skip(stream, size - 16 + (size & 1));
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (bytesPerSecond == 0) throw new InvalidDataException("its data chunk comes before a valid format chunk");
                long available = stream.Length - stream.Position;
                return Math.Min(size, available) / (double)bytesPerSecond;
            }
            else Skip(stream, size + (size & 1));
        }
        throw new InvalidDataException("it has no data chunk");
    }

    private static bool ReadExactly(Stream stream, Span<byte> buffer)
    {
        try { stream.ReadExactly(buffer); return true; }
        catch (EndOfStreamException) { return false; }
    }

    private static void Skip(Stream stream, long bytes) => stream.Seek(bytes, SeekOrigin.Current);
}
