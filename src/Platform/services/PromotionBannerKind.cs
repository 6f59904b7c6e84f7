namespace Cargoway.Platform.Services;

/// <summary>The three banners the game asks for; the first sits at the top centre, the others at the bottom left.</summary>
public enum PromotionBannerKind { AdaptiveTop, Rectangle, Custom }
