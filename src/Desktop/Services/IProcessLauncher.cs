using System.Diagnostics;

namespace Cargoway.Desktop.Services;

/// <summary>Starts a program; a seam so that tests can see what would be started without starting it.</summary>
public interface IProcessLauncher
{
    void Start(ProcessStartInfo startInfo);
}
