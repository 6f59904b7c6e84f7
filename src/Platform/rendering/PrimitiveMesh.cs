namespace Cargoway.Platform.Rendering;

/// <summary>
/// The vertex data of a generated unit primitive, ready for upload: positions, normals and texture coordinates
/// per vertex, and triangles as index triples, counter-clockwise when seen from outside.
/// </summary>
public sealed class PrimitiveMesh
{
    public PrimitiveMesh(PrimitiveKind kind, float[] positions, float[] normals, float[] texCoords, ushort[] indices)
    {
        if (positions.Length % 3 != 0 || normals.Length != positions.Length || texCoords.Length / 2 != positions.Length / 3 || indices.Length % 3 != 0)
            throw new ArgumentException($"inconsistent vertex arrays for a {kind}");
        Kind = kind;
        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        Indices = indices;
    }

    public PrimitiveKind Kind { get; }
    /// <summary>x, y, z per vertex.</summary>
    public float[] Positions { get; }
    /// <summary>Unit normal x, y, z per vertex.</summary>
    public float[] Normals { get; }
    /// <summary>u, v per vertex, 0..1 across each face.</summary>
    public float[] TexCoords { get; }
    public ushort[] Indices { get; }
    public int VertexCount => Positions.Length / 3;
    public int TriangleCount => Indices.Length / 3;
}
