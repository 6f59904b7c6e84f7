using System.Numerics;

namespace Cargoway.Platform.Animation;

/// <summary>
/// The keys of one posed object: <see cref="Target"/> is a path of child names below the animator's object
/// ("Arm", "Hook/Load"), or "." for the animator's object itself. Keys are sorted by time; each channel
/// (position, rotation, scale, active) is sampled from the keys that set it.
/// </summary>
public sealed class AnimationTrack
{
    public const string Self = ".";

    public AnimationTrack(string target, IReadOnlyList<PoseKey> keys)
    {
        Target = target;
        Keys = keys.OrderBy(k => k.Time).ToArray();
        Positions = Channel(k => k.Position);
        Rotations = Channel(k => k.Rotation);
        Scales = Channel(k => k.Scale);
        Actives = Keys.Where(k => k.Active is not null).Select(k => (k.Time, k.Active!.Value)).ToArray();
    }

    public string Target { get; }
    public IReadOnlyList<PoseKey> Keys { get; }

    internal (float Time, Vector3 Value)[] Positions { get; }
    internal (float Time, Vector3 Value)[] Rotations { get; }
    internal (float Time, Vector3 Value)[] Scales { get; }
    internal (float Time, bool Value)[] Actives { get; }

    /// <summary>The channel's value at a time: linear between keys, the first or last key's value outside them.</summary>
    internal static Vector3 Sample((float Time, Vector3 Value)[] keys, float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            float f = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
            return Vector3.Lerp(v0, v1, f);
        }
        return keys[^1].Value;
    }

    /// <summary>On/off holds from its key until the next; before the first key the first key's value holds.</summary>
    internal static bool Sample((float Time, bool Value)[] keys, float time)
    {
        bool value = keys[0].Value;
        foreach (var (t, v) in keys)
        {
            if (t > time) break;
            value = v;
        }
        return value;
    }

    private (float, Vector3)[] Channel(Func<PoseKey, Vector3?> pick)
        => Keys.Where(k => pick(k) is not null).Select(k => (k.Time, pick(k)!.Value)).ToArray();
}
