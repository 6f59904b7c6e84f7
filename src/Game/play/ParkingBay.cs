using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>
/// Marks the finish volume of a bay that ends a level: a truck reaching it is graded on its stop. The volume
/// lies along the bay's axis, so its position and heading give the axis.
/// </summary>
public sealed class ParkingBay : Component
{
    /// <summary>Seconds of driving the level should take a steady driver, from the start to this bay.</summary>
    public float ParSeconds = 120f;
}
