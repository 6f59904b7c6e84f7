namespace Cargoway.Platform.Services;

/// <summary>A promotion banner as the desktop draws it: a clear label, one line of text, and where it goes.</summary>
public sealed record PromotionBanner(PromotionBannerKind Kind, string Label, string Text, ScreenArea Area);
