/*
 * Checks that player settings survive a round trip through a YAML file in a temporary folder.
 * Changed builds settings that differ from the defaults, PlayerSettingsFile writes them, Load
 * reads them back through SettingsLoader, and Values flattens both sides so they can be compared.
 * Writer and loader share one log, so an empty log vouches for both steps.
 */
using Cargoway.Platform.Services;

namespace Cargoway.Platform.Tests.Services;

public sealed class PlayerSettingsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DiagnosticLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string Player => _folder.File("settings.yaml");

    /// <summary>
    /// No shipped file is given, so whatever differs from the built-in values came from the
    /// player's file. The help page setting is registered because a file with its name would
    /// otherwise be refused.
    /// </summary>
    private GameSettings Load() => new SettingsLoader(_log, [HelpPage.Setting]).Load(null, Player);

    private static GameSettings Changed()
    {
        var s = new GameSettings
        {
            SteeringSensitivity = 1.75f, SteeringReturn = 0.5f, MusicVolume = 0.3f, EffectsVolume = 0f, VoiceVolume = 0.85f,
            ResolutionScale = 0.625f, Fog = false, ParticleDensity = 0.25f, ShowFrameTime = true, UiScale = 1.25f,
        };
        // A swap: one key at a time would clash, so the file must hold them together.
        Assert.True(s.Keys.TrySetAll(new Dictionary<string, string> { ["horn"] = "J", ["air_horn"] = "H", ["map"] = "Y" }, out _));
        return s;
    }

    /// <summary>
    /// Both sides are listed in the same fixed order and compared element by element. A setting
    /// added to the player's page is covered here only once it is in this list too. The gas key is
    /// one that Changed leaves alone.
    /// </summary>
    private static object[] Values(GameSettings s) => new object[]
    {
        s.SteeringSensitivity, s.SteeringReturn, s.MusicVolume, s.EffectsVolume, s.VoiceVolume, s.ResolutionScale, s.Fog,
        s.ParticleDensity, s.ShowFrameTime, s.UiScale, s.Keys.KeyOf("horn"), s.Keys.KeyOf("air_horn"), s.Keys.KeyOf("map"), s.Keys.KeyOf("gas"),
    };

    [Fact]
    public void What_the_page_saves_reads_back_the_same_and_the_players_other_lines_are_kept()
    {
        // Two lines are not the page's own and must survive, one of them with colons inside
        // quotes; music_volume is the page's and must go from 0.9 to 0.3.
        File.WriteAllText(Player, "window_width: 1600\nhelp_page_url: 'https://example.com/a:b'\nmusic_volume: 0.9\n");
        var saved = Changed();

        Assert.True(new PlayerSettingsFile(Player, _log).Save(saved));
        var loaded = Load();

        Assert.Equal(Values(saved), Values(loaded));
        Assert.Equal(1600, loaded.WindowWidth);
        Assert.Equal("https://example.com/a:b", loaded.Section<HelpPage>().Url);
        Assert.Empty(_log.Lines);
        // No temporary file may be left beside the settings after a save.
        Assert.False(File.Exists(Player + ".tmp"));
    }

    [Fact]
    public void Reset_to_defaults_saves_the_shipped_values_and_every_key_back_on_its_action()
    {
        var s = Changed();
        s.ResetPlayerSettings();
        new PlayerSettingsFile(Player, _log).Save(s);

        Assert.Equal(Values(new GameSettings()), Values(Load()));
        // Keys on their default actions are not written at all, so a reset leaves no key lines.
        Assert.DoesNotContain("key_", File.ReadAllText(Player));
    }

    // Each file is bad in one way; none of its values are used and the log names the line.
    [Theory]
    [InlineData("music_volume: 0.2\nui_scale: 9\n", "line 2")]
    [InlineData("music_volume: 0.2\nfog: maybe\n", "line 2")]
    [InlineData("music_volume: 0.2\nkey_horn: Escape\n", "line 2")]
    [InlineData("music_volume: 0.2\nkey_horn: J\n", "line 2")]                 // J is the air horn's
    [InlineData("music_volume: 0.2\nkey_horn: U\nkey_toot: U\n", "line 2")]   // one key for two actions
    [InlineData("music_volume: [0.2\n", "line")]
    [InlineData("music_volume:\n  deep: 1\n", "line 2")]
    public void A_malformed_settings_file_is_one_log_line_and_none_of_its_values_are_used(string text, string where)
    {
        File.WriteAllText(Player, text);

        var loaded = Load();

        // The valid music_volume on the first line must be dropped as well, which shows the file
        // is refused as a whole.
        Assert.Equal(Values(new GameSettings()), Values(loaded));
        var line = Assert.Single(_log.Lines);
        Assert.Contains(where, line);
        Assert.Contains("settings.yaml", line);
    }

    [Fact]
    public void Saving_over_a_malformed_file_leaves_a_good_one()
    {
        File.WriteAllText(Player, "music_volume: [0.2\n");
        var saved = Changed();
        Assert.True(new PlayerSettingsFile(Player, _log).Save(saved));
        // The save may log something about the malformed file it replaces, so only lines added by
        // the following load count against it.
        int before = _log.Lines.Count;

        Assert.Equal(Values(saved), Values(Load()));
        Assert.Equal(before, _log.Lines.Count);
    }
}
