using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;

namespace Cargoway.TestSupport;

/// <summary>
/// Runs the engine without a window at a fixed frame time: load a scene, step frames, press buttons by
/// path, find objects and components, read the log. After each step the promotions' own clock runs, as in the
/// desktop game, so an offline full-screen promotion closes by itself. Used by the tests and the benchmarks.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly PromotionClock _promotions = new();

    public HeadlessHost(ISceneSource scenes, EngineServices? services = null, float frameTime = 1f / 60f)
    {
        Services = services ?? CreateTestServices();
        Engine = new Engine(scenes, Services);
        FrameTime = frameTime;
    }

    public Engine Engine { get; }
    public EngineServices Services { get; }
    public float FrameTime { get; set; }
    public DiagnosticLog Log => Services.Log;

    /// <summary>Services for tests: in-memory store, recording adverts and analytics, a test device, seed 1.</summary>
    public static EngineServices CreateTestServices(IPreferenceStore? prefs = null) => new()
    {
        Log = new DiagnosticLog(),
        Prefs = prefs ?? new InMemoryPreferenceStore(),
        Ads = new RecordingAdvertising(),
        Analytics = new RecordingAnalytics(),
        Device = new TestDevice(),
        Random = new SeededRandom(1),
    };

    public HeadlessHost Load(string sceneName)
    {
        Engine.LoadSceneNow(sceneName);
        return this;
    }

    public HeadlessHost Run(Scene scene)
    {
        Engine.RunScene(scene);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Step(FrameTime);
            _promotions.Update(Engine);
        }
    }

    /// <summary>Steps whole frames until at least this many unscaled seconds have passed.</summary>
    public void RunFor(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-9);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds, or throws after maxSeconds.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds)
    {
        double t = 0;
        while (!condition())
        {
            if (t > maxSeconds) throw new TimeoutException($"condition not met within {maxSeconds} s");
            Step();
            t += FrameTime;
        }
    }

    public bool Press(string path) => Engine.Press(path);

    public SceneObject Find(string path) => Engine.Find(path) ?? throw new KeyNotFoundException($"no object at '{path}'");

    public T Get<T>(string path) where T : class
        => Find(path).GetComponent<T>() ?? throw new KeyNotFoundException($"'{path}' has no {typeof(T).Name}");

    public void Dispose() => Services.Log.Dispose();
}
