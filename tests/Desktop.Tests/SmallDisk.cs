using System.Diagnostics;

namespace Cargoway.Desktop.Tests;

/// <summary>
/// A tiny memory-backed disk mounted on a temporary folder, to put the game's data folder on a disk that is full
/// or read-only. Mounting needs root (or CAP_SYS_ADMIN); <see cref="WhyNot"/> says when it cannot be done here.
/// The disk is unmounted when disposed, whatever the test did.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private bool _mounted;

    private SmallDisk(string folder) => Folder = folder;

    /// <summary>The mounted folder.</summary>
    public string Folder { get; }

    /// <summary>Mounts a disk of this many kilobytes on a new temporary folder.</summary>
    public static SmallDisk Mount(int kilobytes)
    {
        var disk = new SmallDisk(Directory.CreateTempSubdirectory("cargoway-disk-").FullName);
        string? error = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", disk.Folder);
        if (error is not null)
        {
            Directory.Delete(disk.Folder);
            throw new InvalidOperationException($"the disk could not be mounted: {error}");
        }
        disk._mounted = true;
        return disk;
    }

    /// <summary>Why a disk cannot be mounted here, or null when it can (tried once per test run).</summary>
    public static string? WhyNot => Probe.Value;

    private static readonly Lazy<string?> Probe = new(() =>
    {
        if (DesktopProcess.OnPath("mount") is null) return "there is no mount command here";
        try
        {
            using var disk = Mount(4);
            return null;
        }
        catch (InvalidOperationException e)
        {
            return $"a disk cannot be mounted here (needs root or CAP_SYS_ADMIN): {e.Message}";
        }
    });

    /// <summary>Writes one file, a memory page at a time, until the disk has no page left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var page = new byte[4096];
        try
        {
            while (true) filler.Write(page);
        }
        catch (IOException) { /* full */ }
    }

    /// <summary>Makes the disk read-only, as a disk mounted read-only is even for root.</summary>
    public void MakeReadOnly()
    {
        if (Run("mount", "-o", "remount,ro", Folder) is { } error) throw new InvalidOperationException($"the disk could not be made read-only: {error}");
    }

    public void Dispose()
    {
        if (_mounted && Run("umount", Folder) is { } error && Run("umount", "-l", Folder) is not null)
            throw new InvalidOperationException($"the disk at {Folder} could not be unmounted: {error}");
        _mounted = false;
        Directory.Delete(Folder);
    }

    /// <summary>Runs a command; null when it succeeded, else what it said.</summary>
    private static string? Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{program} exited {process.ExitCode}: {errors.Trim()}";
    }
}
