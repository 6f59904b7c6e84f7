using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game;

/// <summary>
/// Plays the game by itself, as a player would, for the demo mode and the end-to-end tests: on the main menu
/// it presses Play, the mode and the first open level it has not played yet; in a level it lets the intro run,
/// walks the companion to the truck, presses the engine start, drives each route of the level with the
/// autopilot, and presses Next on the completion panel (Restart on the failure panel). It lives across scene
/// loads. A level it cannot drive (no route) is left through the pause panel's Home.
///
/// Levels mark their routes with objects named "Route", "Route2", ... in their level group, each holding its
/// waypoints as children in order; an optional "WalkRoute" does the same for the walk to the truck.
/// </summary>
public sealed class DemoPilot : Component
{
    // Seconds of real time between two presses, so that a watcher sees each panel.
    public float PressDelay = 1.2f;
    /// <summary>Seconds of real time between two looks at the screen when nothing was pressed.</summary>
    public float LookDelay = 0.2f;
    /// <summary>Seconds a level may take before the demo gives up on it and goes home (the longest, the mountain
    /// road with its 46 s intro and 31.5 s rockfall, takes about two and a half minutes).</summary>
    public float LevelTimeout = 300f;
    /// <summary>Levels to play, in order; the demo plays those it can open and then starts over.</summary>
    public int LevelCount = Staging.LevelCount;
    /// <summary>The first level index the demo picks on the menu (the ones below it are left out).</summary>
    public int FirstLevel;

    private readonly HashSet<int> _played = new();
    private double _nextActionAt;
    private double _levelStartedAt = -1;
    private Scene? _scene;
    private TruckAutopilot? _driver;
    private int _routeIndex;
    private bool _walkStarted;
    // The scene's controllers, looked up once per scene rather than every frame.
    private MainMenu? _menu;
    private GamePlay? _game;

    /// <summary>Levels finished (completion panel reached) in this run.</summary>
    public int LevelsCompleted { get; private set; }

    /// <summary>What the demo did last, for a watcher and for tests.</summary>
    public string LastAction { get; private set; } = "";

    protected override void OnWake() => Engine.KeepAcrossLoads(Object);

    protected override void OnFrame()
    {
        var scene = Engine.CurrentScene;
        if (scene is null) return;
        if (scene != _scene) EnterScene(scene); // a reload of the same level is a new scene too
        if (Engine.Clock.UnscaledTime < _nextActionAt) return;
        // It looks a few times a second, not every frame: finding a button walks the whole scene.
        _nextActionAt = Engine.Clock.UnscaledTime + LookDelay;
        switch (scene.Name)
        {
            case "Main menu": OnMenu(); break;
            case "GamePlay": OnLevel(); break;
        }
    }

    private void EnterScene(Scene scene)
    {
        _scene = scene;
        _menu = FindComponent<MainMenu>();
        _game = FindComponent<GamePlay>();
        _driver = null;
        _routeIndex = 0;
        _walkStarted = false;
        _levelStartedAt = Engine.Clock.UnscaledTime;
        _nextActionAt = Engine.Clock.UnscaledTime + PressDelay;
    }

    // ---- the menu ------------------------------------------------------------------------------

    private void OnMenu()
    {
        var menu = _menu;
        if (menu?.MainmenuPanel is null) return;
        int? level = NextLevel();
        if (level is null) { _played.Clear(); level = NextLevel(); }
        if (level is null) return;
        var button = FindButton(nameof(LEVELSELECTED.SelectLevels), level);
        if (button is null) return;
        if (button.Object.ActiveInHierarchy)
        {
            if (Press(button)) _played.Add(level.Value);
            return;
        }
        PressTowards(button);
    }

    /// <summary>
    /// Finds the way to a hidden button through the pages' switches, as a player finds the way to a level: a
    /// button whose switch shows a hidden page above the target, or, when that button is itself hidden, the
    /// way to that one first (PLAY, then the mode). Of the switches that show such pages, the one that shows the
    /// most of them goes first: both mode cards open the level selection, only one of them the target's list.
    /// Presses the first shown button on the way.
    /// </summary>
    private bool PressTowards(Button target, int depth = 0)
    {
        const int MaxPages = 4;
        if (depth > MaxPages) return false;
        var hidden = new HashSet<SceneObject>();
        for (var o = target.Object; o is not null; o = o.Parent)
            if (!o.ActiveSelf) hidden.Add(o);
        var ways = new List<(Button Button, int Pages)>();
        foreach (var o in Engine.AllObjects())
        {
            if (o.GetComponent<Button>() is not { } b || b == target) continue;
            int pages = b.Bindings.Sum(binding => binding.Target is PanelSwitch page ? page.Show.Count(hidden.Contains) : 0);
            if (pages > 0) ways.Add((b, pages));
        }
        foreach (var (b, _) in ways.OrderByDescending(w => w.Pages)) // a stable sort: scene order among equals
        {
            if (b.Object.ActiveInHierarchy) return Press(b);
            if (PressTowards(b, depth + 1)) return true;
        }
        return false;
    }

    /// <summary>The first level not played yet whose button is open (interactable), or null.</summary>
    private int? NextLevel()
    {
        for (int i = Math.Max(FirstLevel, 0); i < LevelCount; i++)
            if (!_played.Contains(i) && FindButton(nameof(LEVELSELECTED.SelectLevels), i) is { Interactable: true })
                return i;
        return null;
    }

    // ---- a level -------------------------------------------------------------------------------

    private void OnLevel()
    {
        var game = _game;
        if (game is null) return;
        if (game.Complete is { ActiveInHierarchy: true })
        {
            // Next moves the level index on: note the level just finished before pressing it.
            int finished = LEVELSELECTED.LevelNo;
            if (Press(nameof(GamePlay.Next))) { LevelsCompleted++; _played.Add(finished); }
            return;
        }
        if (game.Faildp is { ActiveInHierarchy: true }) { Press(nameof(GamePlay.Restart)); return; }
        if (game.laodingpanel is { ActiveInHierarchy: true }) return;

        var group = LevelGroup(game);
        if (group is null || Engine.Clock.UnscaledTime - _levelStartedAt > LevelTimeout || FindRoute(group, 0) is null)
        {
            GoHome();
            return;
        }
        if (game.morvekplyear is { ActiveInHierarchy: true } walker) { Walk(walker, group); return; }
        if (game.StartEngine is { ActiveInHierarchy: true }) { Press(nameof(GamePlay.StartE)); return; }
        if (game.Controller is { ActiveInHierarchy: true }) Drive(game, group);
    }

    private void Walk(SceneObject walker, SceneObject group)
    {
        if (_walkStarted) return;
        var pilot = walker.GetComponent<WalkingAutopilot>() ?? walker.AddComponent<WalkingAutopilot>();
        var points = group.Find("WalkRoute") is { } route
            ? route.Children.Select(c => c.Position).ToList()
            : TaggedIn(group, "door1").Concat(TaggedIn(group, "start")).Select(o => o.Position).ToList();
        pilot.WalkThrough(points);
        _walkStarted = true;
        LastAction = "walking to the truck";
    }

    private void Drive(GamePlay game, SceneObject group)
    {
        var truck = game.TruckPlayer2 is { ActiveInHierarchy: true } second ? second : game.TruckPlayer1;
        if (truck is null) return;
        if (_driver is not null && !_driver.Arrived && !_driver.GaveUp && _driver.Object == truck) return;
        if (_driver is not null)
        {
            // Once per finished route: while the finish takes over, the same next route is looked for each frame.
            _routeIndex++;
            _driver = null;
        }
        var route = FindRoute(group, _routeIndex);
        if (route is null) return; // waiting for the finish to take over
        _driver = truck.GetComponent<TruckAutopilot>() ?? truck.AddComponent<TruckAutopilot>();
        _driver.DriveWhileActive = game.Controller;
        _driver.DriveThrough(route.Children.Select(c => c.Position));
        LastAction = $"driving {route.Name}";
    }

    private void GoHome()
    {
        if (Press(nameof(GamePlay.Home))) return;
        Press(nameof(GamePlay.pause));
    }

    private static SceneObject? LevelGroup(GamePlay game)
    {
        int i = LEVELSELECTED.LevelNo;
        return game.Levels is { } levels && i >= 0 && i < levels.Count && levels[i] is { ActiveInHierarchy: true } g ? g : null;
    }

    // The names looked up each frame, made once.
    private static readonly string[] RouteNames = Enumerable.Range(0, 10).Select(i => i == 0 ? "Route" : $"Route{i + 1}").ToArray();

    private static SceneObject? FindRoute(SceneObject group, int index)
        => group.Find(index < RouteNames.Length ? RouteNames[index] : $"Route{index + 1}");

    private static IEnumerable<SceneObject> TaggedIn(SceneObject group, string tag)
        => group.SelfAndDescendants().Where(o => o.ActiveInHierarchy && o.Tag == tag);

    // ---- buttons -------------------------------------------------------------------------------

    /// <summary>Presses the first shown button bound to this handler (with this argument); true if it took the press.</summary>
    private bool Press(string handler, int? argument = null)
        => FindButton(handler, argument, shownOnly: true) is { } button && Press(button);

    private bool Press(Button button)
    {
        if (!button.Press()) return false;
        LastAction = $"pressed {button.Object.Name}";
        _nextActionAt = Engine.Clock.UnscaledTime + PressDelay;
        return true;
    }

    /// <summary>
    /// The first button, in scene order (the kept objects first), bound to this handler and argument. The walk goes
    /// down the children in place rather than through an object list: the demo looks a few times a second on panels.
    /// </summary>
    private Button? FindButton(string handler, int? argument, bool shownOnly = false)
    {
        var kept = Engine.KeptObjects;
        for (int i = 0; i < kept.Count; i++)
            if (!kept[i].IsDestroyed && FindButtonIn(kept[i], handler, argument, shownOnly) is { } found) return found;
        var roots = Engine.CurrentScene?.Roots;
        for (int i = 0; roots is not null && i < roots.Count; i++)
            if (!roots[i].IsDestroyed && FindButtonIn(roots[i], handler, argument, shownOnly) is { } found) return found;
        return null;
    }

    private static Button? FindButtonIn(SceneObject o, string handler, int? argument, bool shownOnly)
    {
        // Below a hidden object nothing is shown either.
        if (shownOnly && !o.ActiveInHierarchy) return null;
        if (o.GetComponent<Button>() is { } b)
            foreach (var binding in b.Bindings)
                if (!binding.IsSelfHide && binding.Handler == handler && binding.Argument == argument) return b;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (FindButtonIn(children[i], handler, argument, shownOnly) is { } found) return found;
        return null;
    }

    private T? FindComponent<T>() where T : Component
    {
        foreach (var o in Engine.AllObjects())
            if (o.GetComponent<T>() is { } c) return c;
        return null;
    }
}
