namespace Cargoway.Desktop.Tests;

/// <summary>A test that opens the real game window: it skips, saying why, where there is neither a display nor xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string NoWindowReason = "no display and no xvfb-run here: the window tests need one of them";

    public WindowFactAttribute()
    {
        if (DesktopProcess.Launcher() is null) Skip = NoWindowReason;
    }
}
