using Cargoway.Platform.Hosting;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// What the backend draws: the active mesh renderers, cameras and lights of the running scene (and of the
/// objects kept across loads). Components join in their activation hook and leave in their deactivation hook,
/// so inactive, destroyed or unloaded objects are never drawn. Each frame, after animation, every active camera
/// works out its view and the drawn camera is chosen.
/// </summary>
public sealed class RenderWorld : IFrameSystem
{
    private readonly List<MeshRenderer> _static = new();
    private readonly List<MeshRenderer> _dynamic = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<RearMirror> _mirrors = new();
    private readonly List<LampLight> _lamps = new();
    private readonly List<MapView> _maps = new();
    private long _activations;
    private Camera? _drawn;

    public FramePhase Phase => FramePhase.Animation;

    /// <summary>Renderers that promised not to move; see <see cref="StaticVersion"/>.</summary>
    public IReadOnlyList<MeshRenderer> StaticRenderers => _static;

    /// <summary>Renderers that may move every frame.</summary>
    public IReadOnlyList<MeshRenderer> DynamicRenderers => _dynamic;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The rear mirrors of the active objects; each says itself whether it is shown.</summary>
    public IReadOnlyList<RearMirror> Mirrors => _mirrors;

    /// <summary>The lamps of the active objects, in the order they became active; each says itself whether it is lit.</summary>
    public IReadOnlyList<LampLight> Lamps => _lamps;

    /// <summary>The maps of the active objects; each says itself whether it is visible.</summary>
    public IReadOnlyList<MapView> Maps => _maps;

    /// <summary>Changes whenever the set of static renderers changes, so a backend knows to rebuild its batches.</summary>
    public long StaticVersion { get; private set; }

    /// <summary>The light that lights the world: the first of the active lights, or null.</summary>
    public Light? MainLight => _lights.Count > 0 ? _lights[0] : null;

    /// <summary>The camera to draw with: the highest priority, the later activated on a tie; null when none is active.</summary>
    public Camera? DrawnCamera => CameraSelector.Pick(_cameras);

    /// <summary>
    /// The view to draw this frame (a fixed default when no camera is active). A camera that became the drawn one
    /// after this frame's camera update (a scene loaded at the end of the frame) is placed first, without moving time.
    /// </summary>
    public CameraView ResolveView()
    {
        if (DrawnCamera != _drawn) UpdateCameras(0);
        return _drawn?.View ?? CameraView.Default;
    }

    public void Run(Engine engine) => UpdateCameras(engine.Clock.DeltaTime);

    /// <summary>Moves every active camera on by <paramref name="deltaTime"/> scaled seconds and picks the drawn one.</summary>
    public void UpdateCameras(float deltaTime)
    {
        var pick = DrawnCamera;
        if (pick != _drawn)
        {
            // A cut: the new camera starts where it belongs, it does not glide across the level.
            pick?.Snap();
            _drawn = pick;
        }
        // A camera's update never activates or deactivates one: the list holds still while it is walked.
        for (int i = 0; i < _cameras.Count; i++) _cameras[i].UpdateView(deltaTime);
    }

    /// <summary>Tells the backend that a static renderer has moved or changed its look after all.</summary>
    public void InvalidateStatic() => StaticVersion++;

    internal void Add(MeshRenderer renderer)
    {
        var list = renderer.Static ? _static : _dynamic;
        if (list.Contains(renderer)) return;
        list.Add(renderer);
        if (renderer.Static) StaticVersion++;
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (_static.Remove(renderer)) StaticVersion++;
        _dynamic.Remove(renderer);
    }

    internal void Add(Camera camera)
    {
        if (_cameras.Contains(camera)) return;
        camera.ActivationOrder = ++_activations;
        _cameras.Add(camera);
    }

    internal void Remove(Camera camera)
    {
        _cameras.Remove(camera);
        if (_drawn == camera) _drawn = null;
    }

    internal void Add(Light light) => AddOnce(_lights, light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(RearMirror mirror) => AddOnce(_mirrors, mirror);

    internal void Remove(RearMirror mirror) => _mirrors.Remove(mirror);

    internal void Add(LampLight lamp) => AddOnce(_lamps, lamp);

    internal void Remove(LampLight lamp) => _lamps.Remove(lamp);

    internal void Add(MapView map) => AddOnce(_maps, map);

    internal void Remove(MapView map) => _maps.Remove(map);

    // A component joins once however often it is activated.
    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
