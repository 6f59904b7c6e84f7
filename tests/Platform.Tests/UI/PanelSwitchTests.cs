/*
 * Checks that PanelSwitch turns its hide list off and then its show list on, and that it reports
 * an empty entry. The pages are real scene objects keyed by letter, and the strings of each row
 * are turned into their starting states and into the two lists.
 */
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Tests.UI;

public class PanelSwitchTests
{
    // Three pages A, B, C; the lists name them by letter, "+" marks a page shown before the switch.
    [Theory]
    [InlineData("A+", "A", "B", "B")]
    [InlineData("A+ C+", "A C", "B", "B")]
    [InlineData("A+", "", "B C", "A B C")]
    [InlineData("A+ B+", "A B", "", "")]
    [InlineData("A", "A", "A", "A")]
    public void A_switch_hides_its_hide_list_then_shows_its_show_list(string before, string hide, string show, string after)
    {
        var scene = new Scene("Pages");
        // A page starts active only if its letter is followed by "+": "A+ C+" starts A and C,
        // while a plain "A" starts none.
        var pages = "ABC".ToDictionary(c => c, c => new SceneObject(c.ToString(), active: before.Contains(c + "+")));
        foreach (var page in pages.Values) scene.Roots.Add(page);
        // Spaces are skipped, and an empty string gives an empty list. In the row where A is in
        // both lists, A ends active only because showing comes after hiding.
        var switcher = new PanelSwitch
        {
            Hide = hide.Where(char.IsLetter).Select(c => pages[c]).ToList(),
            Show = show.Where(char.IsLetter).Select(c => pages[c]).ToList(),
        };
        var holder = new SceneObject("Button");
        holder.AddComponent(switcher);
        scene.Roots.Add(holder);
        using var host = new HeadlessHost(new CodeSceneSource()).Run(scene);

        switcher.Switch();

        Assert.Equal(after, string.Join(" ", pages.Where(p => p.Value.ActiveSelf).Select(p => p.Key)));
    }

    [Fact]
    public void An_empty_entry_stops_the_switch_with_a_message_naming_the_list_and_the_object()
    {
        // No host is needed, as Switch is called directly. The message must give the list with the
        // index of the entry, and the name of the object that holds the switch.
        var holder = new SceneObject("Button");
        var switcher = new PanelSwitch { Hide = new List<SceneObject> { null! } };
        holder.AddComponent(switcher);

        var error = Assert.Throws<InvalidOperationException>(switcher.Switch);

        Assert.Contains("Hide[0]", error.Message);
        Assert.Contains("'Button'", error.Message);
    }
}
