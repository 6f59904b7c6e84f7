/*
 * Checks who gets a frame's input around a full-screen promotion. Until the advert shows, Take
 * hands back the very same input object. Once it shows, the game gets neither keys nor the
 * pointer's release, and the dismiss callback runs only for a fresh Escape or a release on the
 * close box.
 */
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Rendering;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Desktop.Tests;

public class PromotionTakeTests
{
    private const int Width = 1280, Height = 720;

    [Theory]
    [InlineData("a fresh Escape", false, true, "none", true)]
    [InlineData("an Escape held since before it opened", true, true, "none", false)]
    [InlineData("a click let go on its close box", false, false, "close box", true)]
    [InlineData("a click let go elsewhere", false, false, "elsewhere", false)]
    public void The_full_screen_promotion_takes_the_input_and_closes_only_on_a_fresh_escape_or_its_close_box(
        string what, bool escapeBefore, bool escapeNow, string click, bool closes)
    {
        var ads = new RecordingAdvertising();
        var services = HeadlessHost.CreateTestServices();
        services.Ads = ads;
        var engine = new Engine(new CodeSceneSource(), services);
        int dismissed = 0;
        var take = new PromotionTake(() => { dismissed++; ads.CloseFullScreenAdvert(); });

        var before = new FrameInput();
        // This earlier frame also tells Take which keys were already down, so an Escape present in
        // both frames is not a fresh press.
        if (escapeBefore) before.KeysDown.Add("Escape");
        Assert.Same(before, take.Take(engine, before, Width, Height)); // nothing shows yet: the game gets it all

        ads.ShowFullScreenAdvert();
        var box = PromotionLayout.CloseBox(Width, Height);
        var now = new FrameInput { Pointer = click == "close box" ? new(box.X + box.Width / 2, box.Y + box.Height / 2) : new(5, 5) };
        // W has no part in closing, so its absence afterwards shows that ordinary keys are
        // withheld too.
        now.KeysDown.Add("W");
        if (escapeNow) now.KeysDown.Add("Escape");
        now.PointerReleased = click != "none";
        var given = take.Take(engine, now, Width, Height);

        Assert.True((dismissed == 1) == closes, $"{what}: closed {dismissed} times");
        Assert.Empty(given.KeysDown);
        Assert.False(given.PointerReleased, $"{what}: the game heard the click");
        // The pointer's position still passes through; only the release is held back.
        Assert.Equal(now.Pointer, given.Pointer);
    }
}
