using Cargoway.Platform.Animation;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes.Loading;
using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Content;

/// <summary>The repository's content folder and a headless host that plays its scene files as the game does.</summary>
internal static class ShippedContent
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>content/ of the repository these tests were built from.</summary>
    public static string Folder { get; } = FindFolder();

    private static string FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Cargoway.sln"))) return candidate;
        }
        throw new DirectoryNotFoundException($"no content folder above {AppContext.BaseDirectory}");
    }

    public static SceneFileSource Scenes() => new(Folder, typeof(GamePlay).Assembly);

    /// <summary>A host on the shipped scene files with the test services, animation controllers from content/.</summary>
    public static HeadlessHost Host(IPreferenceStore? prefs = null) => Host(HeadlessHost.CreateTestServices(prefs));

    /// <summary>The same on services of the test's own (its settings, say).</summary>
    public static HeadlessHost Host(EngineServices services)
    {
        var host = new HeadlessHost(Scenes(), services, FrameSeconds);
        host.Engine.GetSystem<AnimationSystem>().Controllers = new AnimationControllerCache(Folder, new[] { typeof(GamePlay).Assembly });
        return host;
    }
}
