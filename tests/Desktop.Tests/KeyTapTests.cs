using Cargoway.Desktop.Hosting;
using Raylib_cs;

namespace Cargoway.Desktop.Tests;

/// <summary>
/// The keyboard is read once a frame: a key pressed and let go between two reads is down in neither. The window's
/// queue of presses still holds it, and the frame's input takes it from there.
/// </summary>
public class KeyTapTests
{
    private static Func<int> Queue(params KeyboardKey[] pressed)
    {
        var left = new Queue<int>(pressed.Select(k => (int)k));
        return () => left.Count > 0 ? left.Dequeue() : 0;
    }

    [Fact]
    public void A_key_tapped_between_two_frames_is_down_in_the_frame_that_follows_and_only_once()
    {
        var input = new FrameInput();
        input.KeysDown.Add("W"); // held all along: also queued on its press, still one entry
        RaylibInput.AddTapped(input, Queue(KeyboardKey.P, KeyboardKey.W, KeyboardKey.P));
        Assert.Equal(["P", "W"], input.KeysDown.Order());
    }

    [Fact]
    public void A_queued_code_the_game_has_no_name_for_is_left_out()
    {
        var input = new FrameInput();
        RaylibInput.AddTapped(input, Queue((KeyboardKey)9999, KeyboardKey.Escape));
        Assert.Equal(["Escape"], input.KeysDown);
    }
}
