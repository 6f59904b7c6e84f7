using System.Globalization;
using System.Numerics;
using System.Reflection;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;
using Cargoway.Platform.Sound;
using Cargoway.Platform.UI;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game.Tests.Fixtures;

/// <summary>
/// A headless engine running a "GamePlay" scene built in code: one object per slot of <see cref="GamePlay"/>,
/// each list at its minimum length, both trucks with a Player, a rigid body and a vehicle controller, the
/// completion panel's labels, and an empty "Main menu" scene to leave to. Frames are 0.1 s long, so every wait
/// of the level scripts is a whole number of frames.
/// </summary>
public sealed class GamePlayFixture : IDisposable
{
    public const float FrameSeconds = 0.1f;
    public const string ControllerName = "GamePlay";

    /// <summary>The length of each list slot, as the scene generator lays them out.</summary>
    public static IReadOnlyDictionary<string, int> ListLengths => Staging.ListLengths;

    // The scene's state before any level script runs: what an intro or a cutscene shows starts hidden, what it
    // hides starts shown (the markers, trucks and staging that the scripts expect to find on).
    private static readonly HashSet<string> StartHidden = new(StringComparer.Ordinal)
    {
        "TruckPlayer2", "Animalspack", "Controller", "snowfall", "fuelfeeling", "Faildp", "Complete", "laodingpanel", "Pause",
        "BlackP3", "Panelblack2", "panelblackL4", "camreaL1", "Cameratc", "camL3", "CameraL4", "CameraL5", "Cameral6", "cameraL7",
        "CameraL8", "cameraL9", "CameraL6P", "cameraL71", "Camera1", "P2camera", "truckanim_cam", "crane", "pipe", "cement",
        "truckbori", "box3", "bigboxx", "raw", "milkbox", "smallbox", "raw21", "sandeffect", "barrel", "Arrows2", "Arrow2",
        "ArrowL1", "ArrowL2", "morvekplyear", "IndiactorsR", "IndiactorsL", "BREAKLIGHT", "BREAKLIGHT2", "mirar", "mirar2",
        "YELLOWLIGHTS", "box",
        "L11scene[0]", "L11scene[2]", "L11scene[4]", "L11scene[5]", "L11scene[6]", "L11scene[10]", "L11scene[11]",
        "L11scene[14]", "L11scene[15]", "L12SScne[0]", "L12SScne[3]", "L12SScne[4]", "L12SScne[5]", "L12SScne[6]",
        "L12SScne[7]", "L12SScne[8]", "L13Scene[0]", "L13Scene[5]", "L13Scene[6]", "L13Scene[7]", "L13Scene[8]",
    };

    private static readonly string[] HiddenLists = { "Levels", "levelsnumber", "okbutton", "L14s15" };
    private static readonly string[] StagingLists = { "L11scene", "L12SScne", "L13Scene", "L14s15" };
    private static readonly string[] AnimatedObjects = { "barrier", "door1", "door2", "fan", "fan2" };
    private static readonly string[] MarkerLists = { "Levelpostion", "getpostion" };

    public GamePlayFixture(IRandom? random = null)
    {
        Ads = new RecordingAdvertising();
        Prefs = new InMemoryPreferenceStore();
        var services = new EngineServices
        {
            Log = new DiagnosticLog(),
            Prefs = Prefs,
            Ads = Ads,
            Analytics = new RecordingAnalytics(),
            Device = new TestDevice(),
            Random = random ?? new SeededRandom(1),
        };
        var scenes = new CodeSceneSource()
            .Add("GamePlay", () => FailGamePlayLoads ? throw new InvalidDataException("a sound file of the scene is corrupt") : BuildGamePlayScene())
            .Add("Main menu", () => new Scene("Main menu"));
        Host = new HeadlessHost(scenes, services, FrameSeconds);
    }

    public HeadlessHost Host { get; }

    /// <summary>While set, every build of the gameplay scene fails, as one with a broken file would.</summary>
    public bool FailGamePlayLoads { get; set; }
    public Engine Engine => Host.Engine;
    public RecordingAdvertising Ads { get; }
    public InMemoryPreferenceStore Prefs { get; }

    /// <summary>The controller of the gameplay scene running now (a reload makes a new one).</summary>
    public GamePlay Game => Engine.CurrentScene?.Find(ControllerName)?.GetComponent<GamePlay>()
        ?? throw new InvalidOperationException($"no GamePlay is running (scene: {Engine.CurrentScene?.Name ?? "none"})");

    public string SceneName => Engine.CurrentScene?.Name ?? "";

    /// <summary>Builds the gameplay scene for a level index without running a frame: the scene start is still to come.</summary>
    public void Load(int levelIndex)
    {
        LEVELSELECTED.LevelNo = levelIndex;
        Engine.LoadSceneNow("GamePlay");
    }

    /// <summary>Loads the level and runs its first frame, in which the scene start places the truck and starts the intro.</summary>
    public void Start(int levelIndex)
    {
        Load(levelIndex);
        Host.Step();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs exactly as many frames as these seconds make (rounded), so waits land on known frames.</summary>
    public void RunFor(double seconds) => Host.Step((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Runs until no sequence is running (an intro has ended), at most a minute.</summary>
    public void RunUntilNoSequenceRuns() => Host.RunUntil(() => Engine.Sequences.RunningCount == 0, 60);

    /// <summary>The slot of that name, or a list element written "L11scene[3]".</summary>
    public object Slot(string name)
    {
        int bracket = name.IndexOf('[');
        string field = bracket < 0 ? name : name[..bracket];
        var info = typeof(GamePlay).GetField(field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new ArgumentException($"GamePlay has no slot '{field}'");
        var value = info.GetValue(Game) ?? throw new InvalidOperationException($"slot '{field}' is empty");
        if (bracket < 0) return value;
        int index = int.Parse(name[(bracket + 1)..^1], CultureInfo.InvariantCulture);
        return ((System.Collections.IList)value)[index]!;
    }

    /// <summary>The scene object of a slot; for an animator slot, the object that carries it.</summary>
    public SceneObject Obj(string name) => Slot(name) switch
    {
        SceneObject o => o,
        Component c => c.Object,
        var other => throw new ArgumentException($"slot '{name}' holds a {other.GetType().Name}, not an object"),
    };

    public Animator AnimatorOf(string name) => Obj(name).GetComponent<Animator>() ?? throw new ArgumentException($"'{name}' has no animator");

    public PathFollower PathOf(string name) => Obj(name).GetComponent<PathFollower>() ?? throw new ArgumentException($"'{name}' has no path follower");

    public AudioSource Source(string name) => Slot(name) as AudioSource ?? throw new ArgumentException($"slot '{name}' is not an audio source");

    public Player PlayerOn(string truckName) => Obj(truckName).GetComponent<Player>()!;

    public RigidBody BodyOf(string truckName) => Obj(truckName).GetComponent<RigidBody>()!;

    public VehicleController VehicleOn(string truckName) => Obj(truckName).GetComponent<VehicleController>()!;

    public Label LabelNamed(string name) => Engine.CurrentScene!.Find("Panel/" + name)!.GetComponent<Label>()!;

    /// <summary>A trigger volume with this tag (and, for a checkpoint, its children), added to the running scene.</summary>
    public SceneObject Volume(string tag, int children = 0)
    {
        var volume = new SceneObject($"volume {tag}", tag);
        for (int i = 0; i < children; i++) volume.AddChild(new SceneObject($"{tag} part {i}", active: i == 0));
        return Engine.Spawn(volume);
    }

    /// <summary>The truck enters the volume, as the physics step reports it.</summary>
    public void Enter(string truckName, SceneObject volume) => Engine.DispatchTrigger(Obj(truckName), volume, true);

    public void Leave(string truckName, SceneObject volume) => Engine.DispatchTrigger(Obj(truckName), volume, false);

    public void Dispose() => Host.Dispose();

    // ---- the scene -----------------------------------------------------------------------------

    private static Scene BuildGamePlayScene()
    {
        var scene = new Scene("GamePlay");
        var controller = new SceneObject(ControllerName);
        var game = controller.AddComponent<GamePlay>();
        var slots = new SceneObject("Slots");
        var panel = new SceneObject("Panel");
        scene.Roots.Add(controller);
        scene.Roots.Add(slots);
        scene.Roots.Add(panel);

        string[] labelNames = ["comptotalcoins", "GetCoins", "bar_coins"];
        var labels = labelNames
            .Select(n => { var o = new SceneObject(n); panel.AddChild(o); return o.AddComponent<Label>(); })
            .ToArray();

        foreach (var field in typeof(GamePlay).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            string name = field.Name;
            if (field.FieldType == typeof(SceneObject)) field.SetValue(game, SlotObject(slots, name));
            else if (field.FieldType == typeof(List<SceneObject>)) field.SetValue(game, ObjectList(slots, name));
            else if (field.FieldType == typeof(AudioSource)) field.SetValue(game, Sound(slots, name));
            else if (field.FieldType == typeof(List<AudioSource>))
                field.SetValue(game, Enumerable.Range(0, ListLengths[name]).Select(i => Sound(slots, $"{name}[{i}]")).ToList());
            else if (field.FieldType == typeof(Animator)) field.SetValue(game, SlotObject(slots, name).GetComponent<Animator>());
            else if (field.FieldType == typeof(Material)) field.SetValue(game, new Material(name));
            else if (field.FieldType == typeof(Light))
            {
                var lightObject = new SceneObject(name);
                slots.AddChild(lightObject);
                field.SetValue(game, lightObject.AddComponent<Light>());
            }
        }

        foreach (var truck in new[] { game.TruckPlayer1!, game.TruckPlayer2! })
        {
            truck.Tag = "Player";
            var player = truck.AddComponent<Player>();
            player.GameRef = game;
            player.comptotalcoins = labels[0];
            player.GetCoins = labels[1];
            player.bar_coins = labels[2];
            truck.AddComponent<RigidBody>();
            truck.AddComponent<VehicleController>();
        }
        game.Player = game.TruckPlayer1!.GetComponent<Player>()!;
        return scene;
    }

    private static SceneObject SlotObject(SceneObject parent, string name, bool? activeOverride = null)
    {
        var obj = new SceneObject(name, active: activeOverride ?? !StartHidden.Contains(name));
        parent.AddChild(obj);
        bool animated = AnimatedObjects.Contains(name) || IsAnimatorSlot(name);
        if (animated) AddStillAnimator(obj, withPath: name == "boriman");
        return obj;
    }

    private static bool IsAnimatorSlot(string name)
        => typeof(GamePlay).GetField(name)?.FieldType == typeof(Animator);

    private static List<SceneObject> ObjectList(SceneObject slots, string name)
    {
        var group = new SceneObject(name);
        slots.AddChild(group);
        bool markers = MarkerLists.Contains(name);
        if (markers)
        {
            // Markers stand under a moved, turned parent, so that placement must use world space.
            group.LocalPosition = new Vector3(100, 0, -50);
            group.LocalRotation = Rotations.FromHeadingDegrees(90);
        }
        var list = new List<SceneObject>();
        for (int i = 0; i < ListLengths[name]; i++)
        {
            string elementName = $"{name}[{i}]";
            bool active = !HiddenLists.Contains(name) && !StartHidden.Contains(elementName);
            var element = new SceneObject(elementName, active: active);
            group.AddChild(element);
            if (StagingLists.Contains(name)) AddStillAnimator(element, withPath: true);
            if (markers)
            {
                element.LocalPosition = new Vector3(i + 1, 0, 2 * i);
                element.LocalRotation = Rotations.FromHeadingDegrees(10 * i + 5);
            }
            list.Add(element);
        }
        return list;
    }

    // Animators and path followers start switched off: the scripts start their motion.
    private static void AddStillAnimator(SceneObject obj, bool withPath)
    {
        obj.AddComponent<Animator>().Enabled = false;
        if (withPath) obj.AddComponent<PathFollower>().Enabled = false;
    }

    private static AudioSource Sound(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        parent.AddChild(obj);
        return obj.AddComponent<AudioSource>();
    }
}
