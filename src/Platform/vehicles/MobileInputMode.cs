namespace Cargoway.Platform.Vehicles;

/// <summary>How the on-screen driving controls look: a steering wheel with pedals, or touch buttons.</summary>
public enum MobileInputMode { SteeringWheel, TouchButtons }
