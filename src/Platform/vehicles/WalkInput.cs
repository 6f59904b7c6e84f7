namespace Cargoway.Platform.Vehicles;

/// <summary>How the walking figure is steered: Forward -1 (backwards) to 1, Turn -1 (left) to 1 (right).</summary>
public readonly record struct WalkInput(float Forward, float Turn)
{
    public static WalkInput None => default;

    public WalkInput Clamped() => new(Clamp(Forward), Clamp(Turn));

    private static float Clamp(float value) => float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
}
