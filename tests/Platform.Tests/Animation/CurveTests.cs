/*
 * Evaluates small curves before, between and after their keys, and with too few keys to
 * interpolate.
 */
using Cargoway.Platform.Animation;

namespace Cargoway.Platform.Tests.Animation;

public class CurveTests
{
    // Keys: 0 at 1 s, 10 at 3 s.
    [Theory]
    [InlineData(CurveWrap.Clamp, 0.0f, 0f)]
    [InlineData(CurveWrap.Clamp, 2.0f, 5f)]
    [InlineData(CurveWrap.Clamp, 3.0f, 10f)]
    [InlineData(CurveWrap.Clamp, 9.0f, 10f)]
    [InlineData(CurveWrap.Loop, 3.5f, 2.5f)]
    [InlineData(CurveWrap.Loop, 6.0f, 5f)]
    [InlineData(CurveWrap.PingPong, 3.5f, 7.5f)]
    [InlineData(CurveWrap.PingPong, 5.5f, 2.5f)]
    public void A_curve_interpolates_between_keys_and_wraps_past_the_last_as_set(CurveWrap wrap, float time, float value)
    {
        var curve = new Curve { Keys = { new CurveKey(1, 0), new CurveKey(3, 10) }, PostWrap = wrap };
        Assert.Equal(value, curve.Evaluate(time), 4);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 4f)]
    public void A_curve_with_no_or_one_key_is_flat(int keys, float value)
    {
        var curve = new Curve();
        if (keys == 1) curve.Keys.Add(new CurveKey(2, 4));
        Assert.Equal(value, curve.Evaluate(-3));
        Assert.Equal(value, curve.Evaluate(10));
    }
}
