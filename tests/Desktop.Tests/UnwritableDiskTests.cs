using System.Text.Json;
using Cargoway.Desktop.Replays;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Tests;

/// <summary>
/// The real build with its data folder on a disk it cannot write: full, or mounted read-only (which stops root too,
/// where a file's mode does not). The game says so once, plays on, and leaves the saved progress as it was; the
/// other files it keeps there (the window's place, the runs kept for replay) leave no temporary file behind either.
/// </summary>
public sealed class UnwritableDiskTests : IDisposable
{
    private const string Progress = "{\n  \"TotalCash\": 1500,\n  \"levels0\": 1,\n  \"levels1\": 1,\n  \"levels2\": 1\n}\n";
    // The second level's cabin buttons answer from the start; each T switches the driving controls and saves.
    private const string ThreeSaves = "wait 60\nkey T\nwait 10\nkey T\nwait 10\nkey T\nwait 10\nquit\n";
    // Files the game may leave on a disk that takes nothing: the lock and the log, opened but never written.
    private static readonly string[] MayBeLeftEmpty = ["cargoway.lock", "cargoway.log"];

    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-disk-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SmallDiskTheory]
    [InlineData("full", "No space left on device")]
    [InlineData("read-only", "Read-only file system")]
    public void A_store_on_a_disk_that_takes_nothing_is_named_once_and_the_game_plays_on_with_the_progress_kept(string disk, string reason)
    {
        using var small = SmallDisk.Mount(kilobytes: 64);
        string data = Path.Combine(small.Folder, "data-dir");
        Directory.CreateDirectory(data);
        string store = Path.Combine(data, "prefs.json");
        File.WriteAllText(store, Progress);
        if (disk == "full") small.Fill();
        else small.MakeReadOnly();
        string script = Path.Combine(_dir, "saves.txt");
        File.WriteAllText(script, ThreeSaves);
        string dump = Path.Combine(_dir, "state.json");

        var run = DesktopProcess.Run(_dir, "--level", "1", "--input", script, "--data-dir", data, "--dump-state", dump);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}:\n{run.Errors}");
        Assert.DoesNotContain("Unhandled exception", run.Errors);
        var said = run.Errors.Split('\n').Where(l => l.Contains("saved progress") && l.Contains("could not be written")).ToList();
        Assert.True(said.Count == 1, $"expected one line saying the saved progress could not be written, got {said.Count}:\n{run.Errors}");
        Assert.Contains(reason, said[0]);
        // The game played with the progress it read and kept the switched controls for the run; the player was told once.
        using (var state = JsonDocument.Parse(File.ReadAllText(dump)))
        {
            var values = state.RootElement.GetProperty("savedValues");
            Assert.Equal(1500, values.GetProperty("TotalCash").GetInt32());
            Assert.Equal(1, values.GetProperty("control").GetInt32());
            var notice = Assert.Single(state.RootElement.GetProperty("notices").EnumerateArray());
            Assert.Contains("cannot be saved", notice.GetString());
        }
        Assert.Equal(Progress, File.ReadAllText(store));
        var left = Directory.GetFiles(data).Select(Path.GetFileName).Where(f => f != "prefs.json").ToList();
        Assert.All(left, f => Assert.Contains(f, MayBeLeftEmpty));
        Assert.All(left, f => Assert.Equal(0, new FileInfo(Path.Combine(data, f!)).Length));
    }

    [SmallDiskTheory]
    [InlineData("full")]
    [InlineData("read-only")]
    public void A_run_that_cannot_be_kept_for_replay_on_such_a_disk_is_one_line_and_leaves_no_temporary_file(string disk)
    {
        using var small = SmallDisk.Mount(kilobytes: 64);
        var log = new DiagnosticLog();
        var shelf = new ReplayShelf(small.Folder, log);
        var run = new ReplayFile("b1", 3, 42, 0, 1280, 720, 61.5, 2, new RunEnd(300, 1.5f, -2.25f, 0.5f, 0f), false, "key-down Up\nwait 5\nkey-up Up\n");
        Directory.CreateDirectory(Path.Combine(small.Folder, ReplayShelf.FolderName));
        if (disk == "full") small.Fill();
        else small.MakeReadOnly();

        Assert.False(shelf.Offer(run));

        Assert.Single(log.Lines, l => l.Contains("could not be kept for replay"));
        Assert.Empty(Directory.GetFiles(Path.Combine(small.Folder, ReplayShelf.FolderName)));
        Assert.Null(shelf.Kept(3));
    }
}
