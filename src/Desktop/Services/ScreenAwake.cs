using System.Globalization;
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Services;

/// <summary>
/// Keeps the screen awake while the game asks it to never sleep, through each system's standard means: on Linux
/// <c>xdg-screensaver suspend</c> with the game's window (it lifts itself when the window goes), on Windows the
/// thread's execution state, on macOS <c>caffeinate</c> tied to the game's process. Programs are started without a
/// shell. Where the means is missing, the screen may sleep and one log line says why; nothing else changes.
/// </summary>
public sealed class ScreenAwake
{
    public const string LinuxTool = "xdg-screensaver";
    public const string MacTool = "caffeinate";

    private readonly DiagnosticLog _log;
    private readonly IProcessLauncher _launcher;
    private readonly Func<string?> _windowId;
    private readonly OSPlatform _system;
    private bool _kept;
    private bool _missingSaid;

    /// <param name="windowId">The window's X11 id as text ("0x1a00007"), or null when there is none (Wayland).</param>
    public ScreenAwake(DiagnosticLog log, IProcessLauncher launcher, Func<string?> windowId, OSPlatform system)
    {
        _log = log;
        _launcher = launcher;
        _windowId = windowId;
        _system = system;
    }

    /// <summary>The system this process runs on.</summary>
    public static OSPlatform ThisSystem
        => OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    public bool Kept => _kept;

    public void Follow(ScreenSleep sleep)
    {
        if (sleep == ScreenSleep.NeverSleep) Keep();
        else Release();
    }

    public void Keep()
    {
        if (_kept) return;
        if (_system == OSPlatform.Windows) _kept = WindowsDisplay.Require(true) || Missing("the system refused to keep the display on");
        else if (_system == OSPlatform.OSX) _kept = Run(MacTool, "-d", "-w", Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        else if (_windowId() is { } id) _kept = Run(LinuxTool, "suspend", id);
        else _kept = Missing("the window has no X11 id to name to the screen saver");
    }

    /// <summary>Lets the screen sleep again (also when the window closes).</summary>
    public void Release()
    {
        if (!_kept) return;
        _kept = false;
        if (_system == OSPlatform.Windows) WindowsDisplay.Require(false);
        else if (_system == OSPlatform.Linux && _windowId() is { } id) Run(LinuxTool, "resume", id);
        // caffeinate ends with the game's process.
    }

    private bool Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            _launcher.Start(start);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return Missing($"{program} could not be started ({e.Message})");
        }
    }

    private bool Missing(string why)
    {
        if (!_missingSaid) _log.Warning($"the screen may go to sleep while the game runs: {why}");
        _missingSaid = true;
        return false;
    }

    private static class WindowsDisplay
    {
        private const uint Continuous = 0x80000000, DisplayRequired = 0x00000002, SystemRequired = 0x00000001;

        [DllImport("kernel32.dll")]
        private static extern uint SetThreadExecutionState(uint flags);

        public static bool Require(bool on)
        {
            try { return SetThreadExecutionState(on ? Continuous | DisplayRequired | SystemRequired : Continuous) != 0; }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
        }
    }
}
