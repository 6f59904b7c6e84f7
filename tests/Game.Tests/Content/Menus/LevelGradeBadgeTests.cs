/*
 * Saves level completions and parking grades in an in-memory store, opens the menu on it, then
 * walks both level lists and compares the star text on the buttons.
 */
using Cargoway.Platform.Services;
using Cargoway.Platform.UI;

namespace Cargoway.Game.Tests.Content.Menus;

/// <summary>The best parking grade of each level, on its button in the level lists.</summary>
[Collection("LevelNo")]
public class LevelGradeBadgeTests
{
    [Fact]
    public void Each_level_button_shows_the_best_grade_saved_for_its_level_and_nothing_without_one()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("levels0", 1);
        store.SetInt("levels1", 1);
        // Keys count levels from 0 and buttons from 1: parkingStars11 = 2 shows on button 12 as
        // two filled stars and one hollow.
        store.SetInt("parkingStars0", 3);
        store.SetInt("parkingStars1", 1);
        store.SetInt("parkingStars11", 2);
        using var content = new MenuContent(store).OpenMenu();

        content.GoToLevelList(1);
        Assert.Equal("\u2605\u2605\u2605", Stars(1));
        Assert.Equal("\u2605\u2606\u2606", Stars(2));
        Assert.Equal("", Stars(3));
        // Back leads to the mode panel; GoToLevelList would need the main panel's Play button.
        content.Click(MenuContent.DrivingLevels + "/Card/Back");
        content.Click(MenuContent.ImpossibleMode);
        content.Step();
        Assert.Equal("\u2605\u2605\u2606", Stars(12));
        Assert.Equal("", Stars(11));
        Assert.Empty(content.Problems);

        string Stars(int number) => content.Get<Label>(MenuContent.LevelButton(number).button + "/Stars").Text;
    }
}
