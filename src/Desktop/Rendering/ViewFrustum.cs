using System.Numerics;
using Cargoway.Platform.Rendering;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// What a camera can see: the six planes of its view volume, and the distance beyond which fog hides everything.
/// A primitive is culled when its bounding sphere lies wholly outside a plane or wholly beyond that distance.
/// </summary>
public sealed class ViewFrustum
{
    /// <summary>Fog this thick or more leaves under half a colour step of the object: 1/510 of it shows.</summary>
    private const float InvisibleFogFactor = 1f / 510f;

    private readonly Vector4[] _planes = new Vector4[6];

    public Vector3 Eye { get; private set; }

    /// <summary>Metres from the eye beyond which nothing is drawn.</summary>
    public float VisibleDistance { get; private set; }

    /// <summary>Pixels on screen per metre of size at one metre from the eye (divide by the distance).</summary>
    public float PixelsPerMetreAtOneMetre { get; private set; }

    /// <summary>Where the far clip plane goes for this environment: the fog's reach, or <paramref name="farLimit"/>.</summary>
    public static float FarDistance(RenderEnvironment env, float farLimit)
    {
        if (!env.FogEnabled || env.FogDensity <= 0) return farLimit;
        // exp(-(density * d)^2) = InvisibleFogFactor  =>  d = sqrt(-ln factor) / density
        float reach = MathF.Sqrt(-MathF.Log(InvisibleFogFactor)) / env.FogDensity;
        return MathF.Min(reach, farLimit);
    }

    public void Set(CameraView view, int widthPixels, int heightPixels, float near, float far)
    {
        float aspect = widthPixels / (float)Math.Max(heightPixels, 1);
        Eye = view.Position;
        VisibleDistance = far;
        PixelsPerMetreAtOneMetre = heightPixels / 2f / MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var lookAt = Matrix4x4.CreateLookAt(view.Position, view.Target, view.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(view.FieldOfView * MathF.PI / 180f, aspect, near, far);
        var m = lookAt * projection;
        // Row vectors: clip = v * m, so each plane is the fourth column plus or minus another.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = Normalise(c4 + c1);
        _planes[1] = Normalise(c4 - c1);
        _planes[2] = Normalise(c4 + c2);
        _planes[3] = Normalise(c4 - c2);
        _planes[4] = Normalise(c4 + c3); // a little loose for a 0..1 depth range: harmless for culling
        _planes[5] = Normalise(c4 - c3);
    }

    public bool SeesSphere(Vector3 centre, float radius)
    {
        if (Vector3.DistanceSquared(centre, Eye) > (VisibleDistance + radius) * (VisibleDistance + radius)) return false;
        foreach (var p in _planes)
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W < -radius) return false;
        return true;
    }

    /// <summary>How many pixels the radius of a sphere at this place spans on screen, roughly.</summary>
    public float RadiusInPixels(Vector3 centre, float radius)
        => radius * PixelsPerMetreAtOneMetre / MathF.Max(Vector3.Distance(centre, Eye), 0.01f);

    private static Vector4 Normalise(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0 ? plane / length : plane;
    }
}
