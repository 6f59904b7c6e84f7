using System.Numerics;
using Cargoway.Desktop.Rendering;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.UI;
using Raylib_cs;
using Image = Cargoway.Platform.UI.Image;

namespace Cargoway.Bench;

/// <summary>
/// The fair yardstick for one game frame: plain Raylib drawing exactly what the game drew in the frame it was
/// taken from (the same instance matrices after culling, one instanced call per mesh kind and detail, lit by the
/// game's own world shader with the scene's light, ambient and fog; every UI box as a plain rectangle of its colour
/// and every label's text in the same font), at the same resolution. It leaves out what the game adds on top:
/// the engine's step, culling, the sky, textures, rounded corners, overlays and sound.
/// </summary>
public sealed class RawFrameReplay : IDisposable
{
    private const int FontPixels = 32;
    private readonly MeshLibrary _meshes = new();
    private readonly WorldShader _shader = new();
    private readonly Raylib_cs.Material _material;
    private readonly Font _font;
    private readonly List<(PrimitiveKind Kind, MeshDetail Detail, Matrix4x4[] Items)> _batches = new();
    private readonly List<(Rectangle Rect, Color Colour)> _boxes = new();
    private readonly List<(string Text, Vector2 At, float Size, Color Colour)> _texts = new();
    private RenderEnvironment _env = new();
    private Light? _light;
    private CameraView _view = CameraView.Default;

    public RawFrameReplay(string contentDirectory)
    {
        _material = InstancedShader.MaterialFor(_shader.Shader);
        _font = Raylib.LoadFontEx(Path.Combine(contentDirectory, "fonts", "DejaVuSans.ttf"), FontPixels, null, 0);
    }

    public int Primitives => _batches.Sum(b => b.Items.Length);
    public int Boxes => _boxes.Count;
    public int Texts => _texts.Count;

    /// <summary>Takes the frame the game has just drawn.</summary>
    public void Capture(Engine engine, FrameRenderer game)
    {
        _batches.Clear();
        foreach (var (kind, detail, _, batch) in game.World.DrawnBatches())
            _batches.Add((kind, detail, batch.Items.AsSpan(0, batch.Count).ToArray()));
        var world = engine.TryGetSystem<RenderWorld>();
        _view = world?.ResolveView() ?? CameraView.Default;
        _light = world?.MainLight;
        _env = engine.CurrentScene?.Environment ?? new RenderEnvironment();

        _boxes.Clear();
        _texts.Clear();
        if (engine.TryGetSystem<UiSystem>() is not { } ui) return;
        foreach (var e in ui.Elements)
        {
            if (e.Object.IsDestroyed || !e.Object.ActiveInHierarchy) continue;
            var rect = e.Rect.ScreenRect;
            if (e.Object.GetComponent<Image>() is { IsActiveAndEnabled: true } image && image.Color.A > 0)
                _boxes.Add((rect.ToRectangle(), image.Color.ToColor()));
            if (e.Object.GetComponent<Label>() is { IsActiveAndEnabled: true } label && label.Text.Length > 0)
                _texts.Add((label.Text, new Vector2(rect.X, rect.Y), label.FontSize * e.Canvas.ScaleFactor, label.Color.ToColor()));
        }
    }

    public void Draw(float near, float far)
    {
        Raylib.ClearBackground(_env.FogEnabled ? _env.FogColor.ToColor() : Color.Black);
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(new Camera3D(_view.Position, _view.Target, _view.Up, _view.FieldOfView, CameraProjection.Perspective));
        _shader.Apply(_env, _light, _view.Position);
        _shader.SetSurface(false, Vector2.Zero);
        foreach (var (kind, detail, items) in _batches)
            Raylib.DrawMeshInstanced(_meshes[kind, detail], _material, items, items.Length);
        Raylib.EndMode3D();
        foreach (var (rect, colour) in _boxes) Raylib.DrawRectangleRec(rect, colour);
        foreach (var (text, at, size, colour) in _texts) Raylib.DrawTextEx(_font, text, at, size, 0, colour);
    }

    public float FarDistance => ViewFrustum.FarDistance(_env, FrameRenderer.FarClip);

    public void Dispose()
    {
        Raylib.UnloadFont(_font);
        InstancedShader.Free(_material);
        _shader.Dispose();
        _meshes.Dispose();
    }
}
