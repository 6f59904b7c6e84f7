/*
 * Checks the canvas scale factor, first as a bare number and then through the size of a button
 * laid out on screen by UiFixture. The reference window is 1280 x 720.
 */
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// At 720 x 1280 the ratios to the reference are 0.5625 for width and 1.7778 for height. Expand
    /// takes the smaller and Shrink the larger. The match mode blends them as powers, so 0.5 gives
    /// the root of their product, here 1; match 0 uses width alone and match 1 height alone.
    /// </summary>
    [Theory]
    [InlineData(ScreenMatchMode.Expand, 0.5f, 1280, 720, 1f)]
    [InlineData(ScreenMatchMode.Expand, 0.5f, 720, 1280, 0.5625f)]
    [InlineData(ScreenMatchMode.Expand, 0.5f, 2560, 720, 1f)]
    [InlineData(ScreenMatchMode.Expand, 0.5f, 1920, 1080, 1.5f)]
    [InlineData(ScreenMatchMode.Shrink, 0.5f, 2560, 720, 2f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0.5f, 720, 1280, 1f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0.5f, 2560, 720, 1.41421f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0f, 640, 720, 0.5f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 1f, 640, 720, 1f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1920, 1080, 1.5f)]
    public void The_scale_factor_follows_the_mode_and_the_window(ScreenMatchMode mode, float match, int width, int height, float expected)
    {
        var scaler = new CanvasScaler { ScreenMatchMode = mode, MatchWidthOrHeight = match };
        Assert.Equal(expected, scaler.ScaleFactor(width, height), 4);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(2560, 720)]
    public void The_two_modes_lay_out_a_button_differently_on_a_tall_and_on_a_wide_window(int width, int height)
    {
        // The button is 200 units wide. At 720 x 1280 it comes out as 112.5 against 200 pixels, at
        // 2560 x 720 as 200 against about 283.
        var expand = UiFixture.ButtonSizeOnScreen(ScreenMatchMode.Expand, width, height);
        var match = UiFixture.ButtonSizeOnScreen(ScreenMatchMode.MatchWidthOrHeight, width, height);
        Assert.True(MathF.Abs(expand.X - match.X) > 20, $"expand {expand}, match {match}");
        // On the reference window both modes agree: the difference comes from the window's shape.
        Assert.Equal(UiFixture.ButtonSizeOnScreen(ScreenMatchMode.Expand, 1280, 720),
            UiFixture.ButtonSizeOnScreen(ScreenMatchMode.MatchWidthOrHeight, 1280, 720));
    }
}
