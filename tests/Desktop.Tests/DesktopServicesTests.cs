/*
 * Checks how DesktopServices.Create chooses and wires services from a content folder, a data
 * folder and command-line overrides. xUnit builds a new instance for each test case, so the two
 * temporary folders and the log are never shared between cases. A test writes its files before it
 * calls Create, then uses the services and judges them by their types, the log and what is left on
 * disk.
 */
using Cargoway.Desktop.Services;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Tests;

public sealed class DesktopServicesTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly TempFolder _data = new();
    private readonly DiagnosticLog _log = new();

    public void Dispose()
    {
        // The log is closed before its folder goes, since Create has it write cargoway.log in the
        // data folder.
        _log.Dispose();
        _content.Dispose();
        _data.Dispose();
    }

    [Theory]
    [InlineData("true", null, typeof(OfflineAdvertising))]
    [InlineData("true", "false", typeof(SilentAdvertising))]
    [InlineData("false", null, typeof(SilentAdvertising))]
    [InlineData("false", "true", typeof(OfflineAdvertising))]
    public void Adverts_switched_off_by_a_setting_or_the_command_line_leave_a_silent_service(string shipped, string? commandLine, Type expected)
    {
        // The setting is in the content folder and the override in the dictionary, and the
        // override wins both ways: shipped true with false on the command line gives
        // SilentAdvertising, shipped false with true gives OfflineAdvertising.
        File.WriteAllText(_content.File("settings.yaml"), $"ads_enabled: {shipped}\n");
        var overrides = commandLine is null ? null : new Dictionary<string, string> { [SettingNames.AdsEnabled] = commandLine };

        var services = DesktopServices.Create(_content.Path, _data.Path, overrides, _log, seed: 1);

        Assert.IsType(expected, services.Ads);
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData("true", null, typeof(JsonLinesAnalytics))]
    [InlineData("true", "false", typeof(SilentAnalytics))]
    [InlineData("false", null, typeof(SilentAnalytics))]
    [InlineData("false", "true", typeof(JsonLinesAnalytics))]
    public async Task Analytics_switched_off_by_a_setting_or_the_command_line_leave_a_silent_service_that_writes_nothing(string shipped, string? commandLine, Type expected)
    {
        File.WriteAllText(_content.File("settings.yaml"), $"analytics_enabled: {shipped}\n");
        var overrides = commandLine is null ? null : new Dictionary<string, string> { [SettingNames.AnalyticsEnabled] = commandLine };

        var services = DesktopServices.Create(_content.Path, _data.Path, overrides, _log, seed: 1);
        var status = await services.Analytics.CheckAndFixDependenciesAsync();
        services.Analytics.LogEvent("Game_Started");

        Assert.IsType(expected, services.Analytics);
        Assert.Equal(DependencyStatus.Available, status);
        // The file must exist exactly when the JSON lines service was chosen, so the silent rows
        // prove that LogEvent left nothing on disk.
        Assert.Equal(expected == typeof(JsonLinesAnalytics), File.Exists(_data.File(JsonLinesAnalytics.FileName)));
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("data")]
    public void A_data_folder_that_is_or_lies_under_a_file_is_said_once_in_the_log_and_once_to_the_player_and_nothing_is_saved(string under)
    {
        string blocked = _data.File("taken");
        File.WriteAllText(blocked, "a file where the folder should be");
        // The "data" row asks for taken/data, a folder that cannot be created because its parent
        // is a file.
        string wanted = Path.Combine(blocked, under);

        var services = DesktopServices.Create(_content.Path, wanted, null, _log, seed: 1);
        services.Prefs.SetInt("TotalCash", 500);
        services.Prefs.SetInt("levels0", 1);
        services.Analytics.LogEvent("Game_Started");

        // The store still answers from memory, so play goes on with the values set in this
        // session.
        Assert.Equal(500, services.Prefs.GetInt("TotalCash"));
        Assert.StartsWith("Progress cannot be saved: ", Assert.Single(services.Notices.Posted));
        // Two SetInt calls and a LogEvent came after Create, yet one line names the path: later
        // writes must not repeat the complaint.
        var line = Assert.Single(_log.Lines, l => l.Contains(blocked));
        Assert.Contains($"'{blocked}' is a file, not a folder", line);
        Assert.Null(services.PlayerSettingsPath);
        Assert.Equal("a file where the folder should be", File.ReadAllText(blocked));
        Assert.Equal([blocked], Directory.GetFileSystemEntries(_data.Path));
    }

    [Fact]
    public void Progress_settings_analytics_and_the_log_all_live_in_the_data_folder()
    {
        // This settings file is in the data folder and the content folder has none, so the width
        // of 1600 can only come from here.
        File.WriteAllText(_data.File("settings.yaml"), "window_width: 1600\n");

        var services = DesktopServices.Create(_content.Path, _data.Path, null, _log, seed: 1);
        services.Prefs.SetInt("TotalCash", 500);
        services.Analytics.LogEvent("Game_Started");
        _log.Info("started");

        Assert.Equal(1600, services.Settings.WindowWidth);
        Assert.Equal<string>(["analytics.jsonl", "cargoway.lock", "cargoway.log", "prefs.json", "settings.yaml"], _data.FileNames());
        // A second store opened on the same folder reads 500 back, which shows that SetInt reached
        // the disk without a separate save call.
        Assert.Equal(500, new FilePreferenceStore(_data.Path, new DiagnosticLog()).GetInt("TotalCash"));
        Assert.IsType<DesktopDevice>(services.Device);
    }
}
