using System.Globalization;
using System.Numerics;
using System.Text;
using Cargoway.Game;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Scenes.Loading;
using Cargoway.Platform.Vehicles;
using Cargoway.TestSupport;

// Drives one level of the shipped gameplay scene headless with the keyboard only (W, S, A, D and Enter for the engine
// start), the keys chosen each frame by a simple driver that looks ahead along the level's route, and writes the
// keys it pressed as an input script (docs/input-scripts.md). Where the intro ends with the driver on foot, he is
// walked to the cab with the same keys; a level with a mid-level stop is driven along "Route", then "Route2" once the
// stop gives the controls back; the second truck is driven where the level swaps it in. The desktop build steps exactly 1/60 s per frame with
// a script, as this host does, so replaying the script there drives the same way; its --dump-state shows where the
// truck ended and whether the completion panel came up.
//
//   dotnet run --project tools/KeyDriver -- LEVEL OUT.txt [--night]
// --night adds a click on the night button once the engine is started (the cabin buttons show from then on).
if (args.Length is < 2 or > 3 || !int.TryParse(args[0], out int level) || (args.Length == 3 && args[2] != "--night"))
{
    Console.Error.WriteLine("usage: KeyDriver LEVEL OUT.txt [--night]");
    return 2;
}
bool night = args.Length == 3;
const string NightButton = "Canvas/HUD/sky2";
string content = FindContent();
LEVELSELECTED.LevelNo = level;
using var host = new HeadlessHost(new SceneFileSource(content, typeof(GamePlay).Assembly), HeadlessHost.CreateTestServices(), 1f / 60f);
host.Engine.GetSystem<AnimationSystem>().Controllers = new AnimationControllerCache(content, new[] { typeof(GamePlay).Assembly });
host.Load("GamePlay");

var script = new ScriptWriter();
var driver = new KeyboardDriver();
int frame = 0;
void Step(params string[] held)
{
    frame++;
    script.Hold(frame, held);
    foreach (var k in KeyboardDriver.Keys) { if (held.Contains(k)) host.Engine.Input.KeyDown(k); else host.Engine.Input.KeyUp(k); }
    host.Step();
}

Step();
var game = host.Engine.Find("GameController")!.GetComponent<GamePlay>()!;
var group = game.Levels![level]!;
SceneObject startEngine = game.StartEngine!, controls = game.Controller!, complete = game.Complete!, failed = game.Faildp!;

// The intro: an intro takes the engine-start button away within its first frames (no player presses it in those);
// wait for the button (walking the driver to the cab if he is set down on foot), press its key.
while (startEngine.ActiveInHierarchy && frame < 30) Step();
while (!startEngine.ActiveInHierarchy && !game.morvekplyear!.ActiveInHierarchy && frame < 60 * 60) Step();
if (game.morvekplyear!.ActiveInHierarchy)
{
    var walker = new KeyboardWalker(group.Find("Walk")!.Children.Skip(1).Select(c => c.Position).ToList());
    while (game.getp!.ActiveInHierarchy && frame < 60 * 120)
        Step(walker.KeysFor(game.morvekplyear.Position, game.morvekplyear.Forward));
    while (!startEngine.ActiveInHierarchy && frame < 60 * 130) Step();
}
Step("Enter");
if (night) script.Click(frame + 1, NightButton);
Step();
while (!controls.ActiveInHierarchy && frame < 60 * 140) Step();

var truck = game.TruckPlayer2 is { ActiveInHierarchy: true } second ? second : game.TruckPlayer1!;
var vehicle = truck.GetComponent<VehicleController>()!;
var legs = KeyboardDriver.Legs.Select(n => group.Find(n)).OfType<SceneObject>().ToList();
int limit = frame + 60 * 300;
for (int leg = 0; leg < legs.Count; leg++)
{
    var route = new List<Vector3> { truck.Position };
    route.AddRange(legs[leg].Children.Select(c => c.Position));
    // The route ends at the bay's middle; the finish lies where the nose gets to as the truck's middle passes it, so
    // the driver means to stop a little beyond.
    route[^1] += Vector3.Normalize(route[^1] - route[^2]) * KeyboardDriver.StopBeyondBayMiddle;
    var legDriver = leg == 0 ? driver : new KeyboardDriver();
    bool stopped = false;
    while (!complete.ActiveInHierarchy && !failed.ActiveInHierarchy && frame < limit)
    {
        // A mid-level stop takes the controls away; the next leg starts once it gives them back.
        if (leg < legs.Count - 1 && game.Park is { } park && (stopped |= !park.ActiveInHierarchy) && controls.ActiveInHierarchy) break;
        Step(controls.ActiveInHierarchy ? legDriver.KeysFor(truck.Position, truck.Forward, vehicle.Speed, route) : []);
    }
}
// Let the finish play out, then end the run.
for (int i = 0; i < 120; i++) Step();
bool done = complete.ActiveInHierarchy && !failed.ActiveInHierarchy;
Console.WriteLine($"level {level}: {(done ? "completion panel" : "NOT completed")} at frame {frame}, truck at {truck.Position}");
File.WriteAllText(args[1], script.Text(level, frame, night));
return done ? 0 : 1;

static string FindContent()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Cargoway.sln"))) return Path.Combine(dir.FullName, "content");
    throw new DirectoryNotFoundException("no Cargoway.sln above the tool");
}

/// <summary>Chooses the held keys from where the truck is and where the route goes next.</summary>
internal sealed class KeyboardDriver
{
    public static readonly string[] Keys = { "W", "S", "A", "D", "Enter" };
    // The legs of a level, in order: a level with a mid-level stop has the second.
    public static readonly string[] Legs = { "Route", "Route2" };
    // Metres ahead of the truck's nearest point on the route that it steers for; more at speed.
    private const float LookaheadMin = 7f, LookaheadPerMps = 0.8f;
    private const float Cruise = 8f, CornerSpeed = 3.5f, Braking = 1.2f;
    public const float StopBeyondBayMiddle = 1.0f;
    // A steering key goes down past the first angle off the way and comes up inside the second, and the brake
    // likewise past and inside these speeds over the limit: fewer, longer presses, as a player's.
    private const float SteerOnDegrees = 3f, SteerOffDegrees = 1f, BrakeOnOver = 0.8f, BrakeOffOver = 0.2f;
    private int _segment;
    private string? _steering;
    private bool _braking;

    public string[] KeysFor(Vector3 p, Vector3 forward, float speed, List<Vector3> route)
    {
        var at = new Vector2(p.X, p.Z);
        // Move on to the next segment once the truck is past this one's end.
        while (_segment < route.Count - 2 && Along(at, route[_segment], route[_segment + 1]) >= 1f) _segment++;
        var target = PointAhead(at, route, LookaheadMin + LookaheadPerMps * MathF.Max(speed, 0));
        var f = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        var want = Vector2.Normalize(target - at);
        // Positive when the way on lies to the truck's left (a higher heading: heading 90 faces +X from +Z).
        float error = MathF.Atan2(f.Y * want.X - f.X * want.Y, Vector2.Dot(f, want)) * 180f / MathF.PI;
        var keys = new List<string>();
        if (_steering == "A" && error < SteerOffDegrees || _steering == "D" && error > -SteerOffDegrees) _steering = null;
        if (_steering is null && MathF.Abs(error) > SteerOnDegrees) _steering = error > 0 ? "A" : "D";
        if (_steering is not null) keys.Add(_steering);

        float toEnd = Vector2.Distance(at, Flat(route[^1]));
        float toCorner = _segment < route.Count - 2 ? Vector2.Distance(at, Flat(route[_segment + 1])) : float.MaxValue;
        float limit = MathF.Min(Cruise, MathF.Min(MathF.Sqrt(2 * Braking * toEnd),
                                                  CornerSpeed + MathF.Sqrt(2 * Braking * MathF.Max(toCorner - 8f, 0))));
        if (toEnd < 1.0f) limit = 0;
        // The brake held at a standstill would engage reverse: it only ever slows a truck that moves.
        _braking = speed > 0.5f && (_braking ? speed > limit + BrakeOffOver : speed > limit + BrakeOnOver);
        if (_braking) keys.Add("S");
        else if (speed < limit - 0.3f) keys.Add("W");
        return keys.ToArray();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float Along(Vector2 p, Vector3 a3, Vector3 b3)
    {
        Vector2 a = Flat(a3), b = Flat(b3), ab = b - a;
        return Vector2.Dot(p - a, ab) / ab.LengthSquared();
    }

    private Vector2 PointAhead(Vector2 p, List<Vector3> route, float distance)
    {
        Vector2 a = Flat(route[_segment]), b = Flat(route[_segment + 1]);
        float t = Math.Clamp(Along(p, route[_segment], route[_segment + 1]), 0, 1);
        var from = a + (b - a) * t;
        for (int i = _segment; i < route.Count - 1; i++)
        {
            Vector2 end = Flat(route[i + 1]);
            float left = Vector2.Distance(from, end);
            if (left >= distance) return from + Vector2.Normalize(end - from) * distance;
            distance -= left;
            from = end;
        }
        return Flat(route[^1]);
    }
}

/// <summary>Chooses the held keys that walk the driver on foot through his waypoints: turn on the spot, then walk.</summary>
internal sealed class KeyboardWalker(List<Vector3> points)
{
    private const float ArrivalRadius = 0.6f, TurnOnDegrees = 6f, TurnOffDegrees = 2f, WalkWithinDegrees = 25f;
    private int _next;
    private string? _turning;

    public string[] KeysFor(Vector3 p, Vector3 forward)
    {
        var at = new Vector2(p.X, p.Z);
        while (_next < points.Count - 1 && Vector2.Distance(at, new Vector2(points[_next].X, points[_next].Z)) < ArrivalRadius) _next++;
        var want = new Vector2(points[_next].X, points[_next].Z) - at;
        var f = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        // Positive when the way on lies to the driver's left, as for the truck.
        float error = MathF.Atan2(f.Y * want.X - f.X * want.Y, Vector2.Dot(f, want)) * 180f / MathF.PI;
        if (_turning == "A" && error < TurnOffDegrees || _turning == "D" && error > -TurnOffDegrees) _turning = null;
        if (_turning is null && MathF.Abs(error) > TurnOnDegrees) _turning = error > 0 ? "A" : "D";
        var keys = new List<string>();
        if (_turning is not null) keys.Add(_turning);
        if (MathF.Abs(error) < WalkWithinDegrees) keys.Add("W");
        return keys.ToArray();
    }
}

/// <summary>Turns the keys held in each frame into the lines of an input script.</summary>
internal sealed class ScriptWriter
{
    public void Click(int frame, string path)
    {
        if (frame > _lastFrame) _lines.Append(CultureInfo.InvariantCulture, $"wait {frame - _lastFrame}\n");
        _lastFrame = frame;
        _lines.Append("click ").Append(path).Append('\n');
    }

    private readonly StringBuilder _lines = new();
    private readonly HashSet<string> _held = new();
    private int _lastFrame = 1;

    public void Hold(int frame, string[] keys)
    {
        var changes = new List<string>();
        foreach (var k in _held.Where(k => !keys.Contains(k)).ToList()) { changes.Add($"key-up {k}"); _held.Remove(k); }
        foreach (var k in keys.Where(k => !_held.Contains(k))) { changes.Add($"key-down {k}"); _held.Add(k); }
        if (changes.Count == 0) return;
        if (frame > _lastFrame) _lines.Append(CultureInfo.InvariantCulture, $"wait {frame - _lastFrame}\n");
        _lastFrame = frame;
        foreach (var c in changes) _lines.Append(c).Append('\n');
    }

    public string Text(int level, int frames, bool night)
        => $"# Level index {level} driven by keyboard from its start to its completion panel ({frames} frames)" +
           (night ? ", by night" : "") + ";\n# written by tools/KeyDriver, which chose each frame's keys headless.\n" + _lines +
           $"wait {Math.Max(frames - _lastFrame, 0)}\nquit\n";
}
