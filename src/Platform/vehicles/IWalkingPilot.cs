namespace Cargoway.Platform.Vehicles;

/// <summary>Walks a figure in place of the player (an autopilot, a test script).</summary>
public interface IWalkingPilot
{
    /// <summary>How to walk during the coming fixed step of <paramref name="dt"/> seconds.</summary>
    WalkInput Walk(WalkingFigure figure, float dt);
}
