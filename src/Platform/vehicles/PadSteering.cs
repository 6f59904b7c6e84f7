namespace Cargoway.Platform.Vehicles;

/// <summary>
/// The gamepad stick's response curve for steering: nothing inside the dead zone, then from 0 at its edge to full
/// lock at the stick's end, along a blend of a straight line and a cube, so that small movements near the centre
/// make fine corrections and the last part of the travel turns hard.
/// </summary>
public static class PadSteering
{
    /// <summary>Share of the stick's travel, either side of the centre, that does nothing (a worn stick rests off centre).</summary>
    public const float DeadZone = 0.15f;
    /// <summary>How much of the response is the cube: 0 straight, 1 all cube.</summary>
    public const float CubeShare = 0.6f;

    /// <summary>The steering, -1 to 1, for a stick position -1 to 1.</summary>
    public static float Response(float stick)
    {
        float magnitude = Math.Clamp(MathF.Abs(stick), 0f, 1f);
        if (magnitude <= DeadZone) return 0f;
        float t = (magnitude - DeadZone) / (1f - DeadZone);
        float shaped = (1f - CubeShare) * t + CubeShare * t * t * t;
        return MathF.CopySign(shaped, stick);
    }
}
