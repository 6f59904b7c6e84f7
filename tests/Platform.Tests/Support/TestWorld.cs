/*
 * Builds a headless host that starts in scene "A" and can move on to "B". Build attaches the probe
 * to the root before the caller's action runs, so that action can already find and set up the
 * probe; RootProbe then fetches it from the scene now loaded.
 */
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Support;

/// <summary>Small scenes built in code: "A" and "B", each with a root "Root" carrying a probe.</summary>
public static class TestWorld
{
    public static HeadlessHost Host(Action<Scene>? buildA = null, Action<Scene>? buildB = null)
    {
        var source = new CodeSceneSource()
            .Add("A", () => Build("A", buildA))
            .Add("B", () => Build("B", buildB));
        return new HeadlessHost(source).Load("A");
    }

    private static Scene Build(string name, Action<Scene>? extra)
    {
        var scene = new Scene(name);
        var root = new SceneObject("Root");
        root.AddComponent<Probe>();
        scene.Roots.Add(root);
        extra?.Invoke(scene);
        return scene;
    }

    public static Probe RootProbe(this HeadlessHost host) => host.Get<Probe>("Root");
}
