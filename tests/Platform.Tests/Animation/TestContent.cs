/*
 * Gives the animation and audio tests their content folder and a quick way to run objects built in
 * code. WithChildren makes an object tree from paths, and Run wraps such objects in a one-scene
 * source and loads it into a host, which the caller disposes.
 */
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Animation;

/// <summary>Finds the repository's content folder and runs small scenes built in code.</summary>
internal static class TestContent
{
    private static readonly Lazy<string> Root = new(() =>
    {
        // Climbs from the test binaries towards the drive root, whose parent is null, until a
        // folder holds the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Cargoway.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException($"no Cargoway.sln above {AppContext.BaseDirectory}");
    });

    public static string Folder => Root.Value;

    /// <summary>A host running one scene whose roots are the given objects, at a fixed frame time.</summary>
    public static HeadlessHost Run(float frameTime, params SceneObject[] roots)
    {
        var source = new CodeSceneSource().Add("Test", () =>
        {
            var scene = new Scene("Test");
            // The scene takes the caller's own objects, not copies, so a test can keep its
            // references.
            scene.Roots.AddRange(roots);
            return scene;
        });
        return new HeadlessHost(source, frameTime: frameTime).Load("Test");
    }

    public static SceneObject WithChildren(string name, params string[] children)
    {
        var obj = new SceneObject(name);
        foreach (var path in children)
        {
            var parent = obj;
            foreach (var part in path.Split('/'))
            {
                // An existing part is reused: "A/B" and "A/C" give one A with two children.
                var next = parent.Find(part);
                if (next is null) { next = new SceneObject(part); parent.AddChild(next); }
                parent = next;
            }
        }
        return obj;
    }
}
