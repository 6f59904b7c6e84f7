namespace Cargoway.Desktop.Hosting;

/// <summary>A window's or a work area's place and size, in screen pixels.</summary>
public readonly record struct WindowRect(int X, int Y, int Width, int Height);

/// <summary>Where the window opens: within the monitor's work area, at the size asked for where it fits.</summary>
public static class WindowPlacement
{
    /// <summary>The least window the game opens where the work area has room for it.</summary>
    public const int MinWidth = 320, MinHeight = 240;
    // Where the system tells no work area: room left above the window for the title bar and a desktop panel.
    private const int MinReserve = 48;
    private const double ReserveShare = 0.07;
    /// <summary>Room for the title bar above a window placed in an announced work area.</summary>
    public const int TitleBar = 32;

    /// <summary>
    /// The work area of a monitor. With the one the window manager announces (the screen less its panels, null
    /// where there is none): its part on this monitor, less a title bar; without a window manager at all, the
    /// whole monitor (a bare virtual display). Where the system cannot be asked: the monitor less room for a
    /// title bar and a panel.
    /// </summary>
    public static WindowRect WorkAreaOf(WindowRect monitor, WindowRect? announced, bool canAsk)
    {
        if (!canAsk)
        {
            int reserve = Math.Max(MinReserve, (int)Math.Round(monitor.Height * ReserveShare));
            return monitor with { Y = monitor.Y + reserve, Height = Math.Max(1, monitor.Height - reserve) };
        }
        if (announced is not { } area) return monitor;
        int left = Math.Max(monitor.X, area.X), top = Math.Max(monitor.Y, area.Y);
        int right = Math.Min(monitor.X + monitor.Width, area.X + area.Width), bottom = Math.Min(monitor.Y + monitor.Height, area.Y + area.Height);
        if (right <= left || bottom - top <= TitleBar) return monitor;
        return new WindowRect(left, top + TitleBar, right - left, bottom - top - TitleBar);
    }

    /// <summary>
    /// The size asked for when it fits the work area, else shrunk to fit keeping its shape (16:9 for the game's
    /// own size); at the place asked for, moved inside the work area, or centred when there is none.
    /// </summary>
    public static WindowRect Choose(int width, int height, int? x, int? y, WindowRect workArea)
    {
        double scale = Math.Min(1.0, Math.Min((double)workArea.Width / width, (double)workArea.Height / height));
        int w = (int)Math.Round(width * scale), h = (int)Math.Round(height * scale);
        w = Math.Min(workArea.Width, Math.Max(w, Math.Min(MinWidth, workArea.Width)));
        h = Math.Min(workArea.Height, Math.Max(h, Math.Min(MinHeight, workArea.Height)));
        int left = x ?? workArea.X + (workArea.Width - w) / 2;
        int top = y ?? workArea.Y + (workArea.Height - h) / 2;
        left = Math.Clamp(left, workArea.X, workArea.X + workArea.Width - w);
        top = Math.Clamp(top, workArea.Y, workArea.Y + workArea.Height - h);
        return new WindowRect(left, top, w, h);
    }
}
