using System.Globalization;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Cargoway.Bench;

/// <summary>Figures of the real program, started as a player starts it: time to the first menu frame, peak memory.</summary>
public static partial class ProcessFigures
{
    private const int PeakLevel = 2;
    private const int PeakFrames = 600;

    [GeneratedRegex(@"first frame shown (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"VmHWM:\s+(\d+) kB")]
    private static partial Regex HighWater();

    public static double[] StartToFirstMenuFrame(string data, int starts)
    {
        var found = new List<double>();
        for (int i = 0; i < starts; i++)
        {
            using var p = Start(data, "--scene", "Main menu", "--frames", "1");
            string errors = p.StandardError.ReadToEnd();
            p.WaitForExit();
            var m = FirstFrame().Match(errors);
            if (m.Success) found.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            else Console.Error.WriteLine($"game: start {i + 1} reported no first frame (exit {p.ExitCode}): {errors.Trim()}");
        }
        return found.ToArray();
    }

    /// <summary>The program's resident high-water mark while the demo plays a level (read from /proc while it runs).</summary>
    public static double PeakMemoryMb(string data)
    {
        using var p = Start(data, "--level", PeakLevel.ToString(CultureInfo.InvariantCulture), "--demo", "--frames", PeakFrames.ToString(CultureInfo.InvariantCulture));
        _ = p.StandardError.ReadToEndAsync();
        double peakKb = 0;
        while (!p.WaitForExit(50))
        {
            try
            {
                var m = HighWater().Match(File.ReadAllText($"/proc/{p.Id}/status"));
                if (m.Success) peakKb = Math.Max(peakKb, double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            }
            catch (IOException) { }
        }
        return peakKb > 0 ? peakKb / 1024 : double.NaN;
    }

    /// <summary>Each start gets a data folder of its own: one copy of the game holds its folder while it runs.</summary>
    private static Process Start(string data, params string[] args)
    {
        data = Directory.CreateDirectory(Path.Combine(data, "start-" + Guid.NewGuid().ToString("N"))).FullName;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Cargoway.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data);
        return Process.Start(start)!;
    }
}
