using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Rendering;
using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// Draws one frame from the engine's state, in this order: the world in the drawn camera's view, the sky behind it
/// (wherever the world left the window empty), the <see cref="OverlayLayer.World"/> overlays; <see cref="OverlayLayer.AboveWorld"/>; the UI canvases;
/// <see cref="OverlayLayer.AboveCanvas"/>; the promotions; <see cref="OverlayLayer.Top"/>.
/// Call it between the window's begin and end of drawing, after the engine's step.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    /// <summary>Metres to the near clip plane: close enough for a cabin view, far enough to keep depth precise.</summary>
    public const float NearClip = 0.3f;
    /// <summary>Metres to the far clip plane on a clear day.</summary>
    public const float FarClip = 1500f;

    private static readonly RenderEnvironment EmptyEnvironment = new();

    private readonly Engine _engine;
    private readonly MeshLibrary _meshes;
    private readonly WorldShader _shader;
    private readonly SurfaceLibrary _surfaces;
    private readonly SkyRenderer _sky;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly ViewFrustum _frustum = new();
    private readonly List<IOverlay> _overlays = new();
    private readonly HashSet<IOverlay> _failing = new();
    private readonly RenderEnvironment _shown = new();
    private RenderTexture2D _worldTarget;
    private (int, int) _worldTargetSize;

    public FrameRenderer(Engine engine, string contentDirectory)
    {
        _engine = engine;
        _shader = new WorldShader();
        _meshes = new MeshLibrary();
        _surfaces = new SurfaceLibrary(_shader.Shader, engine.Log);
        _sky = new SkyRenderer();
        _world = new WorldRenderer(_meshes, _surfaces, _shader);
        Fonts = new FontSet(Path.Combine(contentDirectory, "fonts", "DejaVuSans.ttf"), engine.Log.Error);
        _ui = new UiRenderer(Fonts);
        Mirrors = new MirrorInsets(this);
        AddOverlay(Mirrors);
        Minimap = new MinimapOverlay(Mirrors);
        AddOverlay(Minimap);
        AddOverlay(new PromotionOverlay());
    }

    /// <summary>The rear-mirror insets, drawn above the world.</summary>
    public MirrorInsets Mirrors { get; }

    /// <summary>The map, drawn above the world after the mirrors, clear of them.</summary>
    public MinimapOverlay Minimap { get; }

    public FontSet Fonts { get; }

    /// <summary>Primitives the world drew in the last frame's main view, after culling.</summary>
    public int PrimitivesDrawn { get; private set; }

    /// <summary>The world's draw calls of the last frame (see <see cref="WorldRenderer.DrawnBatches"/>).</summary>
    public WorldRenderer World => _world;

    /// <summary>Time the last frame spent laying out and issuing the UI canvases (the rest of <see cref="Draw"/> is the world and overlays).</summary>
    public TimeSpan LastUiTime { get; private set; }

    /// <summary>Adds an overlay; overlays of one layer draw in the order they were added.</summary>
    public void AddOverlay(IOverlay overlay)
    {
        int at = _overlays.FindLastIndex(o => o.Layer <= overlay.Layer) + 1;
        _overlays.Insert(at, overlay);
    }

    public void Draw(int width, int height)
    {
        var world = _engine.TryGetSystem<RenderWorld>();
        var view = world?.ResolveView() ?? CameraView.Default;
        var env = Shown(_engine.CurrentScene?.Environment ?? EmptyEnvironment);
        var context = new OverlayContext(_engine, width, height, Fonts, view);

        // At a resolution scale below 1 the world is drawn into a smaller picture and stretched over the window.
        float scale = Math.Clamp(_engine.Services.Settings.ResolutionScale, 0.5f, 1f);
        bool scaled = scale < 0.999f;
        int worldWidth = width, worldHeight = height;
        if (scaled)
        {
            worldWidth = Math.Max(1, (int)(width * scale));
            worldHeight = Math.Max(1, (int)(height * scale));
            Raylib.BeginTextureMode(WorldTarget(worldWidth, worldHeight));
        }
        TargetClear.Clear(env.FogEnabled ? env.FogColor.ToColor() : Color.Black);

        BeginWorld(view, env, worldWidth, worldHeight, FarClip, _frustum);
        if (world is not null) _world.Draw(world, env, _frustum);
        PrimitivesDrawn = world is null ? 0 : _world.DrawnLastFrame;
        _sky.Draw(view, env, worldWidth, worldHeight);
        DrawOverlays(OverlayLayer.World, context);
        Raylib.EndMode3D();
        // The rasteriser starts on the world and sky (the most pixels) while the overlays and UI are issued.
        SystemGl.Flush();
        if (scaled)
        {
            Raylib.EndTextureMode();
            Raylib.DrawTexturePro(_worldTarget.Texture, new Rectangle(0, 0, worldWidth, -worldHeight),
                new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Color.White);
        }

        DrawOverlays(OverlayLayer.AboveWorld, context);
        long uiStart = System.Diagnostics.Stopwatch.GetTimestamp();
        _ui.Draw(_engine, width, height);
        LastUiTime = System.Diagnostics.Stopwatch.GetElapsedTime(uiStart);
        DrawOverlays(OverlayLayer.AboveCanvas, context);
        DrawOverlays(OverlayLayer.Promotions, context);
        DrawOverlays(OverlayLayer.Top, context);
    }

    /// <summary>
    /// Draws the world and the sky from another view into whatever target is bound (a mirror's texture), no
    /// further than <paramref name="farLimit"/> metres; the overlays are left out.
    /// </summary>
    public void DrawWorldView(CameraView view, int width, int height, float farLimit, ViewFrustum frustum)
    {
        var world = _engine.TryGetSystem<RenderWorld>();
        var env = Shown(_engine.CurrentScene?.Environment ?? EmptyEnvironment);
        TargetClear.Clear(env.FogEnabled ? env.FogColor.ToColor() : Color.Black);
        BeginWorld(view, env, width, height, farLimit, frustum);
        if (world is not null) _world.Draw(world, env, frustum);
        _sky.Draw(view, env, width, height);
        Raylib.EndMode3D();
        SystemGl.Flush();
    }

    /// <summary>The scene's environment as the player's settings show it: with the fog switched off, none is drawn.</summary>
    private RenderEnvironment Shown(RenderEnvironment env)
    {
        _shown.SkyMaterial = env.SkyMaterial;
        _shown.AmbientSky = env.AmbientSky;
        _shown.AmbientEquator = env.AmbientEquator;
        _shown.AmbientGround = env.AmbientGround;
        _shown.FogEnabled = env.FogEnabled && _engine.Services.Settings.Fog;
        _shown.FogColor = env.FogColor;
        _shown.FogDensity = env.FogDensity;
        return _shown;
    }

    private RenderTexture2D WorldTarget(int width, int height)
    {
        if (_worldTargetSize != (width, height))
        {
            if (_worldTargetSize != (0, 0)) Raylib.UnloadRenderTexture(_worldTarget);
            _worldTarget = Raylib.LoadRenderTexture(width, height);
            _worldTargetSize = (width, height);
        }
        return _worldTarget;
    }

    private static void BeginWorld(CameraView view, RenderEnvironment env, int width, int height, float farLimit, ViewFrustum frustum)
    {
        float far = ViewFrustum.FarDistance(env, farLimit);
        Rlgl.SetClipPlanes(NearClip, far);
        frustum.Set(view, width, height, NearClip, far);
        var camera = new Camera3D(view.Position, view.Target, view.Up, view.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
    }

    private void DrawOverlays(OverlayLayer layer, OverlayContext context)
    {
        foreach (var overlay in _overlays)
        {
            if (overlay.Layer != layer) continue;
            try
            {
                overlay.Draw(context);
                _failing.Remove(overlay);
            }
            catch (Exception e)
            {
                // One line when it starts failing, not one per frame.
                if (_failing.Add(overlay)) _engine.Log.Error($"overlay {overlay.GetType().Name} failed to draw: {e.GetBaseException().Message}");
            }
        }
    }

    public void Dispose()
    {
        Mirrors.Dispose();
        if (_worldTargetSize != (0, 0)) Raylib.UnloadRenderTexture(_worldTarget);
        Fonts.Dispose();
        _sky.Dispose();
        _surfaces.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
    }
}
