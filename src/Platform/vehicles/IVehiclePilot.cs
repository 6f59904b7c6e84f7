namespace Cargoway.Platform.Vehicles;

/// <summary>
/// Drives a vehicle in place of the player (an autopilot, a demo, a test script). While a vehicle has a pilot it
/// ignores the player's controls; the pilot works the same pedals and wheel that the player would.
/// </summary>
public interface IVehiclePilot
{
    /// <summary>The controls for the coming fixed step of <paramref name="dt"/> seconds.</summary>
    DriverInput Drive(VehicleController vehicle, float dt);
}
