namespace Cargoway.Game.Tests.Content;

/// <summary>
/// A level that is not built yet tells the player so, with no skip button over the notice, and offers the way back;
/// a built one does not. (With every level of the registry built, only the second half has rows to act on.)
/// </summary>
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
        var game = host.Get<GamePlay>("GameController");
        var notice = game.levelsnumber[level].Find("NotBuilt");
        Assert.Equal(notBuilt, notice is { ActiveInHierarchy: true });
        if (!notBuilt) return;

        // Over the time an intro would take, no skip button shows over the notice.
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            host.Step();
            var shown = game.okbutton.Where(b => b.ActiveInHierarchy).Select(b => b.Path).ToArray();
            Assert.True(shown.Length == 0, $"frame {frame}: {string.Join(", ", shown)} shows over the notice");
        }
        Assert.True(notice!.ActiveInHierarchy);

        Assert.True(host.Press(notice!.Path + "/Home"));
        host.Step();
        Assert.Equal("Main menu", host.Engine.CurrentScene?.Name);
    }
}
