/*
 * Turns a line of short tokens into expectations, each pairing a snapshot key with a function that
 * computes the value due there. `Parse` splits the line and handles the leading `~`, while
 * `ParseOne` picks the token's form and yields one or two expectations for it. `Changes` then asks
 * `ValueAfter` for the value and compares it as text, so keys and spellings here must match what
 * `SceneState` writes. `Timeline` runs the `Prime` actions before its first snapshot, so priming
 * itself is not seen as a change.
 */
using System.Globalization;

namespace Cargoway.Game.Tests.Fixtures;

/// <summary>
/// One expected change of <see cref="SceneState"/>, written as a short token:
/// <c>+X</c> / <c>-X</c> shown or hidden; <c>X:anim+</c> / <c>X:anim-</c> animator enabled or disabled;
/// <c>X:path+</c> / <c>X:path-</c> path follower; <c>X.Param=1</c> / <c>=0</c> animator parameter;
/// <c>X:play</c>, <c>X:pause</c>, <c>X:stop</c> audio source; <c>X:gone</c> audio source destroyed;
/// <c>X:destroyed</c> object destroyed; <c>drag=V</c>, <c>engine=V</c>, <c>pose=Marker</c> of the truck under test (<c>drag@TruckPlayer2=V</c> of another);
/// <c>text:Label=V</c>; <c>pref:Key=V</c>; <c>log:Text</c> one info line.
/// A leading <c>~</c> means "holds this value and is left untouched" rather than "is set to it".
/// Destroys show only after the end of the frame, so they are checked one frame later.
/// </summary>
public sealed class Expect
{
    /// <summary>
    /// Evaluated at check time, because a counter needs the earlier snapshot and a pose needs the
    /// marker as it stands then.
    /// </summary>
    private readonly Func<IReadOnlyDictionary<string, string>, GamePlayFixture, string> _value;

    private Expect(string token, string key, Func<IReadOnlyDictionary<string, string>, GamePlayFixture, string> value, Action<GamePlayFixture>? prime)
    {
        Token = token;
        Key = key;
        _value = value;
        Prime = prime;
    }

    public string Token { get; }
    public string Key { get; }
    /// <summary>Puts the scene in the opposite state, so that the change must really be made.</summary>
    public Action<GamePlayFixture>? Prime { get; private set; }
    /// <summary>
    /// Makes `Changes` compare the earlier snapshot with the expected value too.
    /// </summary>
    public bool IsKept { get; private set; }
    public bool AfterFrame { get; private set; }
    /// <summary>For a destroyed object, the prefix of its component keys, which vanish with it.</summary>
    public string? GonePrefix { get; private set; }

    public string ValueAfter(IReadOnlyDictionary<string, string> before, GamePlayFixture f) => _value(before, f);

    /// <summary>
    /// Spaces separate tokens, so no name, value or log text inside a token can contain one. Blank
    /// input gives an empty list, meaning that nothing may change.
    /// </summary>
    public static List<Expect> Parse(string tokens, string truck)
    {
        var result = new List<Expect>();
        foreach (var raw in tokens.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            bool kept = raw.StartsWith('~');
            string token = kept ? raw[1..] : raw;
            foreach (var e in ParseOne(token, truck))
            {
                // Priming would put the opposite value into the first snapshot, and the "left
                // untouched" check would then fail.
                if (kept) { e.IsKept = true; e.Prime = null; }
                result.Add(e);
            }
        }
        return result;
    }

    /// <summary>
    /// Branch order matters: `text:`, `pref:` and `log:` also contain a colon, so they must be
    /// tested before the general `X:what` form. The dotted parameter form comes last, and a token
    /// that fits no form throws.
    /// </summary>
    private static IEnumerable<Expect> ParseOne(string t, string truck)
    {
        if (t[0] is '+' or '-')
        {
            string name = t[1..];
            bool on = t[0] == '+';
            yield return Fixed(t, name, on ? "on" : "off", f => f.Obj(name).SetActive(!on));
        }
        else if (t.StartsWith("drag=", StringComparison.Ordinal) || t.StartsWith("drag@", StringComparison.Ordinal))
        {
            int eq = t.IndexOf('=');
            // In `drag@TruckPlayer2=0.5` the equals sign is at index 17, so characters 5 to 16
            // give the truck name. Plain `drag=` falls back to the truck under test.
            string which = t[4] == '@' ? t[5..eq] : truck;
            float v = Float(t[(eq + 1)..]);
            // The offset must survive rounding to three decimals: `drag=0.05` primes the body at
            // 1.3, which cannot read as "0.05".
            yield return Fixed(t, which + ".drag", SceneState.Number(v), f => f.BodyOf(which).Drag = v + 1.25f);
        }
        else if (t.StartsWith("engine=", StringComparison.Ordinal))
        {
            float v = Float(t[7..]);
            yield return Fixed(t, truck + ".engine", SceneState.Number(v), f => f.VehicleOn(truck).MaxEngineVolume = v + 0.25f);
        }
        else if (t.StartsWith("pose=", StringComparison.Ordinal))
        {
            string marker = t[5..];
            // The marker goes through the same `Pose` formatting as the truck, so both are rounded
            // alike. There is no priming, so a truck already standing there passes.
            yield return new Expect(t, truck + ".pose", (_, f) => SceneState.Pose(f.Obj(marker)), null);
        }
        else if (t.StartsWith("text:", StringComparison.Ordinal))
        {
            int eq = t.IndexOf('=');
            string label = t[5..eq], text = t[(eq + 1)..];
            yield return Fixed(t, "text:" + label, text, f => f.LabelNamed(label).Text = "?");
        }
        else if (t.StartsWith("pref:", StringComparison.Ordinal))
        {
            int eq = t.IndexOf('=');
            // The key keeps its `pref:` prefix, because the snapshot stores saved values under
            // that same prefixed name.
            yield return Fixed(t, t[..eq], t[(eq + 1)..], null);
        }
        else if (t.StartsWith("log:", StringComparison.Ordinal))
        {
            string line = "info: " + t[4..];
            // One token checks two keys. If the earlier count was 3, this one must be 4, so a
            // second line logged between the snapshots fails even when the last line matches.
            yield return new Expect(t, "log.count", (s, _) => (int.Parse(s["log.count"], CultureInfo.InvariantCulture) + 1).ToString(CultureInfo.InvariantCulture), null);
            yield return Fixed(t, "log.last", line, null);
        }
        else if (t.Contains(':'))
        {
            int colon = t.IndexOf(':');
            string name = t[..colon], what = t[(colon + 1)..];
            switch (what)
            {
                case "anim+": yield return Fixed(t, name + ".anim", "on", f => f.AnimatorOf(name).Enabled = false); break;
                case "anim-": yield return Fixed(t, name + ".anim", "off", f => f.AnimatorOf(name).Enabled = true); break;
                case "path+": yield return Fixed(t, name + ".path", "on", f => f.PathOf(name).Enabled = false); break;
                case "path-": yield return Fixed(t, name + ".path", "off", f => f.PathOf(name).Enabled = true); break;
                case "play":
                    yield return Fixed(t, name + ".audio", "playing", f => f.Source(name).Stop());
                    // The state alone would not reveal a source restarted while already playing,
                    // so the play count must also rise by exactly one.
                    yield return new Expect(t, name + ".plays", (s, _) => (int.Parse(s[name + ".plays"], CultureInfo.InvariantCulture) + 1).ToString(CultureInfo.InvariantCulture), null);
                    break;
                case "pause": yield return Fixed(t, name + ".audio", "paused", f => f.Source(name).Play()); break;
                case "stop": yield return Fixed(t, name + ".audio", "stopped", f => f.Source(name).Play()); break;
                case "gone":
                    // A destroyed source keeps both of its keys in the snapshot, so each needs its
                    // own expectation.
                    yield return new Expect(t, name + ".audio", (_, _) => "destroyed", null) { AfterFrame = true };
                    yield return new Expect(t, name + ".plays", (_, _) => "destroyed", null) { AfterFrame = true };
                    break;
                case "destroyed":
                    // The snapshot of a destroyed object has only the bare key, so keys such as
                    // `X.anim` disappear. The prefix excuses them, and its dot keeps a neighbour
                    // like `X2.anim` from matching.
                    yield return new Expect(t, name, (_, _) => "destroyed", null) { AfterFrame = true, GonePrefix = name + "." };
                    break;
                default: throw new FormatException($"unknown change '{t}'");
            }
        }
        else if (t.Contains('=') && t.Contains('.'))
        {
            // The dot is searched backwards from the equals sign. `boriman.droop=1` has them at 7
            // and 13, giving the name `boriman`, the parameter `droop` and the key
            // `boriman.anim.droop`.
            int eq = t.IndexOf('='), dot = t.LastIndexOf('.', eq);
            string name = t[..dot], param = t[(dot + 1)..eq];
            // Just "1" means true; other text after the equals sign means false.
            bool value = t[(eq + 1)..] == "1";
            yield return Fixed(t, $"{name}.anim.{param}", value ? "true" : "false", f => f.AnimatorOf(name).SetBool(param, !value));
        }
        else throw new FormatException($"unknown change '{t}'");
    }

    /// <summary>
    /// For values known from the token alone; the snapshot and the fixture are ignored.
    /// </summary>
    private static Expect Fixed(string token, string key, string value, Action<GamePlayFixture>? prime)
        => new(token, key, (_, _) => value, prime);

    private static float Float(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}
