using System.Runtime.InteropServices;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// Finds out whether the window library has a screen to open its window on. Windows and macOS always have
/// one. Elsewhere the library talks to an X server only, and it crashes the process outright when DISPLAY
/// names a server that is not there (or when only a Wayland socket exists), so the server is asked first,
/// through the X library itself, and let go again at once.
/// </summary>
public static class DisplayProbe
{
    private const string X11Library = "libX11.so.6";

    public static bool CanOpenWindow() => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || XServerAnswers(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>True when an X server answers at <paramref name="display"/> (null or blank: never).</summary>
    public static bool XServerAnswers(string? display)
    {
        if (string.IsNullOrWhiteSpace(display)) return false;
        if (!NativeLibrary.TryLoad(X11Library, out var library)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)) return false;
            IntPtr connection = OpenDisplay(open, display);
            if (connection == IntPtr.Zero) return false;
            CloseDisplay(close, connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    private static unsafe IntPtr OpenDisplay(IntPtr open, string display)
    {
        IntPtr name = Marshal.StringToCoTaskMemUTF8(display);
        try { return ((delegate* unmanaged<IntPtr, IntPtr>)open)(name); }
        finally { Marshal.FreeCoTaskMem(name); }
    }

    private static unsafe void CloseDisplay(IntPtr close, IntPtr connection)
        => ((delegate* unmanaged<IntPtr, int>)close)(connection);
}
