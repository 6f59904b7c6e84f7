using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Services;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Services;
using Raylib_cs;

namespace Cargoway.Desktop.Composition;

/// <summary>Keeps the screen awake with the window while the game asks for it (see <see cref="ScreenAwake"/>).</summary>
public sealed class ScreenAwakeHook : IFrameHook
{
    private ScreenAwake? _awake;
    private DesktopDevice? _device;

    public void OnWindowOpened(Engine engine)
    {
        _awake = new ScreenAwake(engine.Log, new ProcessLauncher(), WindowId, ScreenAwake.ThisSystem);
        _device = engine.Services.Device as DesktopDevice;
        if (_device is null) return;
        _device.SleepTimeoutChanged += _awake.Follow;
        _awake.Follow(_device.SleepTimeout);
    }

    public void OnFrameStepped(Engine engine) { }

    public void OnWindowClosing(Engine engine)
    {
        if (_device is not null && _awake is not null) _device.SleepTimeoutChanged -= _awake.Follow;
        _awake?.Release();
    }

    /// <summary>The X11 id of the game's window; none under a Wayland session without X.</summary>
    private static unsafe string? WindowId()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        ulong id = (ulong)Raylib.GetWindowHandle();
        return id == 0 ? null : $"0x{id:x}";
    }
}
