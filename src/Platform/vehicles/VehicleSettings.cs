namespace Cargoway.Platform.Vehicles;

/// <summary>How the on-screen driving controls look: a steering wheel with pedals, or touch buttons.</summary>
public enum MobileInputMode { SteeringWheel, TouchButtons }

/// <summary>Engine-wide vehicle settings; they survive scene loads.</summary>
public sealed class VehicleSettings
{
    public MobileInputMode InputMode { get; set; } = MobileInputMode.SteeringWheel;
}
