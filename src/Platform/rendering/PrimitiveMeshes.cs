using Cargoway.Platform.Scenes;
using System.Numerics;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// Builds the unit primitives. Texture axes follow the faces: on a face looking up or down u runs along X and v
/// along Z; on a face looking along X, u runs along Z and v along Y; on a face looking along Z, u along X, v along Y.
/// The world shader relies on this to repeat a texture by metres (a road's markings run along its length, local Z).
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>Segments around a round primitive seen close: enough to look round, few enough for software drawing.</summary>
    public const int NearSlices = 16;
    /// <summary>Rings from pole to pole of a sphere seen close.</summary>
    public const int NearRings = 10;
    /// <summary>Segments and rings of a round primitive seen from afar, a few pixels across.</summary>
    public const int FarSlices = 8;
    public const int FarRings = 4;

    private const float R = 0.5f;

    public static PrimitiveMesh Build(PrimitiveKind kind, MeshDetail detail = MeshDetail.Near)
    {
        int slices = detail == MeshDetail.Near ? NearSlices : FarSlices;
        int rings = detail == MeshDetail.Near ? NearRings : FarRings;
        return kind switch
        {
            PrimitiveKind.Box => Box(),
            PrimitiveKind.Plane => Plane(),
            PrimitiveKind.Cylinder => Cylinder(slices),
            PrimitiveKind.Sphere => Sphere(slices, rings),
            PrimitiveKind.Cone => Cone(slices),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown primitive kind"),
        };
    }

    private sealed class Builder(int slices)
    {
        public readonly int Slices = slices;
        private readonly List<float> _p = new(), _n = new(), _t = new();
        private readonly List<ushort> _i = new();

        public ushort Vertex(Vector3 position, Vector3 normal, float u, float v)
        {
            _p.Add(position.X); _p.Add(position.Y); _p.Add(position.Z);
            normal = Vector3.Normalize(normal);
            _n.Add(normal.X); _n.Add(normal.Y); _n.Add(normal.Z);
            _t.Add(u); _t.Add(v);
            return (ushort)(_p.Count / 3 - 1);
        }

        public void Triangle(ushort a, ushort b, ushort c) { _i.Add(a); _i.Add(b); _i.Add(c); }

        /// <summary>A square face of the unit box: centre n/2, spanned by the axes u and v with u x v = n.</summary>
        public void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            var c = n * R;
            var a = Vertex(c - u * R - v * R, n, 0, 1);
            var b = Vertex(c + u * R - v * R, n, 1, 1);
            var d = Vertex(c + u * R + v * R, n, 1, 0);
            var e = Vertex(c - u * R + v * R, n, 0, 0);
            Triangle(a, b, d);
            Triangle(a, d, e);
        }

        /// <summary>A flat disc at height y facing up (+1) or down (-1).</summary>
        public void Disc(float y, float facing)
        {
            var normal = new Vector3(0, facing, 0);
            var centre = Vertex(new Vector3(0, y, 0), normal, 0.5f, 0.5f);
            var ring = new ushort[Slices + 1];
            for (int s = 0; s <= Slices; s++)
            {
                var (sin, cos) = MathF.SinCos(s * MathF.Tau / Slices);
                ring[s] = Vertex(new Vector3(cos * R, y, sin * R), normal, 0.5f + cos * 0.5f, 0.5f - sin * 0.5f);
            }
            for (int s = 0; s < Slices; s++)
            {
                // Angles grow from +X towards +Z: seen from above that turns clockwise.
                if (facing > 0) Triangle(centre, ring[s + 1], ring[s]);
                else Triangle(centre, ring[s], ring[s + 1]);
            }
        }

        public PrimitiveMesh Build(PrimitiveKind kind) => new(kind, _p.ToArray(), _n.ToArray(), _t.ToArray(), _i.ToArray());
    }

    private static PrimitiveMesh Box()
    {
        var b = new Builder(0);
        b.Face(Axes.Up, Vector3.UnitX, -Vector3.UnitZ);
        b.Face(-Axes.Up, Vector3.UnitX, Vector3.UnitZ);
        b.Face(Vector3.UnitX, -Vector3.UnitZ, Axes.Up);
        b.Face(-Vector3.UnitX, Vector3.UnitZ, Axes.Up);
        b.Face(Vector3.UnitZ, Vector3.UnitX, Axes.Up);
        b.Face(-Vector3.UnitZ, -Vector3.UnitX, Axes.Up);
        return b.Build(PrimitiveKind.Box);
    }

    private static PrimitiveMesh Plane()
    {
        var b = new Builder(0);
        var n = Axes.Up;
        var a = b.Vertex(new Vector3(-R, 0, R), n, 0, 1);
        var c = b.Vertex(new Vector3(R, 0, R), n, 1, 1);
        var d = b.Vertex(new Vector3(R, 0, -R), n, 1, 0);
        var e = b.Vertex(new Vector3(-R, 0, -R), n, 0, 0);
        b.Triangle(a, c, d);
        b.Triangle(a, d, e);
        return b.Build(PrimitiveKind.Plane);
    }

    /// <summary>The side of a round shape from radius r0 at y0 to radius r1 at y1 (0: a tip), normals tilted by the slope.</summary>
    private static void Side(Builder b, float y0, float r0, float y1, float r1)
    {
        float slope = (r0 - r1) / (y1 - y0);
        bool tip = r1 == 0;
        int slices = b.Slices;
        for (int s = 0; s < slices; s++)
        {
            // Angles grow from +X towards +Z, which is right to left seen from outside.
            float t0 = s * MathF.Tau / slices, t1 = (s + 1) * MathF.Tau / slices;
            var (sin0, cos0) = MathF.SinCos(t0);
            var (sin1, cos1) = MathF.SinCos(t1);
            var n0 = new Vector3(cos0, slope, sin0);
            var n1 = new Vector3(cos1, slope, sin1);
            float u0 = (float)s / slices, u1 = (float)(s + 1) / slices;
            var bottom0 = b.Vertex(new Vector3(cos0 * r0, y0, sin0 * r0), n0, u0, 1);
            var bottom1 = b.Vertex(new Vector3(cos1 * r0, y0, sin1 * r0), n1, u1, 1);
            if (tip)
            {
                // One tip vertex per slice, its normal halfway round, so the shading stays smooth.
                var (sinM, cosM) = MathF.SinCos((t0 + t1) / 2);
                var top = b.Vertex(new Vector3(0, y1, 0), new Vector3(cosM, slope, sinM), (u0 + u1) / 2, 0);
                b.Triangle(bottom0, top, bottom1);
                continue;
            }
            var top0 = b.Vertex(new Vector3(cos0 * r1, y1, sin0 * r1), n0, u0, 0);
            var top1 = b.Vertex(new Vector3(cos1 * r1, y1, sin1 * r1), n1, u1, 0);
            b.Triangle(bottom0, top0, top1);
            b.Triangle(bottom0, top1, bottom1);
        }
    }

    private static PrimitiveMesh Cylinder(int slices)
    {
        var b = new Builder(slices);
        Side(b, -R, R, R, R);
        b.Disc(R, 1);
        b.Disc(-R, -1);
        return b.Build(PrimitiveKind.Cylinder);
    }

    private static PrimitiveMesh Cone(int slices)
    {
        var b = new Builder(slices);
        Side(b, -R, R, R, 0);
        b.Disc(-R, -1);
        return b.Build(PrimitiveKind.Cone);
    }

    private static PrimitiveMesh Sphere(int slices, int rings)
    {
        var b = new Builder(slices);
        var rows = new ushort[rings + 1][];
        for (int ring = 0; ring <= rings; ring++)
        {
            float polar = ring * MathF.PI / rings; // 0 at the top
            var (sinP, cosP) = MathF.SinCos(polar);
            rows[ring] = new ushort[slices + 1];
            for (int s = 0; s <= slices; s++)
            {
                var (sin, cos) = MathF.SinCos(s * MathF.Tau / slices);
                var n = new Vector3(cos * sinP, cosP, sin * sinP);
                if (ring == 0) n = Axes.Up;
                if (ring == rings) n = -Axes.Up;
                rows[ring][s] = b.Vertex(n * R, n, (float)s / slices, (float)ring / rings);
            }
        }
        for (int ring = 0; ring < rings; ring++)
            for (int s = 0; s < slices; s++)
            {
                ushort a = rows[ring][s], c = rows[ring][s + 1], d = rows[ring + 1][s], e = rows[ring + 1][s + 1];
                if (ring > 0) b.Triangle(a, c, d);
                if (ring < rings - 1) b.Triangle(c, e, d);
            }
        return b.Build(PrimitiveKind.Sphere);
    }
}
