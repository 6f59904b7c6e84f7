/*
 * Works the settings page by key names alone, as a player would, and checks the settings object,
 * the page's text and what gets saved. Open wires the page to fresh settings and a save callback
 * that collects the written text, so the count of saves and the content of the latest can both be
 * checked. Press and Select move through the page.
 */
using Cargoway.Platform.Services;

namespace Cargoway.Platform.Tests.Services;

public class SettingsPageTests
{
    private static (SettingsPage Page, GameSettings Settings, List<string> Saved) Open()
    {
        var settings = new GameSettings();
        var saved = new List<string>();
        var page = new SettingsPage(settings, s => saved.Add(PlayerSettingsFile.Write(s, Array.Empty<(string, string)>())));
        page.Open();
        return (page, settings, saved);
    }

    private static void Press(SettingsPage page, params string[] keys)
    {
        foreach (var k in keys) page.Press(k);
    }

    private static void Select(SettingsPage page, string label)
    {
        // Goes down at most once per row, so an unknown label ends the loop and fails the
        // assertion below.
        for (int i = 0; i < page.Rows.Count && page.Rows[page.Selected].Label != label; i++) page.Press("Down");
        Assert.Equal(label, page.Rows[page.Selected].Label);
    }

    [Fact]
    public void Left_and_right_change_the_selected_value_within_its_range_at_once_and_each_change_is_saved()
    {
        var (page, settings, saved) = Open();
        Select(page, "Music volume");
        Press(page, "Left", "Left", "Left");
        // Each press is a step of 0.1, so three from the default of 1 give 0.7.
        Assert.Equal(0.7f, settings.MusicVolume, 3);
        Assert.Equal("70 %", page.ValueOf(page.Rows[page.Selected]));
        Press(page, "Right", "Right", "Right", "Right", "Right");
        // Three of the five presses reach 1; the other two must not go past it.
        Assert.Equal(1f, settings.MusicVolume, 3);
        Select(page, "Fog");
        Press(page, "Enter");
        Assert.False(settings.Fog);
        // 3 left, 5 right and 1 for the fog make 9, so the presses at the upper limit are saved as
        // well.
        Assert.Equal(9, saved.Count);
        Assert.Contains("fog: false", saved[^1]);
    }

    [Fact]
    public void Enter_on_a_key_row_takes_the_next_key_and_a_key_in_use_is_refused_with_the_reason()
    {
        var (page, settings, saved) = Open();
        Select(page, "Horn");
        Press(page, "Enter", "J");
        Assert.Equal("H", settings.Keys.KeyOf("horn"));
        Assert.Contains("J is already the key of Air horn", page.Message);
        // A refused key changes nothing, so nothing is saved.
        Assert.Empty(saved);

        Press(page, "Enter", "U");
        Assert.Equal("U", settings.Keys.KeyOf("horn"));
        Assert.Contains("key_horn: U", saved[^1]);

        // While a key is awaited, Escape cancels the wait: the binding stays and the page is not
        // closed.
        Press(page, "Enter", "Escape");
        Assert.Equal("U", settings.Keys.KeyOf("horn"));
        Assert.True(page.IsOpen);
    }

    [Fact]
    public void The_last_row_puts_everything_back_and_escape_closes_the_page()
    {
        var (page, settings, _) = Open();
        settings.UiScale = 1.5f;
        settings.Keys.TryBind("map", "Y", out _);
        // Up from the row selected on opening wraps round to the last row.
        Press(page, "Up", "Enter");
        Assert.Equal(1f, settings.UiScale);
        Assert.Equal("O", settings.Keys.KeyOf("map"));
        Press(page, "Escape");
        Assert.False(page.IsOpen);
    }
}
