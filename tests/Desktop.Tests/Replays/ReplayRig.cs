using System.Numerics;
using Cargoway.Desktop.Composition;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Replays;
using Cargoway.Game;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Scenes.Loading;
using Cargoway.Platform.Services;
using Cargoway.TestSupport;

namespace Cargoway.Desktop.Tests.Replays;

/// <summary>
/// The shipped game headless with the desktop's replay plumbing: each frame goes as in the window loop (the
/// director picks the input and frame length, the feeder hands them to the engine, the step, the director again).
/// </summary>
internal sealed class ReplayRig : IDisposable
{

    private readonly InputFeeder _feeder = new();

    public ReplayRig(string build = "build-a", int width = 1280, int height = 720)
    {
        Build = build;
        (Width, Height) = (width, height);
        Real.SetInt(prefs.TotalCash, 1200);
        Prefs = new SandboxedPreferences(Real);
        var services = HeadlessHost.CreateTestServices(Prefs);
        string content = DesktopComposition.ContentDirectoryFor();
        Host = new HeadlessHost(new SceneFileSource(content, typeof(GamePlay).Assembly), services);
        Host.Engine.GetSystem<AnimationSystem>().Controllers = new AnimationControllerCache(content, new[] { typeof(GamePlay).Assembly });
        Shelf = new ReplayShelf(Data.Path, Host.Log);
        Director = new ReplayDirector(Shelf, () => Build, Prefs, services.Random, services.Notices, services.Settings, Host.Log);
        services.Replays = Director;
        services.Notices.Reveal();
    }

    /// <summary>The window's size in pixels, as the desktop would report it.</summary>
    public int Width { get; }
    public int Height { get; }
    public TempFolder Data { get; } = new();
    public InMemoryPreferenceStore Real { get; } = new();
    public SandboxedPreferences Prefs { get; }
    public HeadlessHost Host { get; }
    public ReplayShelf Shelf { get; }
    public ReplayDirector Director { get; }
    public string Build { get; set; }
    public int Frames { get; private set; }

    /// <summary>Starts a level as its button in the menu does.</summary>
    public void StartLevel(int level)
    {
        LEVELSELECTED.LevelNo = level;
        Host.Engine.LoadSceneNow(ReplayDirector.LevelScene);
    }

    public void Frame(FrameInput input, float frameTime)
    {
        float dt = frameTime;
        var fed = Director.BeginFrame(Host.Engine, input, ref dt, Width, Height, out bool runStarts);
        if (runStarts) _feeder.Forget(Host.Engine.Input);
        _feeder.Apply(fed, Host.Engine.Input, Width, Height);
        Host.Engine.Step(dt);
        Director.EndFrame(Host.Engine);
        Frames++;
    }

    /// <summary>Runs frames with the player's hands off (a replay plays through these), until the condition or the limit.</summary>
    public void Idle(Func<bool> until, int limit)
    {
        var none = new FrameInput();
        for (int i = 0; i < limit && !until(); i++) Frame(none, 1f / 60f);
    }

    public GamePlay Game => Host.Find("GameController").GetComponent<GamePlay>()!;

    public Vector2 WheelCentre
    {
        get
        {
            var wheel = Platform.Vehicles.DrivingControlsLayout.For(Width, Height).Wheel;
            return new Vector2(wheel.X + wheel.Width / 2, wheel.Y + wheel.Height / 2);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Data.Dispose();
    }
}
