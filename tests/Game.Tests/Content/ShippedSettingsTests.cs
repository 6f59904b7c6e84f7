/*
 * Loads the shipped settings file through SettingsLoader and compares each property with a freshly
 * constructed object, so a default changed only in the file or only in code fails.
 */
using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Content;

public class ShippedSettingsTests
{
    [Fact]
    public void The_shipped_defaults_file_reads_cleanly_and_matches_the_built_in_values()
    {
        var log = new DiagnosticLog();
        string shipped = Path.Combine(ShippedContent.Folder, SettingsLoader.FileName);
        var builtIn = new GameSettings();

        var loaded = new SettingsLoader(log, WebPages.Settings).Load(shipped, null);

        Assert.True(File.Exists(shipped));
        Assert.Empty(log.Lines);
        foreach (var property in typeof(GameSettings).GetProperties())
            Assert.Equal(property.GetValue(builtIn), property.GetValue(loaded));
        foreach (var property in typeof(WebPages).GetProperties())
            Assert.Equal(property.GetValue(new WebPages()), property.GetValue(WebPages.Of(loaded)));
        // Keeps the text before the colon on lines that start with a letter, so blank and indented
        // lines drop out; sorting ignores order, but a missing, extra or repeated name fails.
        Assert.Equal(SettingNames.All.Concat(WebPages.Settings.Select(s => s.Name)).Order(), File.ReadAllLines(shipped)
            .Where(l => l.Length > 0 && char.IsLetter(l[0])).Select(l => l[..l.IndexOf(':')]).Order());
    }
}
