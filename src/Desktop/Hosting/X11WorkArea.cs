using System.Runtime.InteropServices;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// The work area the X11 window manager announces on the root window (_NET_WORKAREA: the screen less its panels),
/// or null where there is none (no X display, no window manager, as under a bare virtual display).
/// </summary>
internal static class X11WorkArea
{
    private const string Library = "libX11.so.6";
    private const ulong Cardinal = 6; // XA_CARDINAL

    public static WindowRect? Read()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            try { return ReadFrom(display); }
            finally { _ = XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static WindowRect? ReadFrom(IntPtr display)
    {
        ulong atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: true);
        if (atom == 0) return null;
        int status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, false, Cardinal,
            out _, out int format, out ulong items, out _, out IntPtr data);
        if (data == IntPtr.Zero) return null;
        try
        {
            // Format 32 properties come as C longs: 8 bytes each here.
            if (status != 0 || format != 32 || items < 4) return null;
            long At(int i) => Marshal.ReadInt64(data, i * 8);
            return new WindowRect((int)At(0), (int)At(1), (int)At(2), (int)At(3));
        }
        finally
        {
            _ = XFree(data);
        }
    }

    [DllImport(Library)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(Library)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(Library)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(Library)] private static extern int XFree(IntPtr data);

    [DllImport(Library, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern ulong XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, bool onlyIfExists);

    [DllImport(Library)]
    private static extern int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length, bool delete,
        ulong requestedType, out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);
}
