using System.Diagnostics;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Composition;

/// <summary>The desktop as the game's device: its memory, its web browser, quitting, and the screen's sleep setting.</summary>
public sealed class DesktopDevice : IDevice
{
    private const long BytesPerMb = 1024 * 1024;
    private readonly DiagnosticLog _log;

    public DesktopDevice(DiagnosticLog log) => _log = log;

    public int MemoryMb => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMb);

    public bool QuitRequested { get; private set; }

    /// <summary>Held for the game to read; a desktop window does not keep the screen awake by itself.</summary>
    public ScreenSleep SleepTimeout { get; set; } = ScreenSleep.SystemSetting;

    public void Quit() => QuitRequested = true;

    /// <summary>Opens http and https addresses in the desktop's browser, started directly (no shell in between).</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Error($"refused to open '{url}': only http and https addresses are opened");
            return;
        }
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var _ = Process.Start(start);
            _log.Info($"opened {uri.AbsoluteUri}");
        }
        catch (Exception e)
        {
            _log.Error($"could not open {uri.AbsoluteUri} with {opener}: {e.Message}");
        }
    }
}
