using System.Text.Json;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Content;

/// <summary>
/// What a crash during a completion leaves on disk: the game may die after any write of the saved progress, so
/// every state the file passes through must hold the completed level together with its reward and the parking grade
/// it raised, or none of them.
/// </summary>
[Collection("LevelNo")]
public class CompletionSaveTests
{
    private const int Reward = 500;
    private const double LevelLimitSeconds = 420;

    [Fact]
    public void Every_state_the_saved_progress_passes_through_in_a_first_completion_holds_the_level_its_reward_and_its_grade_together()
    {
        LEVELSELECTED.LevelNo = 0;
        using var folder = new TempFolder();
        var disk = new CommittedStates();
        // Held as the desktop game holds it: behind the replays' sandbox, closed while the player plays.
        var store = new SandboxedPreferences(new FilePreferenceStore(folder.Path, new DiagnosticLog(), disk));
        using var host = ShippedContent.Host(store);
        host.Load("Main menu");
        var pilot = host.Engine.Spawn(new SceneObject("Demo")).AddComponent<DemoPilot>();

        host.RunUntil(() => pilot.LevelsCompleted == 1, LevelLimitSeconds);

        string key = Game.prefs.LevelKey(0), gradeKey = BestGrades.Key(0);
        Assert.Equal(1, store.GetInt(key));
        Assert.Equal(Reward, store.GetInt(Game.prefs.TotalCash));
        // The demo parks in the level's bay: its first completion raises the grade from none.
        int grade = BestGrades.Read(store, 0);
        Assert.InRange(grade, 1, 3);
        Assert.NotEmpty(disk.States);
        Assert.All(disk.States, state =>
        {
            using var saved = JsonDocument.Parse(state);
            var values = saved.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
            bool completed = values.GetValueOrDefault(key) == 1, paid = values.GetValueOrDefault(Game.prefs.TotalCash) == Reward,
                graded = values.GetValueOrDefault(gradeKey) == grade;
            Assert.True(completed == paid && completed == graded, $"a crash here would leave: {state}");
        });
    }

    /// <summary>The real disk, noting the text of the saved-progress file after every rename that replaces it.</summary>
    private sealed class CommittedStates : IFileSystem
    {
        private readonly LocalFileSystem _disk = LocalFileSystem.Instance;

        public List<string> States { get; } = new();

        public bool FileExists(string path) => _disk.FileExists(path);
        public void CreateDirectory(string path) => _disk.CreateDirectory(path);
        public byte[] ReadAtMost(string path, int maxBytes) => _disk.ReadAtMost(path, maxBytes);
        public void WriteAndFlush(string path, ReadOnlySpan<byte> bytes) => _disk.WriteAndFlush(path, bytes);
        public void AppendAndFlush(string path, ReadOnlySpan<byte> bytes) => _disk.AppendAndFlush(path, bytes);
        public void Delete(string path) => _disk.Delete(path);

        public void Move(string sourcePath, string destinationPath, bool overwrite)
        {
            _disk.Move(sourcePath, destinationPath, overwrite);
            if (Path.GetFileName(destinationPath) == FilePreferenceStore.FileName) States.Add(File.ReadAllText(destinationPath));
        }
    }
}
