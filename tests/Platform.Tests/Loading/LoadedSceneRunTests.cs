/*
 * Runs the "Yard" fixture scene in a headless host, pressing buttons by object path after one
 * frame and checking what their bindings did. The index test needs no host: it asks the scene
 * source directly for names and builds.
 */
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes.Loading;

namespace Cargoway.Platform.Tests.Loading;

/// <summary>The fixture scene running in a headless host, loaded through the scene index.</summary>
public class LoadedSceneRunTests
{
    [Fact]
    public void Pressing_a_bound_button_runs_its_handlers_in_order_with_their_arguments()
    {
        using var host = new HeadlessHost(FixtureContent.OriginalSource()).Load("Yard");
        host.Step();
        Assert.True(host.Press("Panel/Go"));
        // The order matters: the binding without an argument records -1 first, then the one with
        // an argument records its 4.
        Assert.Equal(new[] { -1, 4 }, host.Get<LoaderProbe>("Controller").Calls);
    }

    [Fact]
    public void A_self_hide_binding_deactivates_its_own_button()
    {
        using var host = new HeadlessHost(FixtureContent.OriginalSource()).Load("Yard");
        host.Step();
        Assert.True(host.Find("Panel/Skip").ActiveSelf);
        host.Press("Panel/Skip");
        Assert.False(host.Find("Panel/Skip").ActiveSelf);
        Assert.True(host.Find("Panel/Go").ActiveSelf);
    }

    [Fact]
    public void The_index_names_the_first_scene_and_every_scene_file()
    {
        var source = FixtureContent.OriginalSource();
        Assert.Equal("Yard", source.FirstScene);
        Assert.Equal(["Yard", "Empty yard"], source.SceneNames);
        Assert.True(source.Has("Empty yard"));
        // Scene names are matched by exact case, so "yard" does not find "Yard".
        Assert.False(source.Has("yard"));
        Assert.Empty(source.Build("Empty yard").Roots);
        var e = Assert.Throws<SceneLoadException>(() => source.Build("Harbour"));
        Assert.Contains("no scene named \"Harbour\"", e.Message);
    }
}
