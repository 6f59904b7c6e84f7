using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>
/// On each of the player's trucks: times the drive while the controls are the player's, and when the truck
/// reaches the finish of a bay that ends the level, measures how it stands there and hands the stop to the
/// completion panel, which shows the stars when it opens.
/// </summary>
public sealed class ParkingGrader : Component
{
    /// <summary>The driving controls' object: the clock runs only while it is shown.</summary>
    public SceneObject? Controls;
    public ParkingGradePanel? Panel;

    private double _driveSeconds;

    public double DriveSeconds => _driveSeconds;

    protected override void OnFrame()
    {
        if (Controls is { ActiveInHierarchy: true }) _driveSeconds += Engine.Clock.DeltaTime;
    }

    protected override void OnTriggerEntered(SceneObject other)
    {
        var bay = other.GetComponent<ParkingBay>();
        if (bay is null || Panel is null) return;
        var (angle, offset) = ParkingGrade.Alignment(Object.Position, GroundPlane.AngleOf(Object.Rotation),
            other.Position, GroundPlane.AngleOf(other.Rotation));
        Panel.Record(new ParkingStop(angle, offset, TouchCount(), _driveSeconds, bay.ParSeconds));
    }

    // The truck does not count its knocks yet; until it does, a stop is graded as untouched.
    private int TouchCount() => 0;
}
