using System.Numerics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Services;
using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers with the world shader, one instanced call per mesh kind and surface. Static renderers
/// are turned into instance matrices once (again only when the set changes); moving ones every frame. Whatever
/// lies outside the view or beyond the fog's reach is left out before anything reaches the GPU.
/// </summary>
public sealed class WorldRenderer
{
    private readonly MeshLibrary _meshes;
    private readonly SurfaceLibrary _surfaces;
    private readonly WorldShader _shader;
    private readonly InstanceBatch[] _batches;
    private readonly List<Prepared> _static = new();
    private long _staticVersion = -1;
    private RenderWorld? _staticWorld;

    /// <summary>One primitive ready to draw: its batch, its matrix for the GPU and its bounding sphere.</summary>
    private readonly record struct Prepared(int Batch, Matrix4x4 Gpu, Vector3 Centre, float Radius);

    public WorldRenderer(MeshLibrary meshes, SurfaceLibrary surfaces, WorldShader shader)
    {
        _meshes = meshes;
        _surfaces = surfaces;
        _shader = shader;
        int kinds = Enum.GetValues<PrimitiveKind>().Length;
        _batches = new InstanceBatch[kinds * surfaces.Count];
        for (int i = 0; i < _batches.Length; i++) _batches[i] = new InstanceBatch();
    }

    /// <summary>Primitives drawn in the last frame (after culling).</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>Draws inside the 3D mode of <paramref name="frustum"/>'s camera.</summary>
    public void Draw(RenderWorld world, RenderEnvironment env, ViewFrustum frustum)
    {
        _shader.Apply(env, world.MainLight, frustum.Eye);
        foreach (var b in _batches) b.Clear();

        if (world != _staticWorld || world.StaticVersion != _staticVersion) RebuildStatic(world);
        foreach (var p in _static)
            if (frustum.SeesSphere(p.Centre, p.Radius)) _batches[p.Batch].Add(p.Gpu);
        foreach (var r in world.DynamicRenderers)
        {
            if (r.IsDestroyed) continue;
            var p = Prepare(r);
            if (frustum.SeesSphere(p.Centre, p.Radius)) _batches[p.Batch].Add(p.Gpu);
        }

        int drawn = 0;
        int surfaces = _surfaces.Count;
        for (int i = 0; i < _batches.Length; i++)
        {
            var batch = _batches[i];
            if (batch.Count == 0) continue;
            int surface = i % surfaces;
            _shader.SetTiling(_surfaces.Tiling(surface));
            Raylib.DrawMeshInstanced(_meshes[(PrimitiveKind)(i / surfaces)], _surfaces.Material(surface), batch.Items, batch.Count);
            drawn += batch.Count;
        }
        DrawnLastFrame = drawn;
    }

    private void RebuildStatic(RenderWorld world)
    {
        _static.Clear();
        foreach (var r in world.StaticRenderers)
            if (!r.IsDestroyed) _static.Add(Prepare(r));
        _staticVersion = world.StaticVersion;
        _staticWorld = world;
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
        int batch = (int)r.Kind * _surfaces.Count + _surfaces.IndexOf(r.EffectiveTexture);
        return new Prepared(batch, gpu, model.Translation, MeshRenderer.RadiusOf(model));
    }
}
