using Cargoway.Platform.Hosting;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game.Tests.Props;

public class PlaceLightingTests
{
    private static readonly Rgba Violet = new(0.4f, 0.3f, 0.6f), Amber = new(1f, 0.6f, 0.3f);

    [Fact]
    public void A_place_sets_its_sky_ambient_fog_and_sun_when_it_is_shown_and_not_before()
    {
        var dusk = new Material("dusk") { SkyTop = Violet };
        var day = new Material("day");
        var sun = new SceneObject("Sun").AddComponent<Light>();
        var place = new SceneObject("Highway", active: false);
        var lighting = place.AddComponent<PlaceLighting>();
        (lighting.Sky, lighting.Sun, lighting.SunColor, lighting.SunIntensity) = (dusk, sun, Amber, 0.6f);
        (lighting.AmbientSky, lighting.FogColor) = (Violet, Amber);
        var scene = new Scene("Level");
        scene.Roots.Add(sun.Object);
        scene.Roots.Add(place);
        scene.Environment.SkyMaterial = day;
        using var host = new HeadlessHost(new CodeSceneSource().Add("Level", () => scene)).Load("Level");
        host.Step();
        Assert.Same(day, scene.Environment.SkyMaterial);
        Assert.Equal(1f, sun.Intensity);

        place.SetActive(true);

        Assert.Same(dusk, scene.Environment.SkyMaterial);
        Assert.Equal(Violet, scene.Environment.AmbientSky);
        Assert.Equal(Amber, scene.Environment.FogColor);
        Assert.Equal(Amber, sun.Color);
        Assert.Equal(0.6f, sun.Intensity);
    }
}
