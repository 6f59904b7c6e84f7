namespace Cargoway.Platform.Vehicles;

/// <summary>Engine-wide vehicle settings; they survive scene loads.</summary>
public sealed class VehicleSettings
{
    public MobileInputMode InputMode { get; set; } = MobileInputMode.SteeringWheel;
}
