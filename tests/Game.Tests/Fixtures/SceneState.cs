/*
 * Flattens the running scene into a dictionary of strings, so that two moments can be compared key
 * by key. `Take` finds the slots by reflecting over the public fields of `GamePlay`, and
 * `AddObject` and `AddSource` write the keys for each. It then adds the values that are not slots:
 * truck physics and pose, labels, saved values and the log. The key names and value spellings are
 * shared with the tokens in `Expect`, so a change to either must be made in both.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;

namespace Cargoway.Game.Tests.Fixtures;

/// <summary>
/// Everything the level scripts can change, read into flat keys: each slot object's active flag ("BlackP3" =
/// "on"/"off"/"destroyed"), its animator ("X.anim", "X.anim.Param") and path follower ("X.path"), each audio
/// source ("X.audio" = playing/paused/stopped/destroyed, "X.plays" = times played), both trucks' drag, engine-sound
/// ceiling and pose, the completion labels, the saved values and the log.
/// </summary>
public static class SceneState
{
    public static readonly string[] Trucks = { "TruckPlayer1", "TruckPlayer2" };

    /// <summary>
    /// Needs a running `GamePlay`, since `f.Game` throws without one. The controller is looked up
    /// on each call, so a snapshot taken after a reload reads the new scene.
    /// </summary>
    public static Dictionary<string, string> Take(GamePlayFixture f)
    {
        var state = new Dictionary<string, string>(StringComparer.Ordinal);
        var game = f.Game;
        foreach (var field in typeof(GamePlay).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Empty slots and other field types, such as materials and lights, match no case and
            // leave no key, so changes to them go unnoticed.
            switch (field.GetValue(game))
            {
                case SceneObject o: AddObject(state, field.Name, o); break;
                // Recorded through the object that carries the animator, so the slot gets the same
                // keys as an object slot.
                case Animator a: AddObject(state, field.Name, a.Object); break;
                case AudioSource s: AddSource(state, field.Name, s); break;
                case List<SceneObject> list:
                    for (int i = 0; i < list.Count; i++) AddObject(state, $"{field.Name}[{i}]", list[i]);
                    break;
                case List<AudioSource> sources:
                    for (int i = 0; i < sources.Count; i++) AddSource(state, $"{field.Name}[{i}]", sources[i]);
                    break;
            }
        }
        foreach (var truck in Trucks)
        {
            var obj = f.Obj(truck);
            state[truck + ".drag"] = Number(f.BodyOf(truck).Drag);
            state[truck + ".engine"] = Number(f.VehicleOn(truck).MaxEngineVolume);
            state[truck + ".pose"] = Pose(obj);
            // Stored by name, so two checkpoints with equal names look the same here.
            state[truck + ".CheakPoint"] = f.PlayerOn(truck).CheakPoint?.Name ?? "none";
        }
        foreach (var label in new[] { "comptotalcoins", "GetCoins", "bar_coins" })
            state["text:" + label] = f.LabelNamed(label).Text;
        // Covers level keys 0 to 15, along with the cash and control settings.
        foreach (var key in new[] { prefs.TotalCash, prefs.Control }.Concat(Enumerable.Range(0, 16).Select(prefs.LevelKey)))
            state["pref:" + key] = f.Prefs.GetInt(key).ToString(CultureInfo.InvariantCulture);
        var lines = f.Host.Log.Lines;
        // The count reveals a repeated message, which would leave `log.last` unchanged.
        state["log.count"] = lines.Count.ToString(CultureInfo.InvariantCulture);
        state["log.last"] = lines.Count == 0 ? "" : lines[^1];
        return state;
    }

    /// <summary>
    /// Keeps at most three decimals and drops trailing zeros, so 0.05 gives "0.05" and 1.0004 gives
    /// "1". Expected numbers pass through here too, which makes the texts comparable.
    /// </summary>
    public static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>World position and heading, rounded so that float noise does not count as a change.</summary>
    public static string Pose(SceneObject obj)
    {
        var p = obj.Position;
        var e = Rotations.ToEulerDegrees(obj.Rotation);
        return string.Create(CultureInfo.InvariantCulture, $"({p.X:0.00},{p.Y:0.00},{p.Z:0.00}) turned {Round(e)}");
    }

    /// <summary>
    /// The remainder folds full turns, so 370 reads as 10.0, but it keeps the sign: -90 stays -90.0
    /// rather than becoming 270.0.
    /// </summary>
    private static string Round(Vector3 e) => string.Create(CultureInfo.InvariantCulture, $"({e.X % 360:0.0},{e.Y % 360:0.0},{e.Z % 360:0.0})");

    private static void AddObject(Dictionary<string, string> state, string key, SceneObject o)
    {
        // Returns before any component is read, leaving just the bare key; `GonePrefix` in
        // `Expect` allows for the component keys that vanish.
        if (o.IsDestroyed) { state[key] = "destroyed"; return; }
        state[key] = o.ActiveSelf ? "on" : "off";
        if (o.GetComponent<Animator>() is { } animator)
        {
            state[key + ".anim"] = animator.Enabled ? "on" : "off";
            // Each parameter has its own key, so a script that sets one the step does not list is
            // reported.
            foreach (var (name, value) in animator.Parameters) state[$"{key}.anim.{name}"] = value ? "true" : "false";
        }
        if (o.GetComponent<PathFollower>() is { } path) state[key + ".path"] = path.Enabled ? "on" : "off";
    }

    private static void AddSource(Dictionary<string, string> state, string key, AudioSource s)
    {
        // Both keys stay present with the value "destroyed", as the two expectations of a `gone`
        // token require.
        if (s.IsDestroyed)
        {
            state[key + ".audio"] = "destroyed";
            state[key + ".plays"] = "destroyed";
            return;
        }
        // Playing is tested first, and a source that is neither playing nor paused counts as
        // stopped.
        state[key + ".audio"] = s.IsPlaying ? "playing" : s.IsPaused ? "paused" : "stopped";
        state[key + ".plays"] = s.PlayCount.ToString(CultureInfo.InvariantCulture);
    }
}
