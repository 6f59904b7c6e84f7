/*
 * Opens the menu at its settings screen through MenuRoutes.Follow, presses choices on the card and
 * reads back which mark or message is showing. Each test builds its own MenuContent, and a saved
 * preference or memory size is put in place before Follow starts the menu. MarkedOf turns the
 * marks of one setting into a single string to compare.
 */
using Cargoway.Platform.UI;

namespace Cargoway.Game.Tests.Content.Menus;

/// <summary>The settings panel shows the current choice of each setting, and CHECK always shows its result.</summary>
public class SettingsStateTests
{
    private const string Card = "Canvas/SettingsPanel/Card/";

    /// <summary>
    /// Gives the option's name only when exactly one mark is active. With none or several it gives
    /// a count such as "0 marks" or "2 marks", which equals no option name, so the failed
    /// comparison tells what was on screen.
    /// </summary>
    private static string MarkedOf(MenuContent content, params string[] options)
    {
        var marked = options.Where(o => content.Find(Card + o + "Mark").ActiveInHierarchy).ToArray();
        return marked.Length == 1 ? marked[0] : $"{marked.Length} marks";
    }

    [Fact]
    public void The_music_choice_marks_whether_the_menu_tune_plays()
    {
        using var content = new MenuContent();
        content.Follow(MenuRoutes.Settings);
        Assert.Equal("MusicOn", MarkedOf(content, "MusicOn", "MusicOff"));

        content.Click(Card + "MusicOff");
        content.Step();
        Assert.Equal("MusicOff", MarkedOf(content, "MusicOn", "MusicOff"));

        content.Click(Card + "MusicOn");
        content.Step();
        Assert.Equal("MusicOn", MarkedOf(content, "MusicOn", "MusicOff"));
    }

    [Theory]
    [InlineData(0, "SteeringWheel", "TouchButtons", "TouchButtons")]
    [InlineData(1, "TouchButtons", "SteeringWheel", "SteeringWheel")]
    public void The_controls_choice_marks_the_saved_mode_from_the_start_and_after_a_press(int saved, string markedFirst, string press, string markedAfter)
    {
        using var content = new MenuContent();
        content.Prefs.SetInt(prefs.Control, saved);
        content.Follow(MenuRoutes.Settings);
        Assert.Equal(markedFirst, MarkedOf(content, "SteeringWheel", "TouchButtons"));

        content.Click(Card + press);
        content.Step();
        Assert.Equal(markedAfter, MarkedOf(content, "SteeringWheel", "TouchButtons"));
    }

    /// <summary>
    /// The rows place the limit above 4096 MB and no higher than 8192 MB.
    /// </summary>
    [Theory]
    [InlineData(16384, "This device has enough memory for high detail.")]
    [InlineData(8192, "This device has enough memory for high detail.")]
    [InlineData(4096, "you do not have enough RAM for this action")]
    public void CHECK_shows_its_result_whether_the_device_passes_or_not(int memoryMb, string message)
    {
        using var content = new MenuContent();
        content.Device.MemoryMb = memoryMb;
        content.Follow(MenuRoutes.Settings);

        content.Click(Card + "Quality/Check");

        // No Step follows the click, so the message has to be in the label by the time Click
        // returns.
        Assert.Equal(message, content.Get<Label>(Card + "Quality/Message").Text);
    }
}
