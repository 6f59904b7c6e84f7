/*
 * Blends a value from keys that must be in ascending time order, which nothing here checks or
 * sorts. Evaluate first maps a time past the last key back into the key range by PostWrap, then
 * interpolates between the two keys around it.
 */
namespace Cargoway.Platform.Animation;

/// <summary>What a curve does past its last key.</summary>
public enum CurveWrap { Clamp, Loop, PingPong }

/// <summary>A value over time from keys (time in seconds, value), linearly interpolated.</summary>
public sealed class Curve
{
    public List<CurveKey> Keys { get; set; } = new();
    public CurveWrap PostWrap { get; set; } = CurveWrap.Clamp;

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Count == 0) return 0f;
        if (keys.Count == 1) return keys[0].Value;
        float first = keys[0].Time, last = keys[^1].Time, span = last - first;
        // Only times past the end wrap: with keys from 1 to 3 and Loop, 6 becomes 1 + 5 % 2 = 2.
        if (time > last && span > 0)
        {
            float t = time - first;
            time = PostWrap switch
            {
                CurveWrap.Loop => first + t % span,
                CurveWrap.PingPong => first + PingPong(t, span),
                _ => last,
            };
        }
        if (time <= first) return keys[0].Value;
        for (int i = 1; i < keys.Count; i++)
        {
            // Two mid-curve keys at one time make a step: that exact time takes the earlier key's
            // value, a later one blends from the second.
            if (time > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float f = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
            return a.Value + (b.Value - a.Value) * f;
        }
        return keys[^1].Value;
    }

    private static float PingPong(float t, float span)
    {
        // With span 2, t = 3 folds back to 4 - 3 = 1.
        float m = t % (2 * span);
        return m <= span ? m : 2 * span - m;
    }
}

public readonly record struct CurveKey(float Time, float Value);
