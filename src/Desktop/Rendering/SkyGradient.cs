using System.Numerics;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// The sky's colour in a direction: from the horizon colour up to the top colour, and darker below the horizon
/// where no ground is drawn; fog rises into it at the horizon, so the fogged ground meets it without a seam.
/// </summary>
public static class SkyGradient
{
    public static Vector3 At(float height, Vector3 top, Vector3 horizon, Vector3 ground, Vector3? fog)
    {
        var colour = height >= 0
            ? Vector3.Lerp(horizon, top, MathF.Pow(Math.Clamp(height, 0f, 1f), 0.55f))
            : Vector3.Lerp(horizon, ground, Math.Clamp(-height * 6f, 0f, 1f));
        if (fog is { } f) colour = Vector3.Lerp(colour, f, 1f - SmoothStep(0f, 0.18f, MathF.Abs(height)));
        return colour;
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
