using System.Numerics;

namespace Cargoway.Game.Tests.Play;

public class RouteProgressTests
{
    // An L-shaped route: 100 m east, then 50 m north (plane +y).
    private static readonly Vector2[] Route = { new(0, 0), new(100, 0), new(100, 50) };

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(40f, 3f, 40f)]      // beside the first leg
    [InlineData(-20f, 0f, 0f)]      // before the start
    [InlineData(104f, 30f, 130f)]   // beside the second leg
    [InlineData(130f, 80f, 150f)]   // past the end
    [InlineData(95f, 45f, 145f)]    // nearer the second leg than the first
    public void A_place_lies_as_far_along_the_route_as_the_point_of_the_route_nearest_it(float x, float y, float along)
    {
        Assert.Equal(along, RouteProgress.Along(Route, new Vector2(x, y)), 2);
    }

    [Fact]
    public void A_route_of_one_corner_or_none_puts_everything_at_its_start()
    {
        Assert.Equal(0f, RouteProgress.Along(Array.Empty<Vector2>(), new Vector2(5, 5)));
        Assert.Equal(0f, RouteProgress.Along(new[] { new Vector2(1, 1) }, new Vector2(5, 5)));
    }
}
