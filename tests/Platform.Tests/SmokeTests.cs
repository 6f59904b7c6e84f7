/*
 * Loads a scene defined in code into a HeadlessHost, steps it, and looks up a nested object by its
 * slash-separated path.
 */
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests;

public class EngineSmokeTests
{
    [Fact]
    public void A_scene_built_in_code_runs_frames_and_finds_objects_by_path()
    {
        var source = new CodeSceneSource().Add("One", () =>
        {
            var scene = new Scene("One");
            var root = new SceneObject("Root");
            root.AddChild(new SceneObject("Child", "Player"));
            scene.Roots.Add(root);
            return scene;
        });
        using var host = new HeadlessHost(source).Load("One");
        host.Step(3);
        Assert.Equal("Player", host.Find("Root/Child").Tag);
        // Three steps give frame 3, so loading the scene must not count as a frame.
        Assert.Equal(3, host.Engine.Clock.Frame);
    }
}
