using System.Buffers.Binary;
using System.Text;

namespace Cargoway.Platform.Sound;

/// <summary>The format and length of a PCM WAV file, read from its header chunks.</summary>
public readonly record struct WavInfo(int Channels, int SampleRate, int BitsPerSample, long DataBytes)
{
    public double LengthSeconds => SampleRate > 0 && Channels > 0 && BitsPerSample > 0
        ? DataBytes / (double)(SampleRate * Channels * (BitsPerSample / 8)) : 0;

    /// <summary>Reads the header; throws <see cref="InvalidDataException"/> naming the file when it is not a PCM WAV.</summary>
    public static WavInfo Read(Stream stream, string name)
    {
        Span<byte> head = stackalloc byte[12];
        if (stream.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12 || !Is(head[..4], "RIFF") || !Is(head[8..12], "WAVE"))
            throw new InvalidDataException($"{name} is not a WAV file (no RIFF/WAVE header)");

        int channels = 0, rate = 0, bits = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (Is(chunk[..4], "fmt "))
            {
                if (size < 16 || stream.ReadAtLeast(fmt, 16, throwOnEndOfStream: false) < 16)
                    throw new InvalidDataException($"{name} has a short format chunk");
                int format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                // 1: integer PCM; 0xFFFE: the extended header, which sox writes for some formats.
                if (format != 1 && format != 0xFFFE) throw new InvalidDataException($"{name} is not integer PCM (format {format})");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                Skip(stream, size - 16 + (size & 1));
            }
            else if (Is(chunk[..4], "data"))
            {
                if (channels == 0) throw new InvalidDataException($"{name} has its sound data before its format chunk");
                // A size left at its maximum means "to the end of the file" (written by a stream that could not seek back).
                long bytes = size == uint.MaxValue && stream.CanSeek ? stream.Length - stream.Position : size;
                return new WavInfo(channels, rate, bits, bytes);
            }
            else Skip(stream, size + (size & 1));
        }
        throw new InvalidDataException($"{name} has no sound data chunk");
    }

    private static bool Is(ReadOnlySpan<byte> bytes, string tag) => Encoding.ASCII.GetString(bytes) == tag;

    private static void Skip(Stream stream, long bytes)
    {
        if (bytes <= 0) return;
        if (stream.CanSeek) { stream.Seek(bytes, SeekOrigin.Current); return; }
        Span<byte> sink = stackalloc byte[512];
        while (bytes > 0)
        {
            int n = stream.Read(sink[..(int)Math.Min(sink.Length, bytes)]);
            if (n == 0) return;
            bytes -= n;
        }
    }
}
