/*
 * Checks the meshes that PrimitiveMeshes.Build returns: winding, outward normals, size and
 * centring. Kinds pairs each primitive kind with each detail level from the enums, so a new value
 * joins the winding test by itself, while the size test lists its cases by hand. P and N read a
 * vertex's position and normal out of the mesh's flat arrays.
 */
using System.Numerics;
using Cargoway.Platform.Rendering;

namespace Cargoway.Platform.Tests.Rendering;

public class PrimitiveMeshesTests
{
    public static TheoryData<PrimitiveKind, MeshDetail> Kinds()
    {
        var data = new TheoryData<PrimitiveKind, MeshDetail>();
        foreach (var kind in Enum.GetValues<PrimitiveKind>())
            foreach (var detail in Enum.GetValues<MeshDetail>()) data.Add(kind, detail);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_triangle_winds_counter_clockwise_seen_from_the_side_its_normals_face(PrimitiveKind kind, MeshDetail detail)
    {
        var mesh = PrimitiveMeshes.Build(kind, detail);
        int drawn = 0;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Indices[3 * t], mesh.Indices[3 * t + 1], mesh.Indices[3 * t + 2]);
            // The cross product points to the side from which a, b, c run counter-clockwise, so a
            // positive dot product with the summed normals means winding and normals agree.
            var face = Vector3.Cross(P(mesh, b) - P(mesh, a), P(mesh, c) - P(mesh, a));
            // A triangle with no area has no direction to test, so it is skipped and not counted
            // as drawn.
            if (face.Length() < 1e-6f) continue;
            drawn++;
            var normal = N(mesh, a) + N(mesh, b) + N(mesh, c);
            Assert.True(Vector3.Dot(face, normal) > 0, $"{kind} triangle {t} faces away from its normals");
            // And the normals face outwards, away from the centre (a plane's lie in it).
            var centroid = (P(mesh, a) + P(mesh, b) + P(mesh, c)) / 3;
            // The shapes are centred on the origin, so the centroid itself points outwards. The
            // small negative limit lets a plane's zero pass despite rounding.
            Assert.True(Vector3.Dot(centroid, normal) >= -1e-5f, $"{kind} triangle {t} faces inwards");
        }
        // Without this, a mesh whose triangles were all skipped would pass.
        Assert.True(drawn >= 2, $"{kind} has {drawn} triangles");
        // Box and Plane are exempt from having fewer vertices at the far level.
        if (detail == MeshDetail.Far && kind is not (PrimitiveKind.Box or PrimitiveKind.Plane))
            Assert.True(mesh.VertexCount < PrimitiveMeshes.Build(kind).VertexCount, $"a far {kind} is no lighter");
    }

    [Theory]
    [InlineData(PrimitiveKind.Box, MeshDetail.Near, 1, 1, 1)]
    [InlineData(PrimitiveKind.Cylinder, MeshDetail.Near, 1, 1, 1)]
    [InlineData(PrimitiveKind.Sphere, MeshDetail.Near, 1, 1, 1)]
    [InlineData(PrimitiveKind.Cone, MeshDetail.Near, 1, 1, 1)]
    [InlineData(PrimitiveKind.Plane, MeshDetail.Near, 1, 0, 1)]
    [InlineData(PrimitiveKind.Cylinder, MeshDetail.Far, 1, 1, 1)]
    [InlineData(PrimitiveKind.Sphere, MeshDetail.Far, 1, 1, 1)]
    public void A_primitive_is_one_unit_across_centred_on_its_origin(PrimitiveKind kind, MeshDetail detail, float x, float y, float z)
    {
        var mesh = PrimitiveMeshes.Build(kind, detail);
        // The bounds start inside out, so the first vertex replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            min = Vector3.Min(min, P(mesh, v));
            max = Vector3.Max(max, P(mesh, v));
        }
        Assert.True(Vector3.Distance(new Vector3(x, y, z), max - min) < 1e-4f, $"{kind} spans {max - min}");
        // min + max is twice the centre, hence the halving in the message.
        Assert.True((min + max).Length() < 1e-4f, $"{kind} is centred at {(min + max) / 2}");
    }

    /// <summary>
    /// Three floats a vertex: vertex 2 is read from elements 6, 7 and 8.
    /// </summary>
    private static Vector3 P(PrimitiveMesh m, int i) => new(m.Positions[3 * i], m.Positions[3 * i + 1], m.Positions[3 * i + 2]);
    private static Vector3 N(PrimitiveMesh m, int i) => new(m.Normals[3 * i], m.Normals[3 * i + 1], m.Normals[3 * i + 2]);
}
