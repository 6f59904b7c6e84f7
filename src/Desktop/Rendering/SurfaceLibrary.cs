using System.Numerics;
using System.Runtime.InteropServices;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Services;
using Raylib_cs;
using Material = Raylib_cs.Material;
using Image = Raylib_cs.Image;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// The world's surfaces: one material on the world shader per procedural texture, plus a plain one (index 0).
/// The textures are generated and uploaded once, with mipmaps so distant roads do not shimmer.
/// </summary>
public sealed unsafe class SurfaceLibrary : IDisposable
{
    private readonly Material[] _materials;
    private readonly Vector2[] _tiling;
    private readonly Texture2D[] _textures;
    private readonly DiagnosticLog _log;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public SurfaceLibrary(Shader worldShader, DiagnosticLog log)
    {
        _log = log;
        var names = ProceduralTextures.Names;
        _materials = new Material[names.Count + 1];
        _tiling = new Vector2[names.Count + 1];
        _textures = new Texture2D[names.Count];
        _materials[0] = InstancedShader.MaterialFor(worldShader);
        for (int i = 0; i < names.Count; i++)
        {
            var generated = ProceduralTextures.Create(names[i]);
            var texture = Upload(generated);
            _textures[i] = texture;
            var material = InstancedShader.MaterialFor(worldShader);
            Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Albedo, texture);
            _materials[i + 1] = material;
            _tiling[i + 1] = generated.TileMetres;
        }
    }

    public int Count => _materials.Length;

    public Material Material(int surface) => _materials[surface];

    public Vector2 Tiling(int surface) => _tiling[surface];

    /// <summary>The surface index of a texture name: 0 for none; an unknown name draws plain and is logged once.</summary>
    public int IndexOf(string? texture)
    {
        if (texture is null) return 0;
        for (int i = 0; i < ProceduralTextures.Names.Count; i++)
            if (ProceduralTextures.Names[i] == texture) return i + 1;
        if (_reported.Add(texture))
            _log.Error($"there is no procedural texture named \"{texture}\"; drawing it plain (known: {string.Join(", ", ProceduralTextures.Names)})");
        return 0;
    }

    private static Texture2D Upload(ProceduralTexture t)
    {
        var handle = GCHandle.Alloc(t.Pixels, GCHandleType.Pinned);
        try
        {
            var image = new Image
            {
                Data = (void*)handle.AddrOfPinnedObject(),
                Width = t.Width,
                Height = t.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            // Bilinear within the nearest mip level: half the texel reads of blending two levels, and software GL
            // pays for every read.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
        finally { handle.Free(); }
    }

    public void Dispose()
    {
        foreach (var t in _textures) Raylib.UnloadTexture(t);
        foreach (var m in _materials) InstancedShader.Free(m);
    }
}
