using System.Reflection;
using Cargoway.Game.Tests.Fixtures;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game.Tests.Play;

/// <summary>
/// A slot the scene leaves empty stops the handler or sequence that reads it, with one log line that names the
/// slot and the component's object; a list or curve the scene leaves out is empty and does nothing.
/// </summary>
[Collection("LevelNo")]
public class EmptySlotTests
{
    // slot emptied (a list becomes empty), level started, tag of a volume the first truck then enters (or none),
    // and what the one error line must say.
    [Theory]
    [InlineData("Cameratc", 2, null, "sequence 'level2' of GamePlay on 'GamePlay' stopped: the slot Cameratc is empty")]
    [InlineData("Complete", 1, "Complete4", "of Player on 'Slots/TruckPlayer1' stopped: the slot Complete is empty")]
    [InlineData("okbutton", 10, null,
        "sequence 'level10' of GamePlay on 'GamePlay' stopped: the slot okbutton[Staging.Skip.Level10Intro] is empty: the list has 0 elements")]
    [InlineData("levelvoice", 1, "Voice2",
        "Player.trigger entered on 'Slots/TruckPlayer1' stopped: the slot levelvoice[Staging.LevelVoice.Voice2] is empty: the list has 0 elements")]
    public void An_empty_slot_stops_its_reader_with_a_line_naming_the_slot_and_the_object(string slot, int level, string? volume, string line)
    {
        using var f = new GamePlayFixture();
        f.Load(level);
        var field = typeof(GamePlay).GetField(slot, BindingFlags.Public | BindingFlags.Instance)!;
        field.SetValue(f.Game, field.FieldType.IsGenericType ? Activator.CreateInstance(field.FieldType) : null);
        f.Step();
        if (volume is not null) f.Enter("TruckPlayer1", f.Volume(volume));
        f.RunFor(12);

        var error = Assert.Single(f.Host.Log.Errors);
        Assert.Contains(line, error);
    }

    [Fact]
    public void The_companion_without_its_controller_reference_names_that_slot_when_he_reaches_a_gate()
    {
        var companion = new SceneObject("Companion");
        companion.AddComponent<morveksab>();
        using var host = Host(companion);

        host.Engine.DispatchTrigger(companion, host.Engine.Spawn(new SceneObject("Gate", "door1")), true);

        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("morveksab.trigger entered on 'Companion' stopped: the slot PRef is empty", error);
    }

    // A scene file that leaves out a prop's curve or clip list: the prop turns by nothing, plays nothing, logs nothing.
    [Fact]
    public void Props_whose_curve_or_clip_list_the_scene_file_leaves_out_do_nothing_and_log_nothing()
    {
        string folder = Directory.CreateTempSubdirectory("cargoway-props-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "scenes"));
            File.WriteAllText(Path.Combine(folder, "scenes", "index.yaml"), "first: Yard\nscenes:\n  Yard: yard.yaml\n");
            File.WriteAllText(Path.Combine(folder, "scenes", "yard.yaml"), """
                objects:
                  - name: Crane
                    rotation: [0, 30, 0]
                    components:
                      - Rotator: { speed: 10 }
                  - name: Cow
                    components:
                      - AudioSource: {}
                      - RandomSoundsScript: { randomSound: Cow }
                """);
            using var host = new HeadlessHost(new Platform.Scenes.Loading.SceneFileSource(folder, typeof(Rotator).Assembly),
                frameTime: 0.1f).Load("Yard");
            var cow = host.Find("Cow");

            host.Step(5);
            cow.GetComponent<RandomSoundsScript>()!.CallAudio();
            host.Step();

            Assert.Equal(30f, Rotations.HeadingDegrees(host.Find("Crane").Rotation), 3);
            Assert.Equal(0, cow.GetComponent<Platform.Sound.AudioSource>()!.PlayCount);
            Assert.Empty(host.Log.Lines);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_copied_turning_prop_starts_its_own_clock_at_zero()
    {
        var template = new SceneObject("Windmill");
        var rotator = template.AddComponent<Rotator>();
        rotator.curve = new Curve { Keys = { new CurveKey(0, 0), new CurveKey(100, 100) } };
        rotator.speed = 10;
        using var host = Host(template);
        host.Step(5);

        var copy = host.Engine.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        float before = Rotations.HeadingDegrees(copy.Rotation);
        host.Step();

        // v = t at 0.1 s frames and speed 10: a fresh clock adds 1 degree in its first frame (the template's adds 6).
        Assert.Equal(1f, Rotations.HeadingDegrees(copy.Rotation) - before, 3);
    }

    private static HeadlessHost Host(SceneObject root)
    {
        var scene = new Scene("Yard");
        scene.Roots.Add(root);
        return new HeadlessHost(new CodeSceneSource().Add("Yard", () => scene), frameTime: 0.1f).Load("Yard");
    }
}
