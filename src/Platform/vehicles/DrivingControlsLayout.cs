using System.Drawing;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// Where the on-screen controls sit, in window pixels: the steering wheel (or the left and right buttons, or the
/// walking stick) at the bottom left, the pedals (or the gas and brake buttons) at the bottom right. Sizes are
/// fractions of the screen's shorter side so round widgets stay round.
/// </summary>
public readonly record struct DrivingControlsLayout(
    RectangleF Wheel, RectangleF Gas, RectangleF Brake, RectangleF Left, RectangleF Right, RectangleF Stick)
{
    // Fractions of the screen's shorter side.
    public const float Margin = 0.05f;
    public const float WheelSize = 0.36f;
    public const float GasWidth = 0.13f, GasHeight = 0.3f;
    public const float BrakeWidth = 0.16f, BrakeHeight = 0.2f;
    public const float PedalGap = 0.04f;
    public const float ButtonSize = 0.2f, ButtonGap = 0.05f;

    public static DrivingControlsLayout For(float width, float height)
    {
        width = MathF.Max(width, 1f);
        height = MathF.Max(height, 1f);
        float unit = MathF.Min(width, height);
        float margin = Margin * unit;
        float bottom = height - margin;

        var wheel = new RectangleF(margin, bottom - WheelSize * unit, WheelSize * unit, WheelSize * unit);
        var gas = new RectangleF(width - margin - GasWidth * unit, bottom - GasHeight * unit, GasWidth * unit, GasHeight * unit);
        var brake = new RectangleF(gas.Left - PedalGap * unit - BrakeWidth * unit, bottom - BrakeHeight * unit, BrakeWidth * unit, BrakeHeight * unit);
        float button = ButtonSize * unit;
        var left = new RectangleF(margin, bottom - button, button, button);
        var right = new RectangleF(left.Right + ButtonGap * unit, bottom - button, button, button);
        return new DrivingControlsLayout(wheel, gas, brake, left, right, wheel);
    }
}
