using System.Globalization;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Scripting;
using Cargoway.Game;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Desktop.Replays;

/// <summary>
/// Records every level run and plays kept ones back. A run starts with the level scene's first frame: the random
/// source is seeded afresh (the seed is written down) and each frame's input and length are recorded until the
/// completion panel opens, when the run is offered to the <see cref="ReplayShelf"/>. A replay loads the level, seeds
/// the same number and gives the game the recorded input and frame lengths instead of the player's (Escape or Home
/// ends it); the saved values are sandboxed meanwhile, so it pays nothing and unlocks nothing. At the recorded
/// end it checks that the truck ended where it did.
/// </summary>
public sealed class ReplayDirector : IReplayDesk
{
    public const string LevelScene = "GamePlay";
    public const string MenuScene = "Main menu";
    public const string OtherBuildMessage = "This replay was recorded with another version of the game";
    public const string WentDifferentlyMessage = "This replay went differently from the recorded run";
    public const string NothingKeptMessage = "There is no kept run of this level to replay";
    public const string WatchingMessage = "Replay of your best run of this level: Escape or Home ends it";

    private readonly ReplayShelf _shelf;
    private readonly Func<string> _build;
    private readonly SandboxedPreferences _prefs;
    private readonly IRandom _random;
    private readonly PlayerNotices _notices;
    private readonly GameSettings _settings;
    private readonly DiagnosticLog _log;
    private readonly Random _seeds = new();
    private readonly FrameInput _nothing = new();
    private readonly HashSet<string> _realKeysBefore = new(StringComparer.Ordinal);

    private Engine? _engine;
    private Scene? _scene;
    private int _width, _height;

    private RunRecorder? _recorder;
    // The player's key bindings, held by the director while a run is recorded or watched (see TakeBindings).
    private KeyBindings? _bindings;
    private (int Level, int Seed, int Control, int Width, int Height, float Sensitivity, float Return) _run;

    private ReplayFile? _pending;
    private ReplayFile? _watching;
    private InputScriptPlayer? _player;
    private int _frame;

    private RunEnd? _replayEnd;
    // The player's key-steering rates, given back when a replay (which steers with its run's) ends.
    private (float Sensitivity, float Return) _playersSteering;

    /// <param name="build">The build's identity (see <see cref="BuildIdentity"/>), asked once a run is kept or watched.</param>
    public ReplayDirector(ReplayShelf shelf, Func<string> build, SandboxedPreferences prefs, IRandom random, PlayerNotices notices,
        GameSettings settings, DiagnosticLog log)
    {
        _settings = settings;
        _shelf = shelf;
        _build = build;
        _prefs = prefs;
        _random = random;
        _notices = notices;
        _log = log;
    }

    public bool IsPlaying => _watching is not null || _pending is not null;

    /// <summary>Frames of the run being recorded or watched so far (of the last one, once it has ended).</summary>
    public int RunFrame { get; private set; }

    /// <summary>True while a level run is being recorded.</summary>
    public bool IsRecording => _recorder is not null;

    public bool HasKept(int level) => _shelf.HasKept(level);

    public void Play(int level)
    {
        if (_shelf.Kept(level) is not { } kept) _notices.Answer(NothingKeptMessage);
        else Watch(kept);
    }

    /// <summary>
    /// Starts watching a replay from its level's start; returns null, or why it cannot be watched (also shown to the
    /// player).
    /// </summary>
    public string? Watch(ReplayFile replay)
    {
        if (IsPlaying) return "a replay is already playing";
        string? refusal = null;
        if (replay.Build != _build())
        {
            _log.Warning($"the replay of level {replay.Level + 1} was recorded by build {replay.Build}, this is {_build()}: not played");
            refusal = OtherBuildMessage;
        }
        else if (replay.UsesPointer && _engine is not null && (replay.WindowWidth != _width || replay.WindowHeight != _height))
            refusal = string.Create(CultureInfo.InvariantCulture,
                $"This replay was recorded in a {replay.WindowWidth}\u00d7{replay.WindowHeight} window: make the window that size to watch it");
        if (refusal is not null)
        {
            _notices.Answer(refusal);
            return refusal;
        }
        _pending = replay;
        _recorder = null;
        _prefs.OpenSandbox(new Dictionary<string, int> { [prefs.Control] = replay.Control });
        LEVELSELECTED.LevelNo = replay.Level;
        if (_engine?.CurrentScene is not null) _engine.LoadScene(LevelScene);
        return null;
    }

    /// <summary>
    /// The completion panel has opened (during the step): a recorded run is kept at once, so that the panel can offer
    /// its replay; a replay's end is measured here, at the same point of the frame as its run's was.
    /// </summary>
    public void RunCompleted(int level, int stars)
    {
        if (_engine is not { } engine) return;
        if (_watching is not null)
        {
            if (_player is not null) _replayEnd ??= EndOf(engine, _frame);
            return;
        }
        if (_recorder is not { } recorder) return;
        _recorder = null;
        GiveBindingsBack(engine);
        var run = new ReplayFile(_build(), level, _run.Seed, _run.Control, _run.Width, _run.Height, recorder.Seconds, stars,
            EndOf(engine, recorder.Frames), recorder.UsedPointer, recorder.Script, _run.Sensitivity, _run.Return);
        if (_shelf.Offer(run)) _log.Info($"the run of level {level + 1} is kept for replay ({run.Stars} stars, {run.Seconds:0.0} s)");
    }

    /// <summary>
    /// Called before each step with the player's input and the frame's length; returns what the game gets.
    /// <paramref name="runStarts"/> is true on a run's first frame: the input fed to the game before it is forgotten.
    /// </summary>
    public FrameInput BeginFrame(Engine engine, FrameInput input, ref float frameTime, int width, int height, out bool runStarts)
    {
        _engine = engine;
        (_width, _height) = (width, height);
        runStarts = false;
        if (engine.CurrentScene != _scene)
        {
            _scene = engine.CurrentScene;
            _recorder = null; // a run ends with its scene
            if (_watching is not null) StopWatching();
            GiveBindingsBack(engine);
            if (_scene?.Name == LevelScene)
            {
                if (_pending is { } replay) StartWatching(replay);
                // The demo presses buttons and drives without going through the input: its runs would not replay.
                else if (!engine.KeptObjects.Any(o => o.GetComponent<DemoPilot>() is not null)) StartRecording(width, height);
                runStarts = true;
                RunFrame = 0;
                if (_recorder is not null || _watching is not null) TakeBindings(engine);
            }
            else if (_pending is not null)
            {
                _pending = null;
                _prefs.CloseSandbox();
            }
        }
        bool endAsked = EndAsked(input);

        if (_watching is not null)
        {
            if (endAsked)
            {
                _log.Info("the replay was ended by the player");
                Leave(engine);
            }
            // Leaving: the sandbox stays until the level's scene has gone.
            if (_player is null) return _nothing;
            _player.BeginFrame(++_frame, _ => null);
            RunFrame = _frame;
            frameTime = _player.FrameTime ?? DesktopHost.FixedFrameTime;
            return _player.Input;
        }
        if (_recorder is not null)
        {
            var played = _recorder.Record(input, frameTime, _bindings);
            RunFrame = _recorder.Frames;
            if (!_recorder.TooLong) return played;
            _log.Info($"the run of level {_run.Level + 1} is too long to keep for replay");
            _recorder = null;
            GiveBindingsBack(engine);
        }
        return input;
    }

    /// <summary>Called after each step: checks a replay that has reached its panel or its last frame.</summary>
    public void EndFrame(Engine engine)
    {
        if (_watching is not { } watching || _player is null) return;
        var reached = _replayEnd;
        _replayEnd = null;
        if (reached is null && _frame < watching.End.Frame) return;
        var end = reached ?? EndOf(engine, _frame);
        if (end != watching.End)
        {
            _log.Warning($"the replay of level {watching.Level + 1} went differently: it was to end at {watching.End}, it reached {end}");
            _notices.Answer(WentDifferentlyMessage);
            if (reached is null)
            {
                // The panel never opened: what is on screen is not the player's run.
                Leave(engine);
                return;
            }
        }
        else _log.Info($"the replay of level {watching.Level + 1} ended as its run did ({end})");
        // The completion panel is the player's again, and what it does is saved (the sandbox outlived the panel's reward).
        StopWatching();
    }

    private void StartRecording(int width, int height)
    {
        int seed = _seeds.Next();
        _random.Reseed(seed);
        _run = (LEVELSELECTED.LevelNo, seed, _prefs.GetInt(prefs.Control), width, height, _settings.SteeringSensitivity, _settings.SteeringReturn);
        _recorder = new RunRecorder();
    }

    private void StartWatching(ReplayFile replay)
    {
        _pending = null;
        _replayEnd = null;
        _watching = replay;
        _random.Reseed(replay.Seed);
        _player = new InputScriptPlayer(replay.Input(_shelf.PathOf(replay.Level)), _log);
        _frame = 0;
        // The keys steer as they did in the run; the player's own rates come back when the replay ends.
        _playersSteering = (_settings.SteeringSensitivity, _settings.SteeringReturn);
        (_settings.SteeringSensitivity, _settings.SteeringReturn) = (replay.SteeringSensitivity, replay.SteeringReturn);
        _notices.Answer(WatchingMessage);
        _realKeysBefore.Clear();
    }

    /// <summary>Ends a replay that has not reached its end: back to the menu, hearing nothing on the way.</summary>
    private void Leave(Engine engine)
    {
        _player = null;
        engine.LoadScene(MenuScene);
    }

    /// <summary>
    /// During a run the recorder turns keys into the keys of their actions itself (and writes those), so the engine
    /// hears them untranslated: a replay then plays the same after the player has moved a key.
    /// </summary>
    private void TakeBindings(Engine engine)
    {
        _bindings = engine.Input.Bindings;
        engine.Input.Bindings = null;
    }

    private void GiveBindingsBack(Engine engine)
    {
        if (_bindings is null) return;
        engine.Input.Bindings = _bindings;
        _bindings = null;
    }

    private void StopWatching()
    {
        if (_engine is { } engine) GiveBindingsBack(engine);
        (_settings.SteeringSensitivity, _settings.SteeringReturn) = _playersSteering;
        _watching = null;
        _player = null;
        _prefs.CloseSandbox();
    }

    /// <summary>A fresh press of Escape or Home by the player (not the replay).</summary>
    private bool EndAsked(FrameInput input)
    {
        bool asked = false;
        foreach (var key in input.KeysDown)
            if ((key == "Escape" || key == "Home") && !_realKeysBefore.Contains(key)) asked = true;
        _realKeysBefore.Clear();
        foreach (var key in input.KeysDown) _realKeysBefore.Add(key);
        return asked;
    }

    /// <summary>The active truck's place, heading and speed after a frame.</summary>
    public static RunEnd EndOf(Engine engine, int frame)
    {
        var truck = engine.TryGetSystem<DrivingInputSystem>()?.Vehicles.FirstOrDefault(v => v.IsActiveAndEnabled && v.Body is { IsInWorld: true });
        if (truck is null) return new RunEnd(frame, 0, 0, 0, 0);
        var p = truck.Object.Position;
        return new RunEnd(frame, p.X, p.Z, truck.Body!.PlaneAngle, truck.SpeedKmh);
    }
}
