using System.Diagnostics;

namespace Cargoway.Desktop.Services;

/// <summary>
/// The desktop's own program for opening a web page in the player's browser. It is started directly,
/// never through a shell, and the address is its own single argument, so nothing in the address is
/// ever read as a command.
/// </summary>
public sealed record UrlOpener(string Program)
{
    public static UrlOpener Linux { get; } = new("xdg-open");
    public static UrlOpener MacOs { get; } = new("open");
    /// <summary>Explorer hands an address to the handler registered for its scheme, the default browser.</summary>
    public static UrlOpener Windows { get; } = new("explorer.exe");

    public static UrlOpener ForThisMachine()
        => OperatingSystem.IsWindows() ? Windows : OperatingSystem.IsMacOS() ? MacOs : Linux;

    public ProcessStartInfo StartInfoFor(string address)
    {
        var info = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(address);
        return info;
    }
}
