namespace Cargoway.Platform.Vehicles;

/// <summary>
/// What a driver does with the controls in one instant. Steer: -1 full left to +1 full right; Gas and Brake are
/// the pedals, 0 to 1. The gearbox is automatic: held at a standstill, the brake pedal engages reverse and then
/// drives backwards (the gas pedal then brakes), and the gas pedal at a standstill engages drive again.
/// </summary>
public readonly record struct DriverInput(float Steer, float Gas, float Brake, bool Handbrake = false)
{
    /// <summary>Hands off: no steering, no pedals.</summary>
    public static DriverInput None => default;

    /// <summary>The same input with every value in its range (NaN counts as 0).</summary>
    public DriverInput Clamped() => new(Clamp(Steer, -1f), Clamp(Gas, 0f), Clamp(Brake, 0f), Handbrake);

    private static float Clamp(float value, float min) => float.IsFinite(value) ? Math.Clamp(value, min, 1f) : 0f;
}
