using Cargoway.Platform.Rendering;
using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>The unit primitives uploaded to the GPU once, one mesh per kind and detail.</summary>
public sealed unsafe class MeshLibrary : IDisposable
{
    public static readonly int Kinds = Enum.GetValues<PrimitiveKind>().Length;
    public static readonly int Details = Enum.GetValues<MeshDetail>().Length;

    private readonly Mesh[] _meshes = new Mesh[Kinds * Details];

    public MeshLibrary()
    {
        foreach (var kind in Enum.GetValues<PrimitiveKind>())
            foreach (var detail in Enum.GetValues<MeshDetail>())
                _meshes[Index(kind, detail)] = Upload(PrimitiveMeshes.Build(kind, detail));
    }

    /// <summary>The mesh of a kind at a detail; kinds without round parts are the same at every detail.</summary>
    public Mesh this[PrimitiveKind kind, MeshDetail detail = MeshDetail.Near] => _meshes[Index(kind, detail)];

    /// <summary>A number from 0 to Kinds x Details - 1 for each kind and detail.</summary>
    public static int Index(PrimitiveKind kind, MeshDetail detail) => (int)kind * Details + (int)detail;

    private static Mesh Upload(PrimitiveMesh data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        data.Positions.CopyTo(mesh.VerticesAs<float>());
        data.Normals.CopyTo(mesh.NormalsAs<float>());
        data.TexCoords.CopyTo(mesh.TexCoordsAs<float>());
        data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
    }
}
