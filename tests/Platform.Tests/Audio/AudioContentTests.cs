/*
 * Checks the shipped sound files and the two classes that read them. WavInfo takes format and
 * length from a WAV header, and AudioClipCache turns a content path into a clip, with a caption if
 * a text file of the same name stands beside the sound. The tests of shipped files read the real
 * audio folder and fail when a file there breaks the format, length or size limits; the header
 * tests use bytes built in memory by Header.
 */
using System.Text;
using Cargoway.Platform.Sound;
using Cargoway.Platform.Tests.Animation;

namespace Cargoway.Platform.Tests.Audio;

/// <summary>The sound files in content/audio, as tools/make-sounds.sh makes them.</summary>
public class AudioContentTests
{
    /// <summary>
    /// Eight times 1024 squared, or 8,388,608 bytes. The sum in the size test takes in every file
    /// directly in the folder, captions included.
    /// </summary>
    private const long MaxFolderBytes = 8L * 1024 * 1024;
    private static string Folder => Path.Combine(TestContent.Folder, "audio");

    /// <summary>
    /// Listed from the folder, so a newly added .wav file is held to the format without being named
    /// here.
    /// </summary>
    public static TheoryData<string> Clips => new(Directory.GetFiles(Folder, "*.wav").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_a_mono_22050_hz_16_bit_wav(string file)
    {
        using var stream = File.OpenRead(Path.Combine(Folder, file));
        var info = WavInfo.Read(stream, file);
        Assert.Equal((1, 22050, 16), (info.Channels, info.SampleRate, info.BitsPerSample));
        Assert.True(info.LengthSeconds > 0.3, $"{file} lasts {info.LengthSeconds} s");
    }

    [Fact]
    public void The_sound_folder_stays_under_eight_megabytes()
    {
        long bytes = Directory.GetFiles(Folder).Sum(f => new FileInfo(f).Length);
        Assert.InRange(bytes, 1, MaxFolderBytes);
    }

    /// <summary>
    /// The limits are inclusive, so equal ones ask for an exact length: engine_idle must last 4 s
    /// and reverse_beep 1 s. A null caption is a check too, as the clip must then have none.
    /// </summary>
    [Theory]
    [InlineData("audio/engine_idle.wav", 4, 4, null)]
    [InlineData("audio/menu_music.wav", 20, 40, null)]
    [InlineData("audio/game_music.wav", 20, 40, null)]
    [InlineData("audio/horn.wav", 0.5, 2, null)]
    [InlineData("audio/horn2.wav", 0.5, 2, null)]
    [InlineData("audio/blast.wav", 1, 4, null)]
    [InlineData("audio/gate_beep.wav", 0.5, 2, null)]
    [InlineData("audio/bump.wav", 0.3, 1, null)]
    [InlineData("audio/reverse_beep.wav", 1, 1, null)]
    [InlineData("audio/indicator_tick.wav", 0.3, 0.5, null)]
    [InlineData("audio/air_hiss.wav", 0.5, 1.5, null)]
    [InlineData("audio/gate_ahead.wav", 1, 6, "Drive carefully, the gate is ahead.")]
    [InlineData("audio/park_bay.wav", 1, 6, "Park in the marked bay.")]
    [InlineData("audio/checkpoint.wav", 1, 6, "Checkpoint reached.")]
    [InlineData("audio/snow_ahead.wav", 1, 6, "Watch out, snow ahead.")]
    public void A_clip_has_its_length_and_a_voice_line_its_caption(string path, double shortest, double longest, string? caption)
    {
        var clip = new AudioClipCache(TestContent.Folder).Get(path);
        Assert.InRange(clip.LengthSeconds, shortest, longest);
        Assert.Equal(caption, clip.Caption);
    }

    /// <summary>
    /// Starts from the text files, so a caption without its .wav fails when the cache looks for the
    /// sound. The text is trimmed before comparing, so a line break at the end of the file does not
    /// matter.
    /// </summary>
    [Fact]
    public void Every_caption_file_stands_beside_its_voice_line()
    {
        var captions = Directory.GetFiles(Folder, "*.txt");
        Assert.True(captions.Length >= 10, $"{captions.Length} voice lines");
        var cache = new AudioClipCache(TestContent.Folder);
        foreach (var txt in captions)
        {
            var clip = cache.Get("audio/" + Path.ChangeExtension(Path.GetFileName(txt), ".wav"));
            Assert.Equal(File.ReadAllText(txt).Trim(), clip.Caption);
        }
    }

    /// <summary>
    /// A leading slash must not make a second entry: both spellings have to give the very same
    /// object.
    /// </summary>
    [Fact]
    public void The_clip_cache_makes_each_clip_once_and_names_a_missing_one()
    {
        var cache = new AudioClipCache(TestContent.Folder);
        Assert.Same(cache.Get("audio/horn.wav"), cache.Get("/audio/horn.wav"));
        var e = Assert.Throws<FileNotFoundException>(() => cache.Get("audio/nothing.wav"));
        Assert.Contains("audio/nothing.wav", e.Message);
    }

    /// <summary>
    /// Length is data bytes divided by rate, channels and bytes per sample: 44100 / (22050 × 1 × 2)
    /// is 1 s, 44100 / (44100 × 2 × 2) is 0.25 s, and 4000 / (8000 × 1 × 1) is 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(1, 22050, 16, 44100, 1.0)]
    [InlineData(2, 44100, 16, 44100, 0.25)]
    [InlineData(1, 8000, 8, 4000, 0.5)]
    public void A_wav_header_gives_the_format_and_length(int channels, int rate, int bits, int dataBytes, double seconds)
    {
        var info = WavInfo.Read(new MemoryStream(Header(channels, rate, bits, dataBytes)), "made.wav");
        Assert.Equal(new WavInfo(channels, rate, bits, dataBytes), info);
        Assert.Equal(seconds, info.LengthSeconds, 9);
    }

    /// <summary>
    /// The empty file has to give the same named error as the wrong format, not an end-of-stream
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("OggS not a wav at all", "not a WAV file")]
    [InlineData("", "not a WAV file")]
    public void A_file_that_is_not_a_wav_is_named_in_the_error(string content, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavInfo.Read(new MemoryStream(Encoding.ASCII.GetBytes(content)), "audio/odd.wav"));
        Assert.Contains("audio/odd.wav", e.Message);
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Writes a header without any samples: the data chunk only declares its size, so a reader has
    /// to take the length from there and not from the bytes that follow.
    /// </summary>
    private static byte[] Header(int channels, int rate, int bits, int dataBytes)
    {
        var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF")); w.Write(36 + dataBytes); w.Write(Encoding.ASCII.GetBytes("WAVE"));
        // The chunk stands before the format, so a reader must skip what it does not know. It
        // declares 3 bytes but takes up 4; skipping only 3 would put the reader one byte short of
        // "fmt ".
        w.Write(Encoding.ASCII.GetBytes("LIST")); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); // an odd-sized chunk is padded
        // Format tag 1 is plain PCM. The casts matter, because these fields are 16 bits wide and
        // an int would shift everything behind them.
        w.Write(Encoding.ASCII.GetBytes("fmt ")); w.Write(16); w.Write((short)1); w.Write((short)channels);
        w.Write(rate); w.Write(rate * channels * bits / 8); w.Write((short)(channels * bits / 8)); w.Write((short)bits);
        w.Write(Encoding.ASCII.GetBytes("data")); w.Write(dataBytes);
        w.Flush();
        return ms.ToArray();
    }
}
