using System.Numerics;
using Cargoway.Platform.Physics;

namespace Cargoway.Game;

/// <summary>How a truck stood when it reached the end of its bay, and how the drive there went.</summary>
/// <param name="AngleDegrees">Between the truck and the bay's axis, 0 to 90 (a truck backed in is as straight).</param>
/// <param name="OffsetMetres">Of the truck's middle from the bay's axis, sideways, never negative.</param>
/// <param name="Touches">Contacts with walls, fences and props on the way.</param>
/// <param name="DriveSeconds">With the controls in the player's hands, intros and cutscenes left out.</param>
/// <param name="ParSeconds">What the level's drive should take a steady driver.</param>
public readonly record struct ParkingStop(float AngleDegrees, float OffsetMetres, int Touches, double DriveSeconds, double ParSeconds);

/// <summary>
/// One to three stars for a stop in a bay. Each fault takes a star: the truck askew past the angle limit, off the
/// axis past the offset limit, any touch on the way, a drive slower than par. A stop exactly at a limit is within
/// it. Every finish gives at least one star: the level is done.
/// </summary>
public static class ParkingGrade
{
    public const int MostStars = 3;
    public const int FewestStars = 1;
    /// <summary>Degrees off the bay's axis a straight stop may be.</summary>
    public const float AngleLimitDegrees = 6f;
    /// <summary>Metres sideways of the bay's axis a centred stop may be (the bay leaves 0.5 m each side).</summary>
    public const float OffsetLimitMetres = 0.4f;

    public static int Stars(ParkingStop stop)
    {
        int faults = 0;
        if (stop.AngleDegrees > AngleLimitDegrees) faults++;
        if (stop.OffsetMetres > OffsetLimitMetres) faults++;
        if (stop.Touches > 0) faults++;
        if (stop.DriveSeconds > stop.ParSeconds) faults++;
        return Math.Max(FewestStars, MostStars - faults);
    }

    /// <summary>The angle and sideways offset of a truck from a bay's axis, both taken in the ground plane.</summary>
    public static (float AngleDegrees, float OffsetMetres) Alignment(Vector3 truckPosition, float truckHeading,
        Vector3 bayPosition, float bayHeading)
    {
        // The axis is a line: a truck facing either way along it is aligned.
        float angle = MathF.Abs(GroundPlane.WrapAngle(truckHeading - bayHeading));
        if (angle > MathF.PI / 2) angle = MathF.PI - angle;
        var fromBay = GroundPlane.ToPlane(truckPosition) - GroundPlane.ToPlane(bayPosition);
        float offset = MathF.Abs(Vector2.Dot(fromBay, GroundPlane.Right(bayHeading)));
        return (angle * 180f / MathF.PI, offset);
    }

    /// <summary>The stars as the panels show them: filled ones, then hollow ones up to three; none is "".</summary>
    public static string Text(int stars)
    {
        if (stars <= 0) return "";
        stars = Math.Min(stars, MostStars);
        return new string('\u2605', stars) + new string('\u2606', MostStars - stars);
    }
}
