namespace Cargoway.Platform.Services;

/// <summary>Device and application services: memory size, web pages, quitting, the screen's sleep time-out.</summary>
public interface IDevice
{
    /// <summary>The device's memory size in MB.</summary>
    int MemoryMb { get; }

    /// <summary>Opens an http or https address in the desktop's browser; anything else is refused with a log line.</summary>
    void OpenUrl(string url);

    /// <summary>Asks the application to quit at the end of the frame.</summary>
    void Quit();

    bool QuitRequested { get; }

    ScreenSleep SleepTimeout { get; set; }
}

public enum ScreenSleep { SystemSetting, NeverSleep }
