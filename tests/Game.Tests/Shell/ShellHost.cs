using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Shell;

/// <summary>
/// A headless host for the shell's scenes at a frame time of 0.25 s, which adds up exactly, so a sequence's
/// waits end on known frames. Times are counted from the frame that ran the scene start.
/// </summary>
public sealed class ShellHost : IDisposable
{
    public const float FrameSeconds = 0.25f;
    public const string MenuScene = "Main menu";
    public const string GamePlayScene = "GamePlay";
    public const string SplashScene = "Splash";

    public ShellHost(CodeSceneSource scenes, bool withAds = true, IPreferenceStore? store = null)
    {
        Prefs = store ?? new InMemoryPreferenceStore();
        var services = HeadlessHost.CreateTestServices(Prefs);
        if (!withAds) services.Ads = null;
        Host = new HeadlessHost(scenes, services, FrameSeconds);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public IPreferenceStore Prefs { get; }
    public RecordingAdvertising? Ads => Host.Services.Ads as RecordingAdvertising;
    public RecordingAnalytics Analytics => (RecordingAnalytics)Host.Services.Analytics;
    public TestDevice Device => (TestDevice)Host.Services.Device;
    public DiagnosticLog Log => Host.Log;
    public string? SceneName => Engine.CurrentScene?.Name;

    /// <summary>Loads a scene at once and runs its first frame, in which the scene starts run.</summary>
    public ShellHost Start(string scene)
    {
        Host.Load(scene);
        Host.Step();
        return this;
    }

    /// <summary>Runs frames for this many more seconds.</summary>
    public void Wait(double seconds) => Host.RunFor(seconds);

    public void Step(int frames = 1) => Host.Step(frames);

    public SceneObject Find(string path) => Host.Find(path);

    public T Get<T>(string path) where T : class => Host.Get<T>(path);

    public void Press(string path) => Assert.True(Host.Press(path), $"the button at '{path}' did not take the press");

    public void Dispose() => Host.Dispose();
}
