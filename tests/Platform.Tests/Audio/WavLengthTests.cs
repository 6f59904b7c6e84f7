/*
 * Checks that WavInfo works out a clip's length from the chunks of a WAV file and refuses unusable
 * files with a reason. Wav builds whole files in memory, with real data bytes, extra chunks and a
 * data size that may differ from the truth; the refused files are written out as strings.
 */
using System.Text;
using Cargoway.Platform.Sound;

namespace Cargoway.Platform.Tests.Audio;

public class WavLengthTests
{
    /// <summary>A RIFF/WAVE file: a format chunk, optional chunks before the data, and the data chunk.</summary>
    private static MemoryStream Wav(int rate, int channels, int bits, int dataBytes, int declaredDataBytes, params (string Id, int Size)[] before)
    {
        // The body is built first because its length goes into the RIFF header. The writers are
        // left undisposed, since disposing one would close its stream.
        var body = new MemoryStream();
        var w = new BinaryWriter(body);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt ")); w.Write(16);
        w.Write((short)1); w.Write((short)channels); w.Write(rate); w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8)); w.Write((short)bits);
        foreach (var (id, size) in before)
        {
            w.Write(Encoding.ASCII.GetBytes(id)); w.Write(size);
            // A chunk of size 17 is followed by 18 bytes, while its size field still says 17.
            w.Write(new byte[size + (size & 1)]); // chunks are padded to an even length
        }
        // The declared size can differ from the bytes written. With -1 every bit of the field is
        // set, and the length must come from the 8000 bytes present: at 16000 a second, 0.5 s.
        w.Write(Encoding.ASCII.GetBytes("data")); w.Write(declaredDataBytes);
        w.Write(new byte[dataBytes]);
        var file = new MemoryStream();
        var fw = new BinaryWriter(file);
        fw.Write(Encoding.ASCII.GetBytes("RIFF")); fw.Write((int)body.Length); fw.Write(body.ToArray());
        // Rewound, because the reader starts at the current position.
        file.Position = 0;
        return file;
    }

    public static readonly TheoryData<string, MemoryStream, double> Lengths = new()
    {
        { "44.1 kHz stereo 16-bit, one second", Wav(44100, 2, 16, 176400, 176400), 1.0 },
        { "8 kHz mono 8-bit, half a second", Wav(8000, 1, 8, 4000, 4000), 0.5 },
        { "chunks of odd and even size before the data", Wav(4000, 2, 16, 4000, 4000, ("LIST", 17), ("cue ", 4)), 0.25 },
        { "data size left at its maximum by a streaming writer", Wav(8000, 1, 16, 8000, -1), 0.5 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void The_length_is_the_data_bytes_over_the_bytes_per_second(string _, MemoryStream wav, double seconds)
        => Assert.Equal(seconds, WavInfo.Read(wav, "clip.wav").LengthSeconds, 6);

    [Theory]
    [InlineData("RIFF\x10\0\0\0AVI LIST", "RIFF/WAVE header")]
    [InlineData("RIFF\x0c\0\0\0WAVEfmt \x10\0\0\0\x01\0\x01\0\x40\x1f\0\0\x40\x1f\0\0\x01\0\x08\0", "no sound data chunk")]
    [InlineData("RIFF\x0c\0\0\0WAVEdata\x04\0\0\0abcd", "before its format chunk")]
    public void A_file_that_is_not_usable_sound_is_refused_with_the_reason(string bytes, string reason)
    {
        // Latin-1 turns each character up to 255 into one byte, so the escapes in the strings
        // arrive as written.
        var e = Assert.Throws<InvalidDataException>(() => WavInfo.Read(new MemoryStream(Encoding.Latin1.GetBytes(bytes)), "clip.wav"));
        Assert.Contains(reason, e.Message);
    }
}
