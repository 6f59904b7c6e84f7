using Cargoway.Desktop.Hosting;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Tests;

public class KeysHeldOverTests
{
    private const int Width = 1280, Height = 720;

    /// <summary>The settings page or the promotion, open, and what the game gets of a frame's input through it.</summary>
    private static (Func<FrameInput, FrameInput> Take, Func<bool> Open) Opened(string page)
    {
        if (page == "settings page")
        {
            var settings = new SettingsTake(new SettingsPage(new GameSettings(), _ => { }));
            settings.Page.Open();
            return (settings.Take, () => settings.Page.IsOpen);
        }
        var ads = new RecordingAdvertising();
        var services = HeadlessHost.CreateTestServices();
        services.Ads = ads;
        var engine = new Engine(new CodeSceneSource(), services);
        var promotion = new PromotionTake(ads.CloseFullScreenAdvert);
        ads.ShowFullScreenAdvert();
        return (raw => promotion.Take(engine, raw, Width, Height), () => ads.FullScreenAdvertShowing);
    }

    private static FrameInput Keys(params string[] keys)
    {
        var input = new FrameInput();
        foreach (var key in keys) input.KeysDown.Add(key);
        return input;
    }

    [Theory]
    [InlineData("settings page")]
    [InlineData("promotion")]
    public void The_escape_that_closes_a_page_reaches_the_game_only_once_it_is_let_go_and_pressed_again(string page)
    {
        var (take, open) = Opened(page);

        Assert.Empty(take(Keys("Escape")).KeysDown); // a real tap lasts several frames: this one closes the page
        Assert.False(open(), $"the {page} stayed open");
        Assert.Equal(["W"], take(Keys("Escape", "W")).KeysDown); // still held: not a fresh press for the game; W is
        Assert.Equal(["W"], take(Keys("Escape", "W")).KeysDown);
        Assert.Empty(take(Keys()).KeysDown);
        Assert.Equal(["Escape"], take(Keys("Escape")).KeysDown); // pressed again: the game's
    }
}
