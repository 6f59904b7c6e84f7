using System.Diagnostics;
using System.Text.Json;

namespace Cargoway.Desktop.Tests;

/// <summary>
/// The real build started on a fault: a bad saved-progress file, a data folder that cannot be created, a broken
/// content file, a missing asset, no sound device or one that is not paced. Each gives one clear line; the game starts where it can, with every saved value kept (in the
/// store, or in the copy set aside), and exits 1 with the line where it cannot. Also: the game killed at random
/// moments while it saves keeps a readable store.
/// </summary>
public sealed class FaultRunTests(GameCopy game) : IClassFixture<GameCopy>, IDisposable
{
    private const string Progress = "{\n  \"TotalCash\": 1500,\n  \"levels0\": 1,\n  \"levels1\": 1,\n  \"levels2\": 1\n}\n";
    // The second level has no intro: its cabin buttons answer from the start, and T switches the driving controls,
    // which saves the choice at once.
    private const string SecondLevel = "1";
    private static readonly string SavesEveryFewFrames =
        "wait 30\n" + string.Concat(Enumerable.Repeat("key T\nwait 3\n", 400)) + "quit\n";

    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-fault-").FullName;
    private string Data => Path.Combine(_dir, "data-dir");
    private string Store => Path.Combine(Data, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowTheory]
    [InlineData("corrupt store", 0, "saved progress", "could not be read")]
    [InlineData("truncated store", 0, "saved progress", "could not be read")]
    [InlineData("store is a directory", 0, "saved progress", "it is a folder, not a file")]
    [InlineData("data folder through a file", 0, "data folder '", "is a file, not a folder")]
    [InlineData("malformed settings", 0, "settings.yaml' line 1", "its values are ignored")]
    [InlineData("scene file with an error", 1, "scenes/main-menu.yaml, line 5", "YAML syntax error")]
    [InlineData("missing font", 0, "DejaVuSans.ttf is missing", "built-in pixel font")]
    [InlineData("missing sound", 0, "no audio file 'audio/menu_music.wav'", "the sound stays silent")]
    [InlineData("no sound device", 0, "no sound device could be opened", "runs silently")]
    [InlineData("sound device not paced in real time", 0, "a null device", "runs silently rather than spin a core")]
    public void A_fault_gives_one_clear_line_and_the_game_starts_where_it_can_keeping_every_saved_value(
        string fault, int exitCode, string names, string says)
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Store, Progress);
        var environment = new Dictionary<string, string?>();
        var args = new List<string> { "--scene", "Main menu", "--frames", "30" };
        string data = Data;
        IDisposable? broken = null;
        switch (fault)
        {
            case "corrupt store": File.WriteAllText(Store, "{not json at all"); break;
            case "truncated store": File.WriteAllText(Store, Progress[..40]); break;
            case "store is a directory":
                File.Delete(Store);
                Directory.CreateDirectory(Store);
                File.WriteAllText(Path.Combine(Store, "kept.txt"), Progress);
                string script = Path.Combine(_dir, "saves.txt");
                File.WriteAllText(script, "wait 60\nkey T\nwait 10\nquit\n");
                args = ["--level", SecondLevel, "--input", script];
                break;
            case "data folder through a file":
                // The folder asked for is under a file: it can never be made. The game plays on, saving nothing.
                Directory.Delete(Data, recursive: true);
                File.WriteAllText(Data, Progress);
                data = Path.Combine(Data, "data");
                string saves = Path.Combine(_dir, "saves.txt");
                File.WriteAllText(saves, "wait 60\nkey T\nwait 10\nquit\n");
                args = ["--level", SecondLevel, "--input", saves, "--dump-state", Path.Combine(_dir, "state.json")];
                break;
            case "malformed settings": File.WriteAllText(Path.Combine(Data, "settings.yaml"), "master_volume: [0.5\nfullscreen: false\n"); break;
            case "scene file with an error":
                var lines = File.ReadAllLines(Path.Combine(game.Content, "scenes", "main-menu.yaml"));
                lines[4] = "  - name: [broken";
                broken = game.Break("scenes/main-menu.yaml", string.Join('\n', lines));
                break;
            case "missing font": broken = game.Break("fonts/DejaVuSans.ttf", null); break;
            case "missing sound": broken = game.Break("audio/menu_music.wav", null); break; // used by both menus and the level
            case "no sound device":
                string alsa = Path.Combine(_dir, "no-card.conf");
                File.WriteAllText(alsa, "pcm.!default { type hw card 42 }\nctl.!default { type hw card 42 }\n");
                environment["ALSA_CONFIG_PATH"] = alsa;
                break;
            case "sound device not paced in real time": break; // the runs' own sound device is ALSA's null one
            default: throw new ArgumentException(fault);
        }
        string before = File.Exists(Store) ? File.ReadAllText(Store) : "";

        DesktopProcess.Result run;
        using (broken) run = DesktopProcess.RunProgram(game.Program, _dir, environment, [.. args, "--data-dir", data]);

        Assert.Equal(exitCode, run.ExitCode);
        Assert.DoesNotContain("Unhandled exception", run.Errors);
        var said = run.Errors.Split('\n').Where(l => l.Contains(names) && l.Contains(says)).ToList();
        Assert.True(said.Count == 1, $"expected one line naming '{names}' and saying '{says}', got {said.Count}:\n{run.Errors}");
        if (fault is "corrupt store" or "truncated store")
        {
            // The unreadable file is kept, byte for byte, beside the fresh store.
            var aside = Assert.Single(Directory.GetFiles(Data, "prefs.json.unreadable-*"));
            Assert.Equal(before, File.ReadAllText(aside));
        }
        else if (fault == "store is a directory")
        {
            // The folder is kept whole beside a fresh store, which saves again: the switched controls are in it.
            var aside = Assert.Single(Directory.GetDirectories(Data, "prefs.json.unreadable-*"));
            Assert.Equal(Progress, File.ReadAllText(Path.Combine(aside, "kept.txt")));
            Assert.Contains("\"control\": 1", File.ReadAllText(Store));
        }
        else if (fault == "data folder through a file")
        {
            // One fault, one line: nothing else (lock, log, store, window) complains about the same folder.
            var aboutFolder = run.Errors.Split('\n').Where(l => l.Contains(data)).ToList();
            Assert.True(aboutFolder.Count == 1, $"expected one line about '{data}', got {aboutFolder.Count}:\n{run.Errors}");
            Assert.Equal(Progress, File.ReadAllText(Data));
            // Nothing was written anywhere else instead, such as the folder the game was started from (the test's
            // own folder, which also holds the runs' sound set-up).
            Assert.Equal(["alsa-null.conf", "data-dir", "saves.txt", "state.json"], Directory.GetFileSystemEntries(_dir).Select(Path.GetFileName).Order());
            // The player is told once; the switched controls are kept in memory for the run.
            using var state = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "state.json")));
            var notice = Assert.Single(state.RootElement.GetProperty("notices").EnumerateArray()).GetString();
            Assert.StartsWith("Progress cannot be saved", notice);
            Assert.Equal(1, state.RootElement.GetProperty("savedValues").GetProperty("control").GetInt32());
        }
        else
        {
            Assert.Equal(before, File.ReadAllText(Store));
        }
    }

    [WindowFact]
    public void The_game_killed_at_random_moments_while_it_saves_always_leaves_the_store_readable_with_every_value()
    {
        const int Kills = 8;
        var random = new Random(1613);
        Directory.CreateDirectory(Data);
        File.WriteAllText(Store, Progress);
        string script = Path.Combine(_dir, "saves.txt");
        File.WriteAllText(script, SavesEveryFewFrames);
        int killedAfterSaving = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            var written = File.GetLastWriteTimeUtc(Store);
            using (var process = DesktopProcess.StartInBackground(_dir, new Dictionary<string, string?>(),
                       "--level", SecondLevel, "--input", script, "--data-dir", Data))
            {
                _ = process.StandardError.ReadToEndAsync();
                _ = process.StandardOutput.ReadToEndAsync();
                // Saving starts about a second in (the start, then half a second of frames).
                Thread.Sleep(1500 + random.Next(2500));
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            if (File.GetLastWriteTimeUtc(Store) != written) killedAfterSaving++;

            using var saved = JsonDocument.Parse(File.ReadAllText(Store));
            var values = saved.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
            Assert.Equal(1500, values["TotalCash"]);
            Assert.Equal(0, values["TotalCash"] % 500);
            Assert.All(["levels0", "levels1", "levels2"], key => Assert.Equal(1, values[key]));
            Assert.InRange(values.GetValueOrDefault("control"), 0, 1);
            Assert.Empty(Directory.GetFiles(Data, "prefs.json.unreadable-*"));
        }
        // Most kills came while the game was saving, not before it began.
        Assert.True(killedAfterSaving >= Kills / 2, $"only {killedAfterSaving} of {Kills} runs saved before they were killed");
    }

    [Fact]
    public async Task The_game_killed_at_random_moments_while_it_saves_completions_keeps_every_reward_and_level_it_saved()
    {
        const int Kills = 10;
        const int Reward = 500;
        var random = new Random(1614);
        Directory.CreateDirectory(Data);
        var before = new Dictionary<string, int>();

        for (int kill = 0; kill < Kills; kill++)
        {
            // Headless, the demo completes a level every fraction of a second once the menu is up; every completion
            // pays and saves. The kill comes at a random moment after the run's first save, among the next ones.
            using (var process = DesktopProcess.StartWithoutDisplay(_dir, "--headless", "--demo", "--no-ads", "--data-dir", Data))
            {
                var errors = process.StandardError.ReadToEndAsync();
                _ = process.StandardOutput.ReadToEndAsync();
                string atStart = File.Exists(Store) ? File.ReadAllText(Store) : "";
                var waited = Stopwatch.StartNew();
                while (!process.HasExited && waited.Elapsed < FirstSaveLimit && (File.Exists(Store) ? File.ReadAllText(Store) : "") == atStart)
                    Thread.Sleep(10);
                bool saved = !process.HasExited && waited.Elapsed < FirstSaveLimit;
                if (saved) Thread.Sleep(random.Next(1500));
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                if (!saved) Assert.Fail($"run {kill + 1} saved nothing within {FirstSaveLimit.TotalSeconds} s:\n{await errors}");
            }

            var after = ReadStore();
            string run = $"after kill {kill + 1}: {string.Join(", ", after.Select(p => $"{p.Key}={p.Value}"))}";
            int cash = after.GetValueOrDefault("TotalCash"), cashBefore = before.GetValueOrDefault("TotalCash");
            Assert.True(cash % Reward == 0, run);
            // Nothing saved before is lost: the balance never drops, a completed level stays completed, a grade never falls.
            Assert.True(cash >= cashBefore, run);
            Assert.All(before, saved => Assert.True(after.GetValueOrDefault(saved.Key) >= saved.Value, $"{saved.Key} went back; {run}"));
            // Each level newly marked completed was paid for in the same run.
            int newlyCompleted = after.Count(p => p.Key.StartsWith("levels", StringComparison.Ordinal) && p.Value == 1
                                                  && before.GetValueOrDefault(p.Key) != 1);
            Assert.True((cash - cashBefore) / Reward >= newlyCompleted, $"{newlyCompleted} levels newly completed, {(cash - cashBefore) / Reward} rewards paid; {run}");
            Assert.Empty(Directory.GetFiles(Data, "prefs.json.unreadable-*"));
            before = after;
        }

        // The next start reads the store as it was left, with no complaint.
        string dump = Path.Combine(_dir, "state.json");
        var next = DesktopProcess.RunWithEnvironment(_dir, new Dictionary<string, string?>(),
            "--headless", "--scene", "Main menu", "--frames", "2", "--no-ads", "--data-dir", Data, "--dump-state", dump);
        Assert.True(next.ExitCode == 0, $"exit {next.ExitCode}:\n{next.Errors}");
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Empty(state.RootElement.GetProperty("errors").EnumerateArray());
        var read = state.RootElement.GetProperty("savedValues").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        Assert.All(read, value => Assert.Equal(before.GetValueOrDefault(value.Key), value.Value));
        Assert.Equal(before["TotalCash"], read["TotalCash"]);
    }

    // Far above the start and the first level on a loaded machine (about a second when quiet).
    private static readonly TimeSpan FirstSaveLimit = TimeSpan.FromSeconds(60);

    private Dictionary<string, int> ReadStore()
    {
        using var saved = JsonDocument.Parse(File.ReadAllText(Store));
        return saved.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }
}
