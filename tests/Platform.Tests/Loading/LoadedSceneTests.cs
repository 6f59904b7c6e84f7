/*
 * Builds the "Yard" fixture scene from its files, without a host, and compares the resulting
 * objects with the values expected from those files. Each test builds its own scene through
 * LoadYard or a source, then reaches objects by slash-separated path through Find and Probe.
 * Reference checks use Assert.Same, because an equal-looking object from another prefab copy or
 * another build would be wrong.
 */
using System.Numerics;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Tests.Loading;

/// <summary>The fixture scene "Yard" (scenes/yard.yaml, prefabs/trucks/small.yaml, prefabs/parts/lamp.yaml) after loading.</summary>
public class LoadedSceneTests
{
    private static Scene LoadYard() => FixtureContent.OriginalSource().Build("Yard");

    /// <summary>
    /// Throws with the path in the message, so a missing object fails the test by name instead of
    /// as a null reference later on.
    /// </summary>
    private static SceneObject Find(Scene scene, string path)
        => scene.Find(path) ?? throw new Xunit.Sdk.XunitException($"no object at '{path}'");

    private static LoaderProbe Probe(Scene scene, string path)
        => Find(scene, path).GetComponent<LoaderProbe>() ?? throw new Xunit.Sdk.XunitException($"'{path}' has no probe");

    [Fact]
    public void The_environment_block_fills_the_lighting_settings_and_names_a_material_of_the_scene()
    {
        var env = LoadYard().Environment;
        Assert.Equal(new Rgba(0.2f, 0.3f, 0.5f), env.AmbientSky);
        Assert.Equal(Rgba.FromBytes(0x80, 0x80, 0x80), env.AmbientEquator);
        Assert.Equal(new Rgba(0.1f, 0.1f, 0.1f, 1f), env.AmbientGround);
        Assert.True(env.FogEnabled);
        // The fourth byte is the alpha: 0x40 is 64 of 255, about a quarter.
        Assert.Equal(Rgba.FromBytes(0xc0, 0xc8, 0xd0, 0x40), env.FogColor);
        Assert.Equal(0.01f, env.FogDensity);
        Assert.NotNull(env.SkyMaterial);
        Assert.Equal("Dusk", env.SkyMaterial!.Name);
        Assert.True(env.SkyMaterial.Stars);
        Assert.Equal(new Rgba(0.8f, 0.4f, 0.2f), env.SkyMaterial.SkyHorizon);
    }

    [Fact]
    public void Plain_values_land_in_fields_and_properties_by_their_exact_names()
    {
        var scene = LoadYard();
        var controller = Find(scene, "Controller");
        var p = Probe(scene, "Controller");
        Assert.Equal("GameController", controller.Tag);
        Assert.Equal((3, 0.5f, 2.25, true, "yard", ProbeMode.Busy), (p.Count, p.Ratio, p.Precise, p.Flag, p.Label, p.Mode));
        Assert.Null(p.Optional);
        Assert.Equal(Rgba.FromBytes(0xff, 0x80, 0x00), p.Tint);
        Assert.Equal(new Vector2(2, 1), p.Size);
        Assert.Equal(new Vector3(1, 2, 3), p.Offset);
        Assert.Equal(Rotations.FromEulerDegrees(0, 90, 0), p.Turn);
        Assert.Equal(12.5f, p.Settings.Speed);
        Assert.Equal(6, p.Settings.Gears); // left at its default: the file does not write it
        // The two names differ only in letter case, so a loader that ignored case would mix up
        // their values.
        Assert.Equal(("lower", "upper"), (p.okL1S, p.OKl1s));
        Assert.Equal(7, p.Level);
        var audio = controller.GetComponent<AudioSource>()!;
        Assert.Equal((false, true), (audio.Enabled, audio.Loop));
        Assert.Equal(new[] { new CurveKey(0, 1), new CurveKey(2, 0) }, p.Fade!.Keys);
        Assert.Equal(CurveWrap.PingPong, p.Fade.PostWrap);
        Assert.Equal("Asphalt", p.Surface!.Name); // from the shared materials.yaml
        Assert.Equal("asphalt", p.Surface.Texture);
    }

    [Fact]
    public void References_resolve_forward_into_prefab_copies_to_objects_and_components()
    {
        var scene = LoadYard();
        var p = Probe(scene, "Controller");
        Assert.Same(Find(scene, "Trucks/Red/Cab"), p.Target);
        Assert.Same(Find(scene, "Trucks/Red/Cab/Horn").GetComponent<AudioSource>(), p.Speaker);
        Assert.Same(Probe(scene, "Trucks/Blue"), p.Partner);
        Assert.Equal(new[] { Find(scene, "Trucks/Red"), Find(scene, "Trucks/Blue"), Find(scene, "Panel") }, p.Items);
        var redHorns = Find(scene, "Trucks/Red/Cab/Horn").GetComponents<AudioSource>();
        // One horn object carries two audio sources. The list takes the first from Red, then
        // Blue's, then Red's second, so both the index within a class and the written order must
        // survive loading.
        Assert.Equal(new[] { redHorns[0], Find(scene, "Trucks/Blue/Cab/Horn").GetComponent<AudioSource>(), redHorns[1] }, p.Voices);
    }

    [Fact]
    public void A_prefab_copy_takes_its_placement_values_and_overrides_and_keeps_the_rest()
    {
        var scene = LoadYard();
        var red = Find(scene, "Trucks/Red");
        var blue = Find(scene, "Trucks/Blue");

        Assert.Equal(new Vector3(10, 0, 5), red.LocalPosition);
        Assert.Equal(Rotations.FromEulerDegrees(0, 180, 0), red.LocalRotation);
        Assert.Equal("Vehicle", red.Tag);
        Assert.True(red.ActiveSelf);
        Assert.Equal(new Vector3(0, 0.5f, 0), blue.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), blue.LocalScale);
        Assert.Equal("Player", blue.Tag);
        Assert.False(blue.ActiveSelf);

        // Red and Blue are checked side by side with different values, so an override that leaked
        // from one copy into the other would be noticed.
        Assert.Equal(3f, red.GetComponent<RigidBody>()!.Drag);
        Assert.Equal(0.5f, blue.GetComponent<RigidBody>()!.Drag);
        Assert.Same(Find(scene, "Trucks/Red/Cab"), red.GetComponent<Camera>()!.Target); // added by the placement, scene paths
        Assert.Null(blue.GetComponent<Camera>());
        // The comparison is ordered, so it fixes the sequence of the children as well as their
        // names.
        Assert.Equal(["Cab", "Lamp", "Flag"], red.Children.Select(c => c.Name));
        // Volumes are read in component order, so a value landing on the wrong one of the two
        // sources fails here.
        Assert.Equal([0.25f, 0.1f], Find(scene, "Trucks/Red/Cab/Horn").GetComponents<AudioSource>().Select(a => a.Volume));
        Assert.Equal([0.8f, 0.4f], Find(scene, "Trucks/Blue/Cab/Horn").GetComponents<AudioSource>().Select(a => a.Volume));
        Assert.Equal(2f, Find(scene, "Trucks/Red/Lamp").GetComponent<Light>()!.Intensity);
        Assert.Equal(1f, Find(scene, "Trucks/Blue/Lamp").GetComponent<Light>()!.Intensity);
        Assert.Equal(new Vector3(0, 2, 0), Find(scene, "Trucks/Blue/Lamp").LocalPosition);
    }

    [Theory]
    [InlineData("Trucks/Red")]
    [InlineData("Trucks/Blue")]
    public void References_inside_a_prefab_point_into_the_same_copy(string truck)
    {
        var scene = LoadYard();
        var probe = Probe(scene, truck);
        // Running this for both trucks catches references bound to whichever copy was made first:
        // Blue's probe must find Blue's cab, not Red's.
        Assert.Same(Find(scene, truck + "/Cab"), probe.Target);
        Assert.Same(Find(scene, truck + "/Cab/Horn").GetComponent<AudioSource>(), probe.Speaker);
        // A component may refer to itself, and in a copy that must mean the copy's own probe.
        Assert.Same(probe, probe.Partner);
        var lamp = Probe(scene, truck + "/Lamp");
        // The lamp's reference to itself must resolve to the lamp inside this truck, although the
        // lamp lies below the truck's root.
        Assert.Same(Find(scene, truck + "/Lamp"), lamp.Target);
        Assert.Equal("Chrome", lamp.Surface!.Name);
    }

    [Fact]
    public void Audio_clips_carry_the_length_of_their_wav_data_and_their_caption_file()
    {
        var scene = LoadYard();
        var p = Probe(scene, "Controller");
        Assert.Equal(("beep", "audio/beep.wav", 0.5, "Beep!"), (p.Clip!.Name, p.Clip.Path, p.Clip.LengthSeconds, p.Clip.Caption));
        var horn = p.Clips[1];
        Assert.Equal(("horn", 0.25), (horn.Name, horn.LengthSeconds));
        // A clip without a caption has null here rather than an empty text.
        Assert.Null(horn.Caption);
        // The controller's list and the horn's audio source share one clip instance within a
        // build.
        Assert.Same(horn, Find(scene, "Trucks/Red/Cab/Horn").GetComponent<AudioSource>()!.Clip);
    }

    [Fact]
    public void Button_bindings_name_their_handler_argument_and_target()
    {
        var scene = LoadYard();
        var go = Find(scene, "Panel/Go").GetComponent<Button>()!;
        Assert.Equal("G", go.Key);
        // A binding prints as class and handler, with parentheses only where an argument was
        // given. The list is compared in order, which is also the order in which the handlers run.
        Assert.Equal(["LoaderProbe.Next", "LoaderProbe.Select(4)"], go.Bindings.Select(b => b.ToString()));
        Assert.All(go.Bindings, b => Assert.Same(Probe(scene, "Controller"), b.Target));
        Assert.True(Find(scene, "Panel/Skip").GetComponent<Button>()!.Bindings.Single().IsSelfHide);
    }

    [Fact]
    public void Every_build_makes_fresh_objects_lists_curves_and_materials()
    {
        // Both builds come from one source on purpose: whatever it keeps between builds must not
        // lead to shared mutable objects.
        var source = FixtureContent.OriginalSource();
        var first = source.Build("Yard");
        var second = source.Build("Yard");
        var (a, b) = (Probe(first, "Controller"), Probe(second, "Controller"));
        Assert.NotSame(Find(first, "Trucks/Red"), Find(second, "Trucks/Red"));
        Assert.NotSame(a.Items, b.Items);
        // Being different lists is not enough; the second build's entries must also point at the
        // second build's own trucks.
        Assert.Same(Find(second, "Trucks/Red"), b.Items[0]);
        Assert.NotSame(a.Fade, b.Fade);
        Assert.NotSame(a.Settings, b.Settings);
        Assert.NotSame(a.Surface, b.Surface);
        Assert.NotSame(first.Environment, second.Environment);
        // Within one build a material is one instance, shared by all that name it.
        Assert.Same(Probe(first, "Trucks/Red/Lamp").Surface, Probe(first, "Trucks/Blue/Lamp").Surface);
    }
}
