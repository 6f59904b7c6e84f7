/*
 * Checks the promotions shown without an advertising service: one banner at the top, one at the
 * bottom left, and one over the full screen that closes after a time. Tests call the operations in
 * a given order and then compare the several properties that describe the same state. Time passes
 * only through Update, so no test has to wait. The last test runs the same operations on the
 * switched-off variant, which has to stay empty.
 */
using Cargoway.Platform.Services;

namespace Cargoway.Platform.Tests.Services;

public sealed class OfflineAdvertisingTests
{
    /// <summary>
    /// Calls operations by name, in the order written and without arguments; an empty text calls
    /// none. A name that is not a public method of IAdvertising gives null from GetMethod, so a
    /// misspelt case fails instead of passing unnoticed.
    /// </summary>
    private static void Run(IAdvertising ads, string operations)
    {
        foreach (var name in operations.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            typeof(IAdvertising).GetMethod(name)!.Invoke(ads, null);
    }

    [Theory]
    [InlineData("", false, null)]
    [InlineData("ShowAdaptiveTopBanner", true, null)]
    [InlineData("ShowAdaptiveTopBanner HideTopBanner", false, null)]
    [InlineData("ShowAdaptiveTopBanner DestroyTopBanner", false, null)]
    [InlineData("ShowRectangleBannerBottomLeft", false, PromotionBannerKind.Rectangle)]
    [InlineData("ShowCustomBannerBottomLeft", false, PromotionBannerKind.Custom)]
    [InlineData("ShowRectangleBannerBottomLeft DestroyBottomLeftBanner", false, null)]
    [InlineData("ShowCustomBannerBottomLeft HideBottomLeftBanner", false, null)]
    [InlineData("ShowRectangleBannerBottomLeft ShowCustomBannerBottomLeft", false, PromotionBannerKind.Custom)]
    [InlineData("ShowCustomBannerBottomLeft ShowRectangleBannerBottomLeft", false, PromotionBannerKind.Rectangle)]
    [InlineData("ShowAdaptiveTopBanner ShowRectangleBannerBottomLeft HideBottomLeftBanner", true, null)]
    [InlineData("ShowAdaptiveTopBanner ShowRectangleBannerBottomLeft DestroyTopBanner", false, PromotionBannerKind.Rectangle)]
    [InlineData("HideTopBanner HideBottomLeftBanner DestroyTopBanner DestroyBottomLeftBanner", false, null)]
    [InlineData("ShowAdaptiveTopBanner HideTopBanner ShowFullScreenAdvert ShowCustomBannerBottomLeft", false, PromotionBannerKind.Custom)]
    public void Hiding_and_destroying_both_remove_the_banner_held_at_that_position(string operations, bool top, PromotionBannerKind? bottomLeft)
    {
        var ads = new OfflineAdvertising();

        Run(ads, operations);

        Assert.Equal(top, ads.HasTopBanner);
        Assert.Equal(top, ads.TopBanner is not null);
        Assert.Equal(bottomLeft, ads.BottomLeftPromotion?.Kind);
        Assert.Equal(bottomLeft is not null, ads.HasBottomLeftBanner);
        // The two properties use different enums, so their names are compared. Renaming a member
        // in just one of them would break this.
        Assert.Equal(bottomLeft?.ToString(), ads.BottomLeftBanner?.ToString());
        // A position holds at most one banner: showing Rectangle and then Custom counts 1, while a
        // top banner together with a rectangle counts 2.
        Assert.Equal((top ? 1 : 0) + (bottomLeft is null ? 0 : 1), ads.Banners.Count);
    }

    [Theory]
    [InlineData("ShowAdaptiveTopBanner", PromotionBannerKind.AdaptiveTop)]
    [InlineData("ShowRectangleBannerBottomLeft", PromotionBannerKind.Rectangle)]
    [InlineData("ShowCustomBannerBottomLeft", PromotionBannerKind.Custom)]
    public void Each_banner_is_labelled_and_sits_at_its_named_place_on_the_screen(string operation, PromotionBannerKind kind)
    {
        var ads = new OfflineAdvertising();

        Run(ads, operation);

        var banner = Assert.Single(ads.Banners);
        Assert.Equal(kind, banner.Kind);
        Assert.Equal("PROMOTION", banner.Label);
        Assert.False(string.IsNullOrWhiteSpace(banner.Text));
        var area = banner.Area;
        // Areas are fractions of the screen with Y growing downwards, so 0 is the top edge and 1
        // the bottom edge.
        Assert.True(area is { Width: > 0, Height: > 0, X: >= 0, Y: >= 0 } && area.Right <= 1 && area.Bottom <= 1, $"{area}");
        // The top banner is centred and touches the upper edge, for which its middle has to be at
        // 0.5. The other two touch the left and lower edges.
        if (kind == PromotionBannerKind.AdaptiveTop)
            Assert.Equal((0.5f, 0f), (area.X + area.Width / 2, area.Y));
        else
            Assert.Equal((0f, 1f), (area.X, area.Bottom));
    }

    [Fact]
    public void Showing_a_banner_that_is_up_keeps_it_and_a_new_banner_brings_the_next_line()
    {
        var ads = new OfflineAdvertising(["line one", "line two"]);
        ads.ShowAdaptiveTopBanner();
        var first = ads.TopBanner;

        ads.ShowAdaptiveTopBanner();
        // Being the same object, the banner has kept its text, and the repeated call has not used
        // up "line two".
        Assert.Same(first, ads.TopBanner);

        ads.HideTopBanner();
        ads.ShowAdaptiveTopBanner();
        // The variable still holds the hidden banner, so both texts can be compared after the
        // second one is up.
        Assert.Equal(("line one", "line two"), (first!.Text, ads.TopBanner!.Text));
    }

    [Theory]
    [InlineData(new double[] { }, true)]
    [InlineData(new double[] { 4.9 }, true)]
    [InlineData(new double[] { 5.0 }, false)]
    [InlineData(new double[] { 2.5, 2.5 }, false)]
    [InlineData(new double[] { 3, -10, 1.9 }, true)]
    [InlineData(new double[] { 3, double.NaN, 2 }, false)]
    [InlineData(new double[] { 0, 0, 0 }, true)]
    public void The_full_screen_promotion_closes_by_itself_after_its_unscaled_seconds(double[] frames, bool stillShowing)
    {
        var ads = new OfflineAdvertising();
        ads.ShowFullScreenAdvert();

        // The limit is 5 seconds in total. The frames 3, -10 and 1.9 add up to 4.9 because a
        // negative time counts as nothing, so the promotion stays. With 3, NaN and 2 the NaN is
        // left out and the sum reaches 5, which closes it.
        foreach (double seconds in frames) ads.Update(seconds);

        Assert.Equal(stillShowing, ads.FullScreenAdvertShowing);
        Assert.Equal(stillShowing, ads.FullScreen is not null);
    }

    [Fact]
    public void A_click_closes_the_full_screen_promotion_at_once_and_leaves_the_banners()
    {
        var ads = new OfflineAdvertising();
        ads.ShowCustomBannerBottomLeft();
        ads.ShowFullScreenAdvert();
        Assert.Equal(("PROMOTION", OfflineAdvertising.CloseHint), (ads.FullScreen!.Label, ads.FullScreen.CloseHint));

        ads.CloseFullScreen();

        Assert.False(ads.FullScreenAdvertShowing);
        Assert.Equal(PromotionBannerKind.Custom, ads.BottomLeftPromotion?.Kind);
    }

    [Fact]
    public void Asking_again_while_the_full_screen_promotion_is_up_starts_its_time_again()
    {
        var ads = new OfflineAdvertising();
        ads.ShowFullScreenAdvert();
        ads.Update(4);

        ads.ShowFullScreenAdvert();
        // Eight seconds have passed since the first request but four since the second, so the
        // promotion is still up. One more second completes the five.
        ads.Update(4);

        Assert.True(ads.FullScreenAdvertShowing);
        ads.Update(1);
        Assert.False(ads.FullScreenAdvertShowing);
    }

    [Theory]
    [InlineData(0.02f, 0.55f, 0.22f, 0.43f, new[] { PromotionBannerKind.AdaptiveTop })]
    [InlineData(0.78f, 0.55f, 0.2f, 0.43f, new[] { PromotionBannerKind.AdaptiveTop, PromotionBannerKind.Rectangle })]
    [InlineData(0.4f, 0.05f, 0.2f, 0.1f, new[] { PromotionBannerKind.Rectangle })]
    [InlineData(0.25f, 0.5f, 0.5f, 0.15f, new[] { PromotionBannerKind.AdaptiveTop, PromotionBannerKind.Rectangle })]
    public void A_banner_that_would_cover_a_driving_control_is_not_drawn(float x, float y, float width, float height, PromotionBannerKind[] drawn)
    {
        var ads = new OfflineAdvertising();
        ads.ShowAdaptiveTopBanner();
        ads.ShowRectangleBannerBottomLeft();

        // Neither banner reaches a control at the right edge, so both are drawn. The control from
        // 0.02 to 0.24 across and 0.55 to 0.98 down meets the bottom-left banner, and the one from
        // 0.05 to 0.15 down in the middle meets the top one. Only the banner in the way is left
        // out.
        var toDraw = ads.BannersClearOf(new[] { new ScreenArea(x, y, width, height) });

        Assert.Equal(drawn, toDraw.Select(b => b.Kind));
    }

    [Theory]
    [InlineData("ShowAdaptiveTopBanner")]
    [InlineData("ShowRectangleBannerBottomLeft")]
    [InlineData("ShowCustomBannerBottomLeft")]
    [InlineData("ShowFullScreenAdvert")]
    [InlineData("HideTopBanner HideBottomLeftBanner DestroyTopBanner DestroyBottomLeftBanner")]
    public void Switched_off_every_operation_does_nothing(string operations)
    {
        var ads = new SilentAdvertising();

        Run(ads, operations);

        // The cast gives the bare null a type, without which the expected tuple would not compile.
        Assert.Equal((false, false, (BottomLeftBannerKind?)null, false),
            (ads.HasTopBanner, ads.HasBottomLeftBanner, ads.BottomLeftBanner, ads.FullScreenAdvertShowing));
    }
}
