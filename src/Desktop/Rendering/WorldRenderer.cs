using System.Numerics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Services;
using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers with the world shader, one instanced call per mesh kind, detail and surface. Static
/// renderers are turned into instance matrices once (again only when the set changes); moving ones every frame.
/// Whatever lies outside the view or beyond the fog's reach is left out before anything reaches the GPU, and a round
/// primitive only a few pixels across is drawn with its coarse mesh.
/// </summary>
public sealed class WorldRenderer
{
    /// <summary>Below this many pixels of radius on screen a round primitive takes its coarse mesh.</summary>
    public const float FarDetailBelowPixels = 14f;

    private readonly MeshLibrary _meshes;
    private readonly SurfaceLibrary _surfaces;
    private readonly WorldShader _shader;
    private readonly InstanceBatch[] _batches;
    private readonly List<Prepared> _static = new();
    private long _staticVersion = -1;
    private int[]? _reserve;
    private RenderWorld? _staticWorld;

    /// <summary>One primitive ready to draw: its batch (at near detail), its matrix for the GPU and its bounding sphere.</summary>
    private readonly record struct Prepared(int Batch, bool Round, Matrix4x4 Gpu, Vector3 Centre, float Radius);

    public WorldRenderer(MeshLibrary meshes, SurfaceLibrary surfaces, WorldShader shader)
    {
        _meshes = meshes;
        _surfaces = surfaces;
        _shader = shader;
        _batches = new InstanceBatch[MeshLibrary.Kinds * MeshLibrary.Details * surfaces.Count];
        for (int i = 0; i < _batches.Length; i++) _batches[i] = new InstanceBatch();
    }

    /// <summary>Primitives drawn in the last frame (after culling).</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>Draws inside the 3D mode of <paramref name="frustum"/>'s camera.</summary>
    public void Draw(RenderWorld world, RenderEnvironment env, ViewFrustum frustum)
    {
        _shader.Apply(env, world.MainLight, frustum.Eye);
        _shader.ApplyLamps(world.Lamps, LampLight.IsDark(env, world.MainLight));
        for (int i = 0; i < _batches.Length; i++) _batches[i].Clear();

        if (world != _staticWorld || world.StaticVersion != _staticVersion) RebuildStatic(world);
        for (int i = 0; i < _static.Count; i++) Collect(_static[i], frustum);
        var moving = world.DynamicRenderers;
        for (int i = 0; i < moving.Count; i++)
            if (!moving[i].IsDestroyed) Collect(Prepare(moving[i]), frustum);

        int drawn = 0;
        int surfaces = _surfaces.Count;
        for (int i = 0; i < _batches.Length; i++)
        {
            var batch = _batches[i];
            if (batch.Count == 0) continue;
            int surface = i % surfaces, mesh = i / surfaces;
            var kind = (PrimitiveKind)(mesh / MeshLibrary.Details);
            var detail = (MeshDetail)(mesh % MeshLibrary.Details);
            _shader.SetSurface(surface != 0, _surfaces.Tiling(surface));
            Raylib.DrawMeshInstanced(_meshes[kind, detail], _surfaces.Material(surface), batch.Items, batch.Count);
            drawn += batch.Count;
        }
        DrawnLastFrame = drawn;
    }

    private void Collect(in Prepared p, ViewFrustum frustum)
    {
        if (!frustum.SeesSphere(p.Centre, p.Radius)) return;
        int batch = p.Batch;
        // The far detail's batches sit one surface-row after the near ones.
        if (p.Round && frustum.RadiusInPixels(p.Centre, p.Radius) < FarDetailBelowPixels) batch += _surfaces.Count;
        _batches[batch].Add(p.Gpu);
    }

    private void RebuildStatic(RenderWorld world)
    {
        _static.Clear();
        var statics = world.StaticRenderers; // by index: objects shown and hidden mid-level rebuild this list
        for (int i = 0; i < statics.Count; i++)
            if (!statics[i].IsDestroyed) _static.Add(Prepare(statics[i]));
        _staticVersion = world.StaticVersion;
        _staticWorld = world;
        ReserveBatches(world);
    }

    /// <summary>
    /// Makes each batch big enough for everything that could fall into it (every static and moving renderer in
    /// view at once, a round one at either detail), so that driving into a busier view does not grow the batches.
    /// </summary>
    private void ReserveBatches(RenderWorld world)
    {
        var most = _reserve ??= new int[_batches.Length];
        Array.Clear(most);
        int surfaces = _surfaces.Count;
        for (int i = 0; i < _static.Count; i++) Count(_static[i].Batch, _static[i].Round);
        var moving = world.DynamicRenderers;
        for (int i = 0; i < moving.Count; i++)
        {
            if (moving[i].IsDestroyed) continue;
            var p = Prepare(moving[i]);
            Count(p.Batch, p.Round);
        }
        for (int i = 0; i < _batches.Length; i++) _batches[i].Reserve(most[i]);

        void Count(int batch, bool round)
        {
            most[batch]++;
            if (round) most[batch + surfaces]++;
        }
    }

    /// <summary>The batches the last frame drew, with their mesh kind, detail and surface (for the benchmark's baseline).</summary>
    public IEnumerable<(PrimitiveKind Kind, MeshDetail Detail, int Surface, InstanceBatch Batch)> DrawnBatches()
    {
        int surfaces = _surfaces.Count;
        for (int i = 0; i < _batches.Length; i++)
        {
            if (_batches[i].Count == 0) continue;
            int mesh = i / surfaces;
            yield return ((PrimitiveKind)(mesh / MeshLibrary.Details), (MeshDetail)(mesh % MeshLibrary.Details), i % surfaces, _batches[i]);
        }
    }

    private Prepared Prepare(MeshRenderer r)
    {
        var model = r.PrimitiveMatrix;
        var colour = r.EffectiveColor;
        // The GPU reads the transpose; its bottom row (unused by an affine transform) carries colour and emission.
        var gpu = model.ToRaylib();
        gpu.M41 = colour.R;
        gpu.M42 = colour.G;
        gpu.M43 = colour.B;
        gpu.M44 = Math.Clamp(r.Emission, 0f, 1f);
        int batch = MeshLibrary.Index(r.Kind, MeshDetail.Near) * _surfaces.Count + _surfaces.IndexOf(r.EffectiveTexture);
        bool round = r.Kind is PrimitiveKind.Cylinder or PrimitiveKind.Sphere or PrimitiveKind.Cone;
        return new Prepared(batch, round, gpu, model.Translation, MeshRenderer.RadiusOf(model));
    }
}
