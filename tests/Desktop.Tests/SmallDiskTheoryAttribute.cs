namespace Cargoway.Desktop.Tests;

/// <summary>
/// A table of cases that open the real game window with its data folder on a <see cref="SmallDisk"/>: skipped,
/// saying why, where there is no display or no disk can be mounted (not root, no CAP_SYS_ADMIN).
/// </summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute()
    {
        if (DesktopProcess.Launcher() is null) Skip = WindowFactAttribute.NoWindowReason;
        else if (SmallDisk.WhyNot is { } why) Skip = why;
    }
}
