using Cargoway.Platform.Vehicles;

namespace Cargoway.Platform.Tests.Vehicles;

public class PadSteeringTests
{
    // stick, lowest and highest steering
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.15f, 0f, 0f)]          // the dead zone's edge
    [InlineData(0.2f, 0.01f, 0.03f)]     // just past it: a touch, not a jump
    [InlineData(0.5f, 0.16f, 0.22f)]     // half way: well under half the lock, for fine corrections
    [InlineData(0.9f, 0.75f, 0.85f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1.4f, 1f, 1f)]           // a stick reading past its end is full lock, no more
    public void The_stick_steers_along_a_curve_soft_near_the_centre_and_full_at_the_end(float stick, float lowest, float highest)
    {
        Assert.InRange(PadSteering.Response(stick), lowest, highest);
        Assert.Equal(-PadSteering.Response(stick), PadSteering.Response(-stick));
    }

    [Fact]
    public void More_stick_never_steers_less()
    {
        float before = 0f;
        for (float x = 0f; x <= 1f; x += 0.01f)
        {
            float now = PadSteering.Response(x);
            Assert.True(now >= before, $"{now} at {x} after {before}");
            before = now;
        }
    }
}
