/*
 * Checks that FrameTimeOverlay.WriteText puts the text and an ending zero byte into the caller's
 * buffer and returns a length that counts both.
 */
using System.Text;
using Cargoway.Desktop.Rendering;

namespace Cargoway.Desktop.Tests;

public class FrameTimeTextTests
{
    [Theory]
    [InlineData(16.66, "16.7 ms")]
    [InlineData(4.0, "4.0 ms")]
    [InlineData(0, "0.0 ms")]
    [InlineData(250_000, "9999.9 ms")] // a long stall, kept inside the box's text
    [InlineData(double.NaN, "0.0 ms")]
    public void The_frame_time_is_written_with_one_decimal_and_an_ending_zero(double milliseconds, string shown)
    {
        var buffer = new byte[FrameTimeOverlay.TextBytes];
        // A new array is all zeros, so without this fill a missing ending zero would go unnoticed.
        buffer.AsSpan().Fill((byte)'x');
        int length = FrameTimeOverlay.WriteText(milliseconds, buffer);
        Assert.Equal(shown, Encoding.UTF8.GetString(buffer, 0, length - 1));
        Assert.Equal(0, buffer[length - 1]);
    }
}
