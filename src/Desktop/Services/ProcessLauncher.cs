using System.Diagnostics;

namespace Cargoway.Desktop.Services;

/// <summary>Starts real programs and does not wait for them.</summary>
public sealed class ProcessLauncher : IProcessLauncher
{
    public void Start(ProcessStartInfo startInfo)
    {
        // Disposing the handle leaves the program running; the runtime reaps it when it exits.
        using var process = Process.Start(startInfo);
    }
}
