using System.Numerics;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Replays;
using Cargoway.Game;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Desktop.Tests.Replays;

/// <summary>
/// A level run recorded from input alone (see <see cref="RecordedDrive"/>) is played back with the player's hands off.
/// </summary>
[Collection("LevelNo")]
public class ReplayPlaybackTests
{
    private const int Level = RecordedDrive.Level;

    /// <summary>
    /// Plays the kept run while the player leans on the keys, pushes the pad and drags the wheel the other way (none
    /// of which a replay hears); returns the end reached.
    /// </summary>
    private static RunEnd Watch(ReplayRig rig)
    {
        rig.Director.Play(Level);
        Assert.True(rig.Director.IsPlaying, string.Join(" | ", rig.Host.Services.Notices.Posted));
        var before = rig.Game;
        rig.Idle(() => false, 1); // the frame at whose end the level loads
        var game = rig.Game;
        Assert.NotSame(before, game);
        var meddling = new FrameInput { LeftStick = new(-1, 0), RightTrigger = 1, PointerDown = true, Pointer = rig.WheelCentre - new Vector2(80, 0) };
        meddling.KeysDown.UnionWith(["Down", "Left", "Space", "C"]);
        for (int i = 0; i < RecordedDrive.FrameLimit && !game.Complete!.ActiveInHierarchy && rig.Director.IsPlaying; i++)
            rig.Frame(meddling, 0.05f);
        return ReplayDirector.EndOf(rig.Host.Engine, rig.Director.RunFrame);
    }

    [Fact]
    public void A_recorded_run_plays_back_to_the_same_end_pays_nothing_and_a_tampered_one_is_said_to_go_differently()
    {
        using var rig = new ReplayRig();
        var run = RecordedDrive.Record(rig);
        Assert.Equal(run.End, run.Kept.End);
        Assert.Equal(1200 + 500, run.CashAfter);
        // The run is kept with the grade its panel gave (and saved as the level's best).
        Assert.InRange(run.Kept.Stars, 1, 3);
        Assert.Equal(BestGrades.Read(rig.Real, Level), run.Kept.Stars);
        Assert.True(run.Kept.UsesPointer);
        Assert.Contains("pointer-down", run.Kept.Script);
        Assert.Contains("frame-time 0.025", run.Kept.Script);

        // The player has since made the keys steer faster and moved the gas to another key: the replay drives as the run
        // did, and gives the rates back.
        rig.Host.Services.Settings.SteeringSensitivity = 1.8f;
        Assert.True(rig.Host.Services.Settings.Keys.TryBind("gas", "I", out _));
        var replayed = Watch(rig);
        Assert.Equal(run.End, replayed);
        Assert.Equal(1.8f, rig.Host.Services.Settings.SteeringSensitivity);
        Assert.Same(rig.Host.Services.Settings.Keys, rig.Host.Engine.Input.Bindings);
        Assert.False(rig.Director.IsPlaying);
        Assert.DoesNotContain(ReplayDirector.WentDifferentlyMessage, rig.Host.Services.Notices.Posted);
        // The replay's panel paid its 500 into the sandbox, which is gone: the real balance is as the run left it.
        Assert.Equal(run.CashAfter, rig.Real.GetInt(prefs.TotalCash));
        Assert.Equal(run.CashAfter, rig.Prefs.GetInt(prefs.TotalCash));

        // The same run with another end written down is reported, and still pays nothing.
        var tampered = run.Kept with { End = run.Kept.End with { X = run.Kept.End.X + 0.5f } };
        File.WriteAllText(rig.Shelf.PathOf(Level), tampered.ToText());
        var again = Watch(rig);
        Assert.Equal(run.End, again);
        Assert.Contains(ReplayDirector.WentDifferentlyMessage, rig.Host.Services.Notices.Posted);
        Assert.Equal(run.CashAfter, rig.Real.GetInt(prefs.TotalCash));
    }

    [Fact]
    public void A_replay_kept_by_another_build_is_refused_with_a_message_and_nothing_plays()
    {
        using var rig = new ReplayRig();
        rig.StartLevel(Level);
        rig.Idle(() => false, 5);
        var other = new ReplayFile("build-b", Level, 7, 0, 1280, 720, 3, 0, new RunEnd(10, 1, 2, 3, 4), false, "key-down Up\n");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(rig.Data.Path, ReplayShelf.FolderName)).FullName, "level4.txt"), other.ToText());
        var scene = rig.Host.Engine.CurrentScene;

        rig.Director.Play(Level);
        rig.Idle(() => false, 3);

        Assert.False(rig.Director.IsPlaying);
        Assert.Same(scene, rig.Host.Engine.CurrentScene);
        Assert.Null(rig.Host.Engine.PendingSceneLoad);
        Assert.Equal(ReplayDirector.OtherBuildMessage, rig.Host.Services.Notices.Showing.Single());
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Home")]
    public void The_players_escape_or_home_ends_a_replay_back_at_the_menu_with_the_saved_values_their_own_again(string key)
    {
        using var rig = new ReplayRig();
        rig.StartLevel(Level);
        rig.Idle(() => false, 3);
        var shelf = Directory.CreateDirectory(Path.Combine(rig.Data.Path, ReplayShelf.FolderName));
        var run = new ReplayFile("build-a", Level, 7, 0, 1280, 720, 100, 3, new RunEnd(6000, 1, 2, 3, 4), false, "frame-time 0.02\nkey-down Up\n");
        File.WriteAllText(Path.Combine(shelf.FullName, "level4.txt"), run.ToText());

        rig.Director.Play(Level);
        rig.Idle(() => false, 40);
        Assert.True(rig.Director.IsPlaying);
        Assert.True(rig.Prefs.InSandbox);
        Assert.Contains(ReplayDirector.WatchingMessage, rig.Host.Services.Notices.Showing);
        var press = new FrameInput();
        press.KeysDown.Add(key);
        rig.Frame(press, 1f / 60f);
        rig.Idle(() => false, 2);

        Assert.Equal(ReplayDirector.MenuScene, rig.Host.Engine.CurrentScene?.Name);
        Assert.False(rig.Director.IsPlaying);
        Assert.False(rig.Prefs.InSandbox);
        Assert.DoesNotContain(ReplayDirector.WentDifferentlyMessage, rig.Host.Services.Notices.Posted);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // the demo drives and presses without the input: its runs could never be replayed
    public void A_level_run_is_recorded_from_its_first_frame_unless_the_demo_plays_it(bool demo, bool recorded)
    {
        using var rig = new ReplayRig();
        rig.StartLevel(Level);
        // As --demo does: after the first scene, before the first frame.
        if (demo) rig.Host.Engine.Spawn(new Platform.Scenes.SceneObject("Demo")).AddComponent<DemoPilot>();
        rig.Idle(() => false, 3);
        Assert.Equal(recorded, rig.Director.IsRecording);
        Assert.Equal(recorded ? 3 : 0, rig.Director.RunFrame);
    }
}
