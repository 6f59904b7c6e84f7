using Cargoway.Platform.Services;

namespace Cargoway.TestSupport;

/// <summary>A device for tests: a chosen memory size; opened addresses and quits are recorded, nothing is started.</summary>
public sealed class TestDevice : IDevice
{
    private readonly List<string> _opened = new();

    public int MemoryMb { get; set; } = 16384;
    public IReadOnlyList<string> OpenedUrls => _opened;
    public bool QuitRequested { get; private set; }
    public ScreenSleep SleepTimeout { get; set; } = ScreenSleep.SystemSetting;

    public void OpenUrl(string url) => _opened.Add(url);
    public void Quit() => QuitRequested = true;
}
