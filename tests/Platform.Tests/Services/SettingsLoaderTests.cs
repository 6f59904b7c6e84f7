/*
 * Checks how SettingsLoader stacks its layers: built-in values, the shipped file, the player's
 * file, then command-line overrides. The tests write those files into a temporary folder, load
 * them, and look at both the resulting settings and the log. A malformed file loses all its values
 * but leaves the other layers standing, whereas a bad command-line value loses only itself. The
 * later tests cover a setting added by the game, here the help page address, which must be
 * registered with the loader to be known.
 */
using Cargoway.Platform.Services;

namespace Cargoway.Platform.Tests.Services;

public sealed class SettingsLoaderTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DiagnosticLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string Defaults => _folder.File("defaults.yaml");
    private string Player => _folder.File("settings.yaml");

    /// <summary>
    /// Builds a new loader for each call but keeps the shared log, so the log holds the lines of
    /// every load in the test. Neither file has to exist.
    /// </summary>
    private GameSettings Load(IReadOnlyDictionary<string, string>? overrides = null)
        => new SettingsLoader(_log, [HelpPage.Setting]).Load(Defaults, Player, overrides);

    /// <summary>
    /// A null leaves that layer out: no file is written, or no overrides are passed. With all three
    /// missing the built-in 1280 remains.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, 1280)]
    [InlineData("900", null, null, 900)]
    [InlineData("900", "1000", null, 1000)]
    [InlineData("900", "1000", "1100", 1100)]
    [InlineData(null, null, "1100", 1100)]
    [InlineData("900", null, "1100", 1100)]
    public void Each_layer_goes_over_the_one_before(string? shipped, string? player, string? commandLine, int expectedWidth)
    {
        if (shipped is not null) File.WriteAllText(Defaults, $"window_width: {shipped}\n");
        if (player is not null) File.WriteAllText(Player, $"window_width: {player}\n");
        var overrides = commandLine is null ? null : new Dictionary<string, string> { [SettingNames.WindowWidth] = commandLine };

        var settings = Load(overrides);

        Assert.Equal(expectedWidth, settings.WindowWidth);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Every_setting_can_be_set_from_a_file()
    {
        // The forms are mixed on purpose: an upper-case TRUE, a number in quotes, and an address
        // whose # does not begin a comment, since YAML needs a space before it for that.
        File.WriteAllText(Player, """
            help_page_url: http://shop.test/help?lang=en#top
            ads_enabled: false
            window_width: 1920
            window_height: 1080
            fullscreen: TRUE
            master_volume: "0.25"
            """);

        var s = Load();

        Assert.Empty(_log.Lines);
        Assert.Equal(
            ("http://shop.test/help?lang=en#top", false, 1920, 1080, true, 0.25f),
            (s.Section<HelpPage>().Url, s.AdsEnabled, s.WindowWidth, s.WindowHeight, s.Fullscreen, s.MasterVolume));
    }

    [Theory]
    [InlineData("window_width: wide", 2)]
    [InlineData("window_width: 100", 2)]
    [InlineData("window_width: [1, 2]", 2)]
    [InlineData("colour: red", 2)]
    [InlineData("master_volume: 1.5", 2)]
    [InlineData("master_volume: NaN", 2)]
    [InlineData("ads_enabled: maybe", 2)]
    [InlineData("help_page_url: javascript:alert(1)", 2)]
    [InlineData("help_page_url: file:///etc/passwd", 2)]
    [InlineData("help_page_url: /relative/page", 2)]
    [InlineData("help_page_url: \"https://x.test/$(touch /tmp/p)\"", 2)]
    [InlineData("help_page_url:", 2)]
    [InlineData("window_height: 700\nwindow_height: 800", 3)]
    [InlineData("window_width: : 3", 2)]
    [InlineData("  - a list\n  - of things", 1)]
    [InlineData("window_width: 800\n---\nwindow_width: 900", 4)]
    [InlineData("window_width: [1, 2\nwindow_height: 700", 2)]
    [InlineData("window_width: {a: 1\nwindow_height: 700", 2)]
    [InlineData("window_width: [[1]]", 2)]
    public void A_malformed_player_file_is_one_log_line_and_none_of_its_values_are_used(string badPart, int badLine)
    {
        File.WriteAllText(Defaults, "window_height: 600\n");
        File.WriteAllText(Player, badPart.StartsWith(' ') ? badPart : "fullscreen: true\n" + badPart + "\n");

        var settings = Load();

        // Fullscreen is off by default, so false means the good first line was dropped along with
        // the bad one.
        Assert.False(settings.Fullscreen);
        // 600 comes from the shipped file, not from the built-in 720, so refusing the player's
        // file leaves the layer below in place.
        Assert.Equal(600, settings.WindowHeight);
        Assert.Single(_log.Lines);
        Assert.Contains(Player, _log.Lines[0]);
        Assert.Contains($"line {badLine}", _log.Lines[0]);
    }

    [Fact]
    public void A_deeply_nested_file_is_refused_at_its_line_without_reading_the_nesting()
    {
        // A reader that recursed once per bracket could run out of stack at this depth, and in
        // .NET that ends the whole process instead of raising an exception a test could catch.
        int depth = 200_000;
        File.WriteAllText(Player, "fullscreen: true\nwindow_width: " + new string('[', depth) + new string(']', depth) + "\n");

        var settings = Load();

        Assert.False(settings.Fullscreen);
        Assert.Contains("line 2: nested deeper than settings go", Assert.Single(_log.Lines));
    }

    [Fact]
    public void A_settings_file_that_is_a_folder_is_one_log_line_and_the_other_layers_apply()
    {
        // The path exists but cannot be read as a file, so this covers a failure in reading rather
        // than in parsing.
        Directory.CreateDirectory(Player);
        File.WriteAllText(Defaults, "window_height: 600\n");

        var settings = Load();

        Assert.Equal(600, settings.WindowHeight);
        Assert.Contains(Player, Assert.Single(_log.Lines));
    }

    [Fact]
    public void A_malformed_shipped_file_still_lets_the_player_file_apply()
    {
        File.WriteAllText(Defaults, "window_width: {\n");
        File.WriteAllText(Player, "window_height: 800\n");

        var settings = Load();

        Assert.Equal(800, settings.WindowHeight);
        // The shipped file gave nothing usable, so the width falls back to the built-in value.
        Assert.Equal(1280, settings.WindowWidth);
        Assert.Single(_log.Lines);
        Assert.Contains(Defaults, _log.Lines[0]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("# only a comment\n")]
    [InlineData("---\n")]
    public void Missing_and_empty_files_leave_the_built_in_values(string? text)
    {
        // The rows are an empty file, a comment alone and a bare document marker. Each holds no
        // settings, which counts as valid and must not be logged.
        File.WriteAllText(Player, text);

        var settings = Load();

        Assert.Empty(_log.Lines);
        Assert.Equal((1280, 720, true, 1f), (settings.WindowWidth, settings.WindowHeight, settings.AdsEnabled, settings.MasterVolume));
    }

    [Fact]
    public void A_bad_command_line_value_is_one_log_line_and_the_others_still_apply()
    {
        // The bad value sits between two good ones, so the loader must carry on past it as well as
        // keep what came before.
        var settings = Load(new Dictionary<string, string>
        {
            [SettingNames.AdsEnabled] = "false",
            [SettingNames.MasterVolume] = "loud",
            [SettingNames.Fullscreen] = "true",
        });

        Assert.False(settings.AdsEnabled);
        Assert.True(settings.Fullscreen);
        Assert.Equal(1f, settings.MasterVolume);
        Assert.Single(_log.Lines);
        Assert.Contains(SettingNames.MasterVolume, _log.Lines[0]);
    }

    // A game's own setting goes through the same reading, checks and log lines as the engine's.
    [Theory]
    [InlineData("file", "https://shop.test/help", null)]
    [InlineData("command line", "https://shop.test/help", null)]
    [InlineData("file", "javascript:alert(1)",
        "settings file '{0}' line 2: help_page_url = \"javascript:alert(1)\": not an address the game may open: "
        + "only http and https addresses are opened, not javascript:; its values are ignored")]
    [InlineData("command line", "javascript:alert(1)",
        "command-line setting help_page_url = \"javascript:alert(1)\": not an address the game may open: "
        + "only http and https addresses are opened, not javascript:; it is ignored")]
    [InlineData("file", "https://shop.test/a b",
        "settings file '{0}' line 2: help_page_url = \"https://shop.test/a b\": not an address the game may open: "
        + "the address holds a character that is not allowed (a space); its values are ignored")]
    public void A_setting_the_game_adds_is_read_or_refused_like_the_engines_own(string layer, string address, string? expectedLine)
    {
        Dictionary<string, string>? overrides = null;
        if (layer == "file") File.WriteAllText(Player, $"fullscreen: true\n{HelpPage.Name}: \"{address}\"\n");
        else overrides = new Dictionary<string, string> { [HelpPage.Name] = address };

        var settings = Load(overrides);

        if (expectedLine is null)
        {
            Assert.Empty(_log.Lines);
            Assert.Equal(address, settings.Section<HelpPage>().Url);
            return;
        }
        // A refused address leaves the help page at its own default. In the file rows the
        // fullscreen line must be dropped too; the command-line rows never set it.
        Assert.Equal(new HelpPage().Url, settings.Section<HelpPage>().Url);
        Assert.False(settings.Fullscreen);
        // The {0} in the file rows becomes the player file's path; the command-line rows have
        // none. Only the end of the log line is compared, so text in front of the message is
        // allowed.
        Assert.EndsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, expectedLine, Player), Assert.Single(_log.Lines));
    }

    [Fact]
    public void An_unknown_name_is_refused_with_the_games_own_names_among_the_known_ones()
    {
        // The name is a near miss of help_page_url, so the message has to list the known names to
        // be of help.
        File.WriteAllText(Player, "help_page: https://shop.test/help\n");

        Load();

        var line = Assert.Single(_log.Lines);
        Assert.Contains("line 1: \"help_page\" is not a setting (known: ", line);
        Assert.Contains(HelpPage.Name, line);
        Assert.Contains(SettingNames.WindowWidth, line);
    }

    [Fact]
    public void A_game_setting_may_not_take_a_name_that_is_already_a_setting()
    {
        // The clash is judged by name alone: this definition writes the effects volume but is
        // called by the music volume's name.
        var taken = new SettingDefinition(SettingNames.MusicVolume, SettingParsers.Fraction((s, v) => s.EffectsVolume = v));

        Assert.Throws<ArgumentException>(() => new SettingsLoader(_log, [taken]));
        // Two game settings of one name clash with each other in the same way. The constructor
        // throws, before any file is read.
        Assert.Throws<ArgumentException>(() => new SettingsLoader(_log, [HelpPage.Setting, HelpPage.Setting]));
    }

    [Fact]
    public void The_engines_settings_do_not_know_a_game_setting_it_was_not_given()
    {
        File.WriteAllText(Player, $"{HelpPage.Name}: https://shop.test/help\n");

        // This loader gets no game settings, so a name that other tests load without complaint is
        // unknown here, and the section still answers with its defaults.
        var settings = new SettingsLoader(_log).Load(null, Player);

        Assert.Equal(new HelpPage().Url, settings.Section<HelpPage>().Url);
        Assert.Contains("line 1: \"help_page_url\" is not a setting", Assert.Single(_log.Lines));
    }
}
