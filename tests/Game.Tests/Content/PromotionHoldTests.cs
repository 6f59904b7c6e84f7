/*
 * Runs the gameplay scene with an advertising service chosen by each test and checks when a
 * full-screen promotion holds the engine and when it lets go. Host builds the services around that
 * choice, and the tests keep the OfflineAdvertising object to ask whether the promotion shows or
 * to close it. Frame counts are seconds times 60. LevelNo is static and has to be set before
 * GamePlay loads.
 */
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Services;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// The full-screen promotion never covers play: one opened while a scene loads is gone by the new scene's first
/// frame, one opened mid-drive (the AD button) holds the game beneath it until it closes, and with promotions off
/// the AD button is not there. The headless host runs the promotions' own clock after each step, as the desktop does.
/// </summary>
[Collection("LevelNo")]
public class PromotionHoldTests
{
    private const string AdButton = "Canvas/HUD/Promo";

    /// <summary>
    /// Takes the other services from the test set; only the advertising and the AdsEnabled setting
    /// differ between tests.
    /// </summary>
    private static HeadlessHost Host(IAdvertising ads, bool adsEnabled = true)
    {
        var test = HeadlessHost.CreateTestServices();
        return ShippedContent.Host(new EngineServices
        {
            Log = test.Log, Prefs = test.Prefs, Ads = ads, Analytics = test.Analytics, Device = test.Device, Random = test.Random,
            Settings = new GameSettings { AdsEnabled = adsEnabled },
        });
    }

    private static void Step(HeadlessHost host, int frames = 1) => host.Step(frames);

    [Fact]
    public void The_promotion_of_the_loading_panel_is_gone_by_the_levels_first_frame()
    {
        var ads = new OfflineAdvertising();
        using var host = Host(ads);
        host.Load("Main menu");
        Step(host);
        host.Get<LEVELSELECTED>("Menu").SelectLevels(2);
        Assert.True(ads.FullScreenAdvertShowing);

        // Steps one frame at a time, so the checks after the loop see the first frame on which
        // GamePlay is the current scene. The time limit ends a load that never finishes.
        while (host.Engine.CurrentScene?.Name != "GamePlay")
        {
            Assert.True(host.Engine.Clock.UnscaledTime < 5, "the level did not load");
            Step(host);
        }

        Assert.False(ads.FullScreenAdvertShowing, "the promotion covers the level's first frame");
        Assert.False(host.Engine.IsHeld);
    }

    [Fact]
    public void The_AD_button_mid_drive_holds_the_clock_the_truck_and_the_sequences_until_the_promotion_closes()
    {
        var ads = new OfflineAdvertising();
        LEVELSELECTED.LevelNo = 1;
        using var host = Host(ads);
        host.Load("GamePlay");
        Step(host);
        var game = host.Get<GamePlay>("GameController");
        Assert.True(host.Press(game.StartEngine!.Path));
        host.Engine.Input.KeyDown("W");
        Step(host, 2 * 60); // within the engine start's 4 s, before the music comes in
        host.Engine.Input.KeyUp("W");
        var truck = game.TruckPlayer1!.GetComponent<VehicleController>()!;
        Assert.True(truck.SpeedKmh > 5, $"the truck drives at {truck.SpeedKmh:0} km/h");

        Assert.True(host.Press(AdButton));
        Step(host);
        // Read one frame after the press, once the hold is in force; the values must then stay
        // exactly equal.
        var (at, speed, time) = (game.TruckPlayer1.Position, truck.SpeedKmh, host.Engine.Clock.Time);
        // With the 2 s already driven, these 3 s would pass the engine start's 4 s, so music
        // playing now would prove that the sequence was not held.
        Step(host, 3 * 60);

        Assert.True(ads.FullScreenAdvertShowing);
        Assert.True(host.Engine.IsHeld);
        Assert.Equal(at, game.TruckPlayer1.Position);
        Assert.Equal(speed, truck.SpeedKmh);
        Assert.Equal(time, host.Engine.Clock.Time);
        Assert.False(game.Gamesound!.IsPlaying, "the engine start's sequence ran on beneath the promotion");
        Assert.Equal(0f, host.Engine.OutputVolume);

        ads.CloseFullScreen();
        Step(host, 60);
        Assert.False(host.Engine.IsHeld);
        Assert.NotEqual(at, game.TruckPlayer1.Position);
        Assert.True(host.Engine.Clock.Time > time);
        // The 2 s before the hold, the 60 frames above and these 90 make about 4.5 s of game time,
        // just past the 4 s after which the music comes in.
        Step(host, 90);
        Assert.True(game.Gamesound.IsPlaying, "the music did not come in after the engine start");
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_promotion_mid_drive_that_nobody_clicks_closes_by_itself_and_gives_the_game_back()
    {
        var ads = new OfflineAdvertising();
        LEVELSELECTED.LevelNo = 1;
        using var host = Host(ads);
        host.Load("GamePlay");
        Step(host);
        Assert.True(host.Press(AdButton));
        // The cast drops any part of a frame, and the two extra frames leave room for the closing
        // and the release of the hold.
        Step(host, (int)(OfflineAdvertising.FullScreenSeconds * 60) + 2);

        Assert.False(ads.FullScreenAdvertShowing);
        Assert.False(host.Engine.IsHeld);
    }

    [Fact]
    public void With_promotions_off_the_AD_button_is_not_shown()
    {
        LEVELSELECTED.LevelNo = 1;
        using var host = Host(new SilentAdvertising(), adsEnabled: false);
        host.Load("GamePlay");
        host.Step(2);

        // The button's object is still found in the scene; it is only inactive.
        Assert.False(host.Find(AdButton).ActiveInHierarchy);
    }
}
