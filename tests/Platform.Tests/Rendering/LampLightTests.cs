/*
 * Checks when a scene counts as dark and how vehicle lamps behave in it. The first test passes an
 * environment and an optional sun straight to LampLight.IsDark. The second hangs two lamps on a
 * turned truck, steps the host so that the RenderWorld collects them, and checks their direction,
 * their lighting rule and their removal once the truck is hidden.
 */
using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Rendering;

public class LampLightTests
{
    // ambient sky grey, main light intensity and grey, or no light at all (-1)
    [Theory]
    [InlineData(0.75f, 1f, 0.95f, false)]   // the levels' day
    [InlineData(0.17f, 0.5f, 0.79f, true)]  // the levels' night
    [InlineData(0.6f, -1f, 0f, true)]       // a sky with no sun
    [InlineData(0.05f, 1f, 1f, false)]      // a black sky under a full sun is still day
    public void The_scene_is_dark_when_its_sun_and_sky_together_give_little_light(float sky, float intensity, float grey, bool dark)
    {
        var env = new RenderEnvironment { AmbientSky = new Rgba(sky, sky, sky) };
        // Stays null when the intensity is negative, so that IsDark is also tried with no main
        // light.
        Light? sun = null;
        using var host = new HeadlessHost(new CodeSceneSource());
        host.Run(new Scene("Sky"));
        if (intensity >= 0)
        {
            var o = host.Engine.Spawn(new SceneObject("Sun"));
            sun = (Light)o.AddComponent(new Light { Intensity = intensity, Color = new Rgba(grey, grey, grey) });
        }
        Assert.Equal(dark, LampLight.IsDark(env, sun));
    }

    [Fact]
    public void A_lamp_shines_along_its_heading_tilted_down_and_lights_only_while_shown_and_for_a_lamp_of_the_dark_only_in_the_dark()
    {
        using var host = new HeadlessHost(new CodeSceneSource());
        host.Run(new Scene("Lamps"));
        var truck = new SceneObject("Truck") { Rotation = GroundPlane.RotationOf(MathF.PI / 2) };
        var o = new SceneObject("Headlamps");
        o.SetParent(truck);
        var lamp = (LampLight)o.AddComponent(new LampLight { PitchDownDegrees = 30 });
        var always = (LampLight)o.AddComponent(new LampLight { OnlyInDark = false });
        host.Engine.Spawn(truck);
        host.Step();

        var d = lamp.Direction;
        var heading = truck.Forward;
        // With a 30 degree tilt the direction keeps cos 30 = 0.866 along the heading and drops by
        // sin 30 = 0.5.
        Assert.Equal(MathF.Cos(MathF.PI / 6), Vector3.Dot(d, heading), 3);
        Assert.Equal(-0.5f, d.Y, 3);
        // The list holds the shown lamps whether or not they are lit; OnlyInDark counts only in
        // IsLit.
        Assert.Equal(2, host.Engine.GetSystem<RenderWorld>().Lamps.Count);

        Assert.True(lamp.IsLit(dark: true));
        Assert.False(lamp.IsLit(dark: false));
        Assert.True(always.IsLit(dark: false));
        // The lamps sit on a child object, so hiding the truck must put them out and, after a
        // step, empty the list.
        truck.SetActive(false);
        host.Step();
        Assert.False(lamp.IsLit(dark: true));
        Assert.Empty(host.Engine.GetSystem<RenderWorld>().Lamps);
    }
}
