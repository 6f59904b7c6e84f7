using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Services;

/// <summary>
/// The shipped device: the machine's memory size, web pages opened in the player's browser, quitting,
/// and the screen's sleep time-out, which the desktop follows through <see cref="SleepTimeoutChanged"/>.
/// </summary>
public sealed class DesktopDevice : IDevice
{
    private readonly DiagnosticLog _log;
    private readonly IProcessLauncher _launcher;
    private readonly UrlOpener _opener;
    private readonly Lazy<int> _memoryMb;
    private ScreenSleep _sleepTimeout = ScreenSleep.SystemSetting;

    public DesktopDevice(DiagnosticLog log, IProcessLauncher? launcher = null, UrlOpener? opener = null, Func<int>? readMemoryMb = null)
    {
        _log = log;
        _launcher = launcher ?? new ProcessLauncher();
        _opener = opener ?? UrlOpener.ForThisMachine();
        // The size does not change while the game runs; the operating system is asked once.
        _memoryMb = new Lazy<int>(readMemoryMb ?? (() => DeviceMemory.ReadMb()));
    }

    /// <summary>Raised with the new value whenever the sleep time-out changes.</summary>
    public event Action<ScreenSleep>? SleepTimeoutChanged;

    public int MemoryMb => _memoryMb.Value;

    public bool QuitRequested { get; private set; }

    public ScreenSleep SleepTimeout
    {
        get => _sleepTimeout;
        set
        {
            if (value == _sleepTimeout) return;
            _sleepTimeout = value;
            SleepTimeoutChanged?.Invoke(value);
        }
    }

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url)
    {
        if (!WebAddress.IsAllowed(url, out string reason))
        {
            _log.Error($"web page not opened: {reason} (address {LogText.Quote(url)})");
            return;
        }
        try
        {
            _launcher.Start(_opener.StartInfoFor(url));
            _log.Info($"opening web page {url} with {_opener.Program}");
        }
        catch (Exception e)
        {
            // A machine without a desktop opener still runs the game; the page just does not open.
            _log.Error($"web page {url} not opened: '{_opener.Program}' could not be started ({e.Message})");
        }
    }
}
