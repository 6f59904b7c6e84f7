using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Vehicles;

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
    private int _touches;
    private int _impactsSeen;
    private VehicleController? _vehicle;

    public double DriveSeconds => _driveSeconds;

    /// <summary>The truck's impacts while the player drove it; knocks in intros and cutscenes are not the player's.</summary>
    public int Touches => _touches;

    protected override void OnWake() => _vehicle = Object.GetComponent<VehicleController>();

    protected override void OnFrame()
    {
        bool driving = Controls is { ActiveInHierarchy: true };
        if (driving) _driveSeconds += Engine.Clock.DeltaTime;
        CountTouches(driving);
    }

    private void CountTouches(bool driving)
    {
        if (_vehicle is null) return;
        int impacts = _vehicle.ImpactCount;
        // The count may start afresh under us (a retry): then every impact since is new.
        int fresh = impacts >= _impactsSeen ? impacts - _impactsSeen : impacts;
        if (driving) _touches += fresh;
        _impactsSeen = impacts;
    }

    protected override void OnTriggerEntered(SceneObject other)
    {
        var bay = other.GetComponent<ParkingBay>();
        if (bay is null || Panel is null) return;
        var (angle, offset) = ParkingGrade.Alignment(Object.Position, GroundPlane.AngleOf(Object.Rotation),
            other.Position, GroundPlane.AngleOf(other.Rotation));
        CountTouches(Controls is { ActiveInHierarchy: true }); // an impact of this very step still counts
        Panel.Record(new ParkingStop(angle, offset, _touches, _driveSeconds, bay.ParSeconds));
    }
}
