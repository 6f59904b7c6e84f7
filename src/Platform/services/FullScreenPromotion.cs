namespace Cargoway.Platform.Services;

/// <summary>A full-screen promotion as the desktop draws it, with the hint that a click closes it.</summary>
public sealed record FullScreenPromotion(string Label, string Text, string CloseHint);
