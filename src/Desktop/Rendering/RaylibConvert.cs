using System.Numerics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.UI;
using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>Conversions between the engine's values and the window library's.</summary>
public static class RaylibConvert
{
    public static Color ToColor(this Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 ToVector3(this Rgba c) => new(c.R, c.G, c.B);

    public static Rectangle ToRectangle(this RectF r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// A System.Numerics matrix (row vectors) as the window library reads it (column vectors): the transpose.
    /// Both are stored row by row, so handing one over untransposed swaps rotation and translation.
    /// </summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
