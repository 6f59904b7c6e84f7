namespace Cargoway.Game.Tests.Content;

/// <summary>A level that is not built yet tells the player so and offers the way back; a built one does not.</summary>
[Collection("LevelNo")]
public class NotBuiltLevelTests
{
    // Every level of the registry, built or not.
    public static TheoryData<int, bool> Levels()
    {
        var rows = new TheoryData<int, bool>();
        foreach (var row in LevelTable.Rows) rows.Add(row.Index, !row.Built);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Only_a_level_not_built_yet_shows_the_notice_and_its_button_leads_home(int level, bool notBuilt)
    {
        LEVELSELECTED.LevelNo = level;
        using var host = ShippedContent.Host();
        host.Load("GamePlay");
        host.Step(2);
        var number = host.Get<GamePlay>("GameController").levelsnumber[level];
        var notice = number.Find("NotBuilt");
        Assert.Equal(notBuilt, notice is { ActiveInHierarchy: true });
        if (!notBuilt) return;

        Assert.True(host.Press(notice!.Path + "/Home"));
        host.Step();
        Assert.Equal("Main menu", host.Engine.CurrentScene?.Name);
    }

    // Every level of the registry not built yet.
    public static TheoryData<int> NotBuilt()
    {
        var rows = new TheoryData<int>();
        foreach (var row in LevelTable.NotBuilt) rows.Add(row.Index);
        return rows;
    }

    [Theory]
    [MemberData(nameof(NotBuilt))]
    public void No_skip_button_shows_over_the_notice_of_a_level_not_built_yet(int level)
    {
        LEVELSELECTED.LevelNo = level;
        using var host = ShippedContent.Host();
        host.Load("GamePlay");
        var game = host.Get<GamePlay>("GameController");

        for (int frame = 0; frame < 60 * 20; frame++)
        {
            host.Step();
            var shown = game.okbutton.Where(b => b.ActiveInHierarchy).Select(b => b.Path).ToArray();
            Assert.True(shown.Length == 0, $"frame {frame}: {string.Join(", ", shown)} shows over the notice");
        }
        Assert.True(game.levelsnumber[level].Find("NotBuilt") is { ActiveInHierarchy: true });
    }
}
