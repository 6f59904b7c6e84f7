using Cargoway.Desktop.Services;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Tests;

/// <summary>One running copy of the game per data folder: a second copy says so and leaves the folder alone.</summary>
public sealed class TwoCopiesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-copies-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_folder_lock_is_held_once_and_free_again_when_let_go()
    {
        using (var first = DataFolderLock.TryTake(_dir, out string? problem))
        {
            Assert.Null(problem);
            Assert.True(first!.Held);
            Assert.Null(DataFolderLock.TryTake(_dir, out _));
        }
        using var again = DataFolderLock.TryTake(_dir, out _);
        Assert.True(again!.Held);
    }

    [Fact]
    public void The_services_of_a_second_copy_are_refused_before_anything_in_the_folder_is_touched()
    {
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), "{\"TotalCash\": 1500}\n");
        using var other = DataFolderLock.TryTake(_dir, out _);
        var before = Snapshot();

        var refused = Assert.Throws<AnotherCopyRunningException>(() => DesktopServices.Create(_dir, _dir, null, new DiagnosticLog(), seed: 1));

        Assert.Contains(_dir, refused.Message);
        Assert.Equal(before, Snapshot());
    }

    [WindowFact]
    public void A_second_copy_of_the_real_game_on_the_same_folder_says_so_and_exits_leaving_the_progress_alone()
    {
        string data = Path.Combine(_dir, "data-dir");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\n  \"TotalCash\": 1500\n}\n");
        using var first = DesktopProcess.StartInBackground(_dir, "--scene", "Showroom", "--data-dir", data, "--frames", "100000");
        var firstErrors = first.StandardError.ReadToEndAsync();
        _ = first.StandardOutput.ReadToEndAsync();
        try
        {
            // The first copy holds the folder once its log file is there.
            string log = Path.Combine(data, DesktopServices.LogFileName);
            for (int i = 0; i < 600 && !File.Exists(log); i++) Thread.Sleep(100);
            Assert.True(File.Exists(log), "the first copy did not start");
            var before = Snapshot(data);
            Assert.False(first.HasExited, $"the first copy ended early: {(first.HasExited ? firstErrors.Result : "")}");

            // The second copy runs without a display of its own (so without its message window): a second virtual
            // display started beside the first makes the display tool itself fail now and then.
            var second = DesktopProcess.Run(_dir, withDisplay: false, "--scene", "Showroom", "--data-dir", data, "--frames", "2");

            Assert.True(second.ExitCode == 1, $"exit {second.ExitCode}: {second.Errors}");
            Assert.Single(second.Errors.Split('\n'), l => l.Contains("already running on the data folder"));
            Assert.Equal(before, Snapshot(data));
            Assert.False(first.HasExited, "the first copy went on running");
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    private string Snapshot() => Snapshot(_dir);

    /// <summary>The names and contents of the folder's files, but the log (the first copy may write it) and the
    /// lock, which is held and empty.</summary>
    private static string Snapshot(string folder) => string.Join("\n", Directory.GetFiles(folder).Order(StringComparer.Ordinal)
        .Where(f => Path.GetFileName(f) != DesktopServices.LogFileName)
        .Select(f => Path.GetFileName(f) == DataFolderLock.FileName ? DataFolderLock.FileName : $"{Path.GetFileName(f)} {File.ReadAllText(f)}"));
}
