namespace Cargoway.Desktop.Tests;

/// <summary>A window test that needs a virtual screen of its own size: it skips, saying why, without xvfb-run.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (DesktopProcess.Launcher() != "xvfb-run") Skip = "no xvfb-run here: this test needs a virtual screen of its own size";
    }
}
