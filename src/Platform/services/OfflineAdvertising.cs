namespace Cargoway.Platform.Services;

/// <summary>
/// The shipped advertising service. It works offline and shows only the game's own promotions, each
/// clearly labelled: banners at the top centre and the bottom left, and a full-screen promotion that a
/// click closes, or that closes by itself after <see cref="FullScreenSeconds"/>. It only holds the state;
/// the desktop draws it each frame, calls <see cref="Update"/> with the frame's unscaled time (a paused
/// game must not hold a promotion on the screen) and <see cref="CloseFullScreen"/> on a click.
/// The service outlives scene loads: a banner stays up until an operation hides or destroys it.
/// </summary>
public sealed class OfflineAdvertising : IAdvertising
{
    public const string Label = "PROMOTION";
    public const string CloseHint = "Click anywhere to close";

    /// <summary>Unscaled seconds a full-screen promotion stays up unless it is clicked away.</summary>
    public const double FullScreenSeconds = 5.0;

    // Banner places, in fractions of the screen. The top banner is centred on the top edge; the two
    // bottom-left banners sit in the corner, the rectangle taller, the custom banner a low strip.
    public static readonly ScreenArea TopBannerArea = new(0.25f, 0f, 0.5f, 0.1f);
    public static readonly ScreenArea RectangleBannerArea = new(0f, 0.65f, 0.25f, 0.35f);
    public static readonly ScreenArea CustomBannerArea = new(0f, 0.88f, 0.36f, 0.12f);

    private static readonly string[] DefaultLines =
    {
        "Fifteen levels of heavy hauling: cranes, gates and tight parking bays",
        "Earn 500 coins for every delivery you finish",
        "Drive by night: switch the sky from the cabin",
        "Steering wheel or touch buttons: pick your controls in the settings",
        "Back the trailer into the bay without touching the lines",
    };

    private const string FullScreenText = "Cargoway: fifteen scripted deliveries are waiting for your truck";

    private readonly IReadOnlyList<string> _lines;
    private int _nextLine;

    public OfflineAdvertising(IReadOnlyList<string>? promotionLines = null)
    {
        _lines = promotionLines is { Count: > 0 } ? promotionLines : DefaultLines;
    }

    /// <summary>The banner at the top centre, or null.</summary>
    public PromotionBanner? TopBanner { get; private set; }

    /// <summary>The banner held at the bottom left (rectangle or custom), or null.</summary>
    public PromotionBanner? BottomLeftPromotion { get; private set; }

    /// <summary>The full-screen promotion on the screen, or null.</summary>
    public FullScreenPromotion? FullScreen { get; private set; }

    /// <summary>Unscaled seconds until the full-screen promotion closes by itself; 0 when none is up.</summary>
    public double FullScreenSecondsLeft { get; private set; }

    /// <summary>The banners that are up, top first.</summary>
    public IReadOnlyList<PromotionBanner> Banners
        => new[] { TopBanner, BottomLeftPromotion }.OfType<PromotionBanner>().ToArray();

    public bool HasTopBanner => TopBanner is not null;
    public bool HasBottomLeftBanner => BottomLeftPromotion is not null;
    public bool FullScreenAdvertShowing => FullScreen is not null;

    public BottomLeftBannerKind? BottomLeftBanner => BottomLeftPromotion?.Kind switch
    {
        PromotionBannerKind.Rectangle => BottomLeftBannerKind.Rectangle,
        PromotionBannerKind.Custom => BottomLeftBannerKind.Custom,
        _ => null,
    };

    public void ShowAdaptiveTopBanner()
    {
        // Asking again for a banner that is up keeps it as it is, so it does not flicker to a new line.
        if (TopBanner is null) TopBanner = NewBanner(PromotionBannerKind.AdaptiveTop, TopBannerArea);
    }

    public void ShowRectangleBannerBottomLeft() => ShowBottomLeft(PromotionBannerKind.Rectangle, RectangleBannerArea);
    public void ShowCustomBannerBottomLeft() => ShowBottomLeft(PromotionBannerKind.Custom, CustomBannerArea);

    public void DestroyTopBanner() => TopBanner = null;
    public void HideTopBanner() => TopBanner = null;
    public void DestroyBottomLeftBanner() => BottomLeftPromotion = null;
    public void HideBottomLeftBanner() => BottomLeftPromotion = null;

    public void ShowFullScreenAdvert()
    {
        FullScreen ??= new FullScreenPromotion(Label, FullScreenText, CloseHint);
        FullScreenSecondsLeft = FullScreenSeconds;
    }

    /// <summary>The player clicked the full-screen promotion away.</summary>
    public void CloseFullScreen()
    {
        FullScreen = null;
        FullScreenSecondsLeft = 0;
    }

    /// <summary>Counts down the full-screen promotion by the frame's unscaled seconds.</summary>
    public void Update(double unscaledSeconds)
    {
        if (FullScreen is null || !(unscaledSeconds > 0)) return;
        FullScreenSecondsLeft -= unscaledSeconds;
        if (FullScreenSecondsLeft <= 0) CloseFullScreen();
    }

    /// <summary>
    /// The banners to draw this frame: those that cover none of the given areas. The desktop passes the
    /// driving controls on the screen, so a banner never hides the wheel or the pedals.
    /// </summary>
    public IReadOnlyList<PromotionBanner> BannersClearOf(IEnumerable<ScreenArea> keepClear)
    {
        var areas = keepClear as IReadOnlyCollection<ScreenArea> ?? keepClear.ToArray();
        return Banners.Where(b => !areas.Any(b.Area.Overlaps)).ToArray();
    }

    private void ShowBottomLeft(PromotionBannerKind kind, ScreenArea area)
    {
        if (BottomLeftPromotion?.Kind != kind) BottomLeftPromotion = NewBanner(kind, area);
    }

    private PromotionBanner NewBanner(PromotionBannerKind kind, ScreenArea area)
    {
        string text = _lines[_nextLine];
        _nextLine = (_nextLine + 1) % _lines.Count;
        return new PromotionBanner(kind, Label, text, area);
    }
}
