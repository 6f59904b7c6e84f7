using System.Globalization;

namespace Cargoway.Desktop.Services;

/// <summary>The machine's memory size in MB, as the operating system reports it.</summary>
public static class DeviceMemory
{
    public const string LinuxMemInfoPath = "/proc/meminfo";
    private const long KilobytesPerMegabyte = 1024;
    private const long BytesPerMegabyte = 1024 * 1024;

    /// <summary>
    /// The MemTotal line of a /proc/meminfo text ("MemTotal:  8388608 kB") in whole MB, rounded down;
    /// null when the text holds no such line.
    /// </summary>
    public static int? ParseMemInfoMb(string text)
    {
        foreach (var rawLine in text.Split('\n'))
        {
            var line = rawLine.Trim();
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length is < 1 or > 2) return null;
            if (parts.Length == 2 && !parts[1].Equals("kB", StringComparison.OrdinalIgnoreCase)) return null;
            if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long kilobytes)) return null;
            return ClampToInt(kilobytes / KilobytesPerMegabyte);
        }
        return null;
    }

    /// <summary>
    /// Reads the memory size: /proc/meminfo on Linux, otherwise (or when that cannot be read) the physical
    /// memory the runtime sees, which a container's limit may lower.
    /// </summary>
    public static int ReadMb(Func<string, string>? readFile = null)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                int? fromOs = ParseMemInfoMb((readFile ?? File.ReadAllText)(LinuxMemInfoPath));
                if (fromOs is not null) return fromOs.Value;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* fall back below */ }
        }
        return ClampToInt(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);
    }

    private static int ClampToInt(long megabytes) => (int)Math.Clamp(megabytes, 0, int.MaxValue);
}
