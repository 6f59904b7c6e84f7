using System.Diagnostics;
using Raylib_cs;

namespace Cargoway.Desktop.Sound;

/// <summary>
/// Whether the opened sound device plays in real time. A null device (a test machine's, a virtual display's) takes
/// sound as fast as it is given, and its mixing thread then spins a whole core and holds the audio lock that the
/// frame's music updates wait on. A real device drains a stream no faster than it plays it.
/// </summary>
public static unsafe class DevicePacing
{
    private const uint Rate = 22050;
    // About 46 ms of sound a buffer: a real device asks for one or two while the probe lasts.
    private const int BufferFrames = 1024;
    private const int ProbeMilliseconds = 60;
    // Played seconds beyond this many times the probe's length, plus a margin, mean the device is not paced.
    private const double RealTimeFactor = 4;
    private const double MarginSeconds = 0.3;

    /// <summary>Plays a short silent stream and counts how much of it the device took (about 60 ms).</summary>
    public static bool DrainsFasterThanRealTime()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(Rate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        var silence = new short[BufferFrames];
        int buffers = 0;
        var clock = Stopwatch.StartNew();
        try
        {
            Raylib.PlayAudioStream(stream);
            fixed (short* samples = silence)
                while (clock.ElapsedMilliseconds < ProbeMilliseconds)
                {
                    if (!Raylib.IsAudioStreamProcessed(stream)) { Thread.Sleep(1); continue; }
                    Raylib.UpdateAudioStream(stream, samples, BufferFrames);
                    buffers++;
                }
        }
        finally
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
        }
        double played = buffers * (double)BufferFrames / Rate;
        return played > RealTimeFactor * clock.Elapsed.TotalSeconds + MarginSeconds;
    }
}
