namespace Cargoway.Desktop.Tests;

/// <summary>A table of cases that open the real game window: skipped, saying why, where there is neither a display nor xvfb-run.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (DesktopProcess.Launcher() is null) Skip = WindowFactAttribute.NoWindowReason;
    }
}
