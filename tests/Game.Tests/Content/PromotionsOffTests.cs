using Cargoway.Platform.Hosting;
using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// With the promotions switched off the advertising service is still there and does nothing, and every way
/// between the shipped scenes still works: the splash to the menu, a level button to the level, and the
/// level's Restart, Next and Home.
/// </summary>
[Collection("LevelNo")]
public class PromotionsOffTests
{
    private const double LoadWaitSeconds = 3, Slack = 0.5;

    private static HeadlessHost Host()
    {
        var host = ShippedContent.Host();
        host.Services.Ads = new SilentAdvertising();
        return host;
    }

    [Fact]
    public void The_splash_opens_the_menu_and_a_level_button_opens_its_level()
    {
        LEVELSELECTED.LevelNo = 0;
        using var host = Host();
        host.Load("Splash");
        host.RunUntil(() => host.Engine.CurrentScene?.Name == "Main menu", 11 + Slack);
        host.Get<LEVELSELECTED>("Menu").SelectLevels(2);
        host.RunUntil(() => host.Engine.CurrentScene?.Name == "GamePlay", LoadWaitSeconds + Slack);
        host.Step(); // the level's start
        Assert.True(host.Get<GamePlay>("GameController").levelsnumber[2].ActiveInHierarchy);
        Assert.Empty(host.Log.Errors);
    }

    // The level a handler is pressed in, the handler, the scene it leads to and the level index there. Restart and
    // Home are pressed on the pause panel (the game paused); Next on the completion panel, where it runs.
    public static TheoryData<int, string, string, int> Ways => new()
    {
        { 3, nameof(GamePlay.Restart), "GamePlay", 3 },
        { 3, nameof(GamePlay.Home), "Main menu", 3 },
        { 3, nameof(GamePlay.Next), "GamePlay", 4 },
        { 9, nameof(GamePlay.Next), "Main menu", 10 },
        { 14, nameof(GamePlay.Next), "Main menu", 15 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Restart_Next_and_Home_lead_where_they_should(int level, string handler, string scene, int levelAfter)
    {
        LEVELSELECTED.LevelNo = level;
        using var host = Host();
        host.Load("GamePlay");
        host.Step(2);
        var game = host.Get<GamePlay>("GameController");
        if (handler != nameof(GamePlay.Next)) game.pause();
        typeof(GamePlay).GetMethod(handler)!.Invoke(game, null);
        host.RunUntil(() => host.Engine.CurrentScene?.Name == scene && host.Engine.Find("GameController")?.GetComponent<GamePlay>() != game,
            LoadWaitSeconds + Slack);
        Assert.Equal(levelAfter, LEVELSELECTED.LevelNo);
        Assert.Equal(1f, host.Engine.Clock.TimeScale);
        Assert.Empty(host.Log.Errors);
    }
}
