using System.Globalization;
using System.Text.Json;
using Cargoway.Desktop.Composition;
using Cargoway.Desktop.Replays;

namespace Cargoway.Desktop.Tests.Replays;

/// <summary>
/// Replays in the real game: a run's input (recorded in this process from the same build) given to the window as an
/// input script is recorded and kept by the window; watching the kept file with --replay (in the program's headless
/// loop, which steps as fast as it can) in another data folder ends where the run did, with the saved values as they were.
/// </summary>
[Collection("LevelNo")]
public sealed class ReplayWindowTests : IDisposable
{
    // Small: the software renderer draws the whole drive (the window runs at most 60 frames a second, so ~80 s).
    private const int Width = 640, Height = 360;

    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-replay-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void A_run_recorded_in_the_window_is_watched_with_the_replay_option_to_the_same_end_and_saves_nothing()
    {
        RecordedDrive.Run headless;
        using (var rig = new ReplayRig(BuildIdentity.Of(DesktopComposition.ContentDirectoryFor()), Width, Height)) headless = RecordedDrive.Record(rig);
        string script = Path.Combine(_dir, "drive.txt"), played = Path.Combine(_dir, "played"), watched = Path.Combine(_dir, "watched");
        File.WriteAllText(script, headless.Kept.Script);
        string frames = (headless.End.Frame + 5).ToString(CultureInfo.InvariantCulture);

        var run = DesktopProcess.Run(_dir, "--level", RecordedDrive.Level.ToString(CultureInfo.InvariantCulture), "--input", script,
            "--window", $"{Width}x{Height}", "--data-dir", played, "--frames", frames, "--dump-state", Path.Combine(_dir, "played.json"));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        string keptPath = Path.Combine(played, ReplayShelf.FolderName, $"level{RecordedDrive.Level}.txt");
        Assert.True(File.Exists(keptPath), $"the window kept no run: {run.Errors}");
        var kept = ReplayFile.Parse(File.ReadAllText(keptPath), keptPath);
        Assert.Equal(headless.End, kept.End);
        Assert.Equal((Width, Height), (kept.WindowWidth, kept.WindowHeight));
        var afterRun = Saved(Path.Combine(_dir, "played.json"));

        Directory.CreateDirectory(watched);
        File.Copy(Path.Combine(played, "prefs.json"), Path.Combine(watched, "prefs.json"));
        // No frame limit: the headless watch ends by itself when the replay does.
        var watch = DesktopProcess.Run(_dir, "--headless", "--replay", keptPath, "--data-dir", watched,
            "--dump-state", Path.Combine(_dir, "watched.json"));
        Assert.True(watch.ExitCode == 0, $"exit {watch.ExitCode}: {watch.Errors}");
        Assert.Contains("ended as its run did", watch.Errors);

        using var dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "watched.json")));
        var truck = dump.RootElement.GetProperty("truck");
        Assert.Equal(Math.Round(kept.End.X, 2), truck.GetProperty("x").GetDouble());
        Assert.Equal(Math.Round(kept.End.Z, 2), truck.GetProperty("z").GetDouble());
        Assert.DoesNotContain(dump.RootElement.GetProperty("notices").EnumerateArray(), n => n.GetString() == ReplayDirector.WentDifferentlyMessage);
        // The replay reached the completion panel, whose reward went into the sandbox only.
        Assert.Contains(dump.RootElement.GetProperty("activeObjects").EnumerateArray(), o => o.GetString() == "Canvas/Complete");
        Assert.Equal(afterRun, Saved(Path.Combine(_dir, "watched.json")));
    }

    private static string Saved(string dumpPath)
    {
        using var dump = JsonDocument.Parse(File.ReadAllText(dumpPath));
        return dump.RootElement.GetProperty("savedValues").GetRawText();
    }
}
