using Cargoway.Platform.Scenes;
using System.Numerics;
using Cargoway.Desktop.Rendering;
using Cargoway.Platform.Rendering;

namespace Cargoway.Desktop.Tests;

public class ViewFrustumTests
{
    [Theory]
    [InlineData(0, 0, 50, 1, true)]       // straight ahead
    [InlineData(0, 0, -50, 1, false)]     // behind the camera
    [InlineData(0, 0, -2, 3, true)]       // behind, but big enough to reach into view
    [InlineData(200, 0, 50, 1, false)]    // far off to the side
    [InlineData(0, 0, 600, 1, false)]     // ahead, beyond the night fog's reach
    [InlineData(0, 0, 460, 1, true)]
    public void A_sphere_is_seen_only_inside_the_view_and_the_fogs_reach(float x, float y, float z, float radius, bool seen)
    {
        var env = new RenderEnvironment { FogEnabled = true, FogDensity = 0.005f };
        var frustum = new ViewFrustum();
        var view = new CameraView(Vector3.Zero, new Vector3(0, 0, 10), Axes.Up, 55);
        frustum.Set(view, 1280, 720, 0.3f, ViewFrustum.FarDistance(env, 1500));
        Assert.Equal(seen, frustum.SeesSphere(new Vector3(x, y, z), radius));
    }

    [Theory]
    [InlineData(false, 0.005f, 1500f)]
    [InlineData(true, 0.005f, 499.3f)]
    [InlineData(true, 0.0001f, 1500f)]   // thin fog: the far plane still ends the view
    [InlineData(true, 0f, 1500f)]
    public void The_view_ends_where_the_fog_leaves_nothing_visible(bool fog, float density, float expected)
    {
        var env = new RenderEnvironment { FogEnabled = fog, FogDensity = density };
        Assert.Equal(expected, ViewFrustum.FarDistance(env, 1500), 0);
    }
}
