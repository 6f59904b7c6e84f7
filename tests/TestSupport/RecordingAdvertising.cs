/*
 * Each Show, Hide and Destroy method adds its name to one list and then sets the state the
 * properties report, so a test can check both the calls and their result.
 */
using Cargoway.Platform.Services;

namespace Cargoway.TestSupport;

/// <summary>An advertising service for tests: keeps the banner state and records every call by name, in order.</summary>
public sealed class RecordingAdvertising : IAdvertising
{
    private readonly List<string> _calls = new();

    /// <summary>
    /// A live view, not a copy: later calls show up in it and ClearCalls empties it.
    /// </summary>
    public IReadOnlyList<string> Calls => _calls;
    public bool HasTopBanner { get; private set; }
    public BottomLeftBannerKind? BottomLeftBanner { get; private set; }
    public bool HasBottomLeftBanner => BottomLeftBanner is not null;
    public bool FullScreenAdvertShowing { get; private set; }
    public int FullScreenAdvertsShown { get; private set; }

    public void ShowAdaptiveTopBanner() { _calls.Add(nameof(ShowAdaptiveTopBanner)); HasTopBanner = true; }
    public void ShowRectangleBannerBottomLeft() { _calls.Add(nameof(ShowRectangleBannerBottomLeft)); BottomLeftBanner = BottomLeftBannerKind.Rectangle; }
    public void ShowCustomBannerBottomLeft() { _calls.Add(nameof(ShowCustomBannerBottomLeft)); BottomLeftBanner = BottomLeftBannerKind.Custom; }
    public void DestroyTopBanner() { _calls.Add(nameof(DestroyTopBanner)); HasTopBanner = false; }
    public void DestroyBottomLeftBanner() { _calls.Add(nameof(DestroyBottomLeftBanner)); BottomLeftBanner = null; }
    /// <summary>
    /// Leaves the same state as DestroyTopBanner; only the recorded name tells them apart.
    /// </summary>
    public void HideTopBanner() { _calls.Add(nameof(HideTopBanner)); HasTopBanner = false; }
    public void HideBottomLeftBanner() { _calls.Add(nameof(HideBottomLeftBanner)); BottomLeftBanner = null; }
    public void ShowFullScreenAdvert() { _calls.Add(nameof(ShowFullScreenAdvert)); FullScreenAdvertShowing = true; FullScreenAdvertsShown++; }

    /// <summary>
    /// Not recorded in Calls, and FullScreenAdvertsShown keeps its count.
    /// </summary>
    public void CloseFullScreenAdvert() => FullScreenAdvertShowing = false;
    /// <summary>
    /// Forgets the names only; the banner and advert state stay as they are.
    /// </summary>
    public void ClearCalls() => _calls.Clear();
}
