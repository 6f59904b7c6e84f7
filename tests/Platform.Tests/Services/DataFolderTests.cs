/*
 * Checks how the data folder is chosen and how it is made ready. Locate receives its variable
 * lookup and home folder as arguments, so the choice is tested without changing the real
 * environment. Prepare runs against a real temporary folder and reports trouble through a
 * DiagnosticLog.
 */
using Cargoway.Platform.Services;

namespace Cargoway.Platform.Tests.Services;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/run1", "/xdg", "/srv/run1")]
    [InlineData(null, "/xdg/data", "/xdg/data/cargoway")]
    [InlineData("", "/xdg/data", "/xdg/data/cargoway")]
    [InlineData(null, null, "/home/ann/.local/share/cargoway")]
    [InlineData(null, "", "/home/ann/.local/share/cargoway")]
    [InlineData(null, "relative/data", "/home/ann/.local/share/cargoway")]
    public void The_data_dir_argument_wins_then_the_xdg_data_home_then_the_home_folder(string? argument, string? xdg, string expected)
    {
        // The lookup answers for one name and gives null for others. An empty or relative XDG
        // value counts as not set, so "relative/data" ends in "/home/ann/.local/share/cargoway".
        var folder = DataFolder.Locate(argument, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/ann");

        Assert.Equal(expected, folder.Path);
    }

    [Fact]
    public void A_relative_data_dir_argument_is_taken_from_the_current_folder()
    {
        var folder = DataFolder.Locate("saves", _ => null, "/home/ann");

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), folder.Path);
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        using var temp = new TempFolder();
        string wanted = Path.Combine(temp.Path, "a", "b");
        var log = new DiagnosticLog();

        var folder = DataFolder.Prepare(wanted, log);

        Assert.True(Directory.Exists(folder.Path));
        Assert.True(folder.Usable);
        Assert.Equal(Path.Combine(wanted, "prefs.json"), folder.FileIn("prefs.json"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_one_log_line()
    {
        using var temp = new TempFolder();
        string wanted = Path.Combine(temp.Path, "locked");
        var log = new DiagnosticLog();

        // The fault makes CreateDirectory throw because "locked" does not exist yet. Prepare has
        // to catch that and still return the wanted path, marked as not usable.
        var folder = DataFolder.Prepare(wanted, log, new FaultyFileSystem { Fault = FileFault.FolderReadOnly });

        Assert.Equal(wanted, folder.Path);
        Assert.Single(log.Lines);
        Assert.Contains(wanted, log.Lines[0]);
        Assert.False(folder.Usable);
    }
}
