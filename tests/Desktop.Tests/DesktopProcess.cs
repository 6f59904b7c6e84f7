using System.Diagnostics;

namespace Cargoway.Desktop.Tests;

/// <summary>
/// Starts the real desktop build (the Cargoway program copied beside the tests) under a virtual X display when
/// xvfb-run exists, or on the display there is; with software GL and a silent sound device, so that a machine
/// without a GPU or a sound card runs it the same way.
/// </summary>
public static class DesktopProcess
{
    private const int TimeoutMs = 120_000;
    private const string Screen = "1280x720x24";

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>How the game is started here ("xvfb-run" or "display"), or null when it cannot be.</summary>
    public static string? Launcher()
    {
        if (OnPath("xvfb-run") is not null) return "xvfb-run";
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return display ? "display" : null;
    }

    public static Result Run(string workDir, params string[] gameArgs) => Run(workDir, withDisplay: true, gameArgs);

    /// <summary>Runs the game; without a display it runs with no display named at all.</summary>
    public static Result Run(string workDir, bool withDisplay, params string[] gameArgs)
        => Run(workDir, withDisplay, new Dictionary<string, string?>(), gameArgs);

    /// <summary>Runs the game without xvfb-run, with these environment variables set (null: removed).</summary>
    public static Result RunWithEnvironment(string workDir, IReadOnlyDictionary<string, string?> environment, params string[] gameArgs)
        => Run(workDir, withDisplay: false, environment, gameArgs);

    /// <summary>Runs the game under a virtual screen of this size ("800x600x24"); needs xvfb-run.</summary>
    public static Result RunOnScreen(string workDir, string screen, params string[] gameArgs)
        => Run(workDir, withDisplay: true, new Dictionary<string, string?>(), gameArgs, screen: screen);

    /// <summary>Starts the game under the display and returns at once; the caller waits for it and disposes it.</summary>
    public static Process StartInBackground(string workDir, params string[] gameArgs)
        => Process.Start(StartInfo(workDir, withDisplay: true, new Dictionary<string, string?>(), gameArgs))!;

    /// <summary>Starts the game with no display at all (for --headless runs) and returns at once; the caller waits for it and disposes it.</summary>
    public static Process StartWithoutDisplay(string workDir, params string[] gameArgs)
        => Process.Start(StartInfo(workDir, withDisplay: false, new Dictionary<string, string?>(), gameArgs))!;

    /// <summary>The game program beside the tests.</summary>
    public static string GameProgram => Path.Combine(AppContext.BaseDirectory, "Cargoway.dll");

    /// <summary>Runs a game program (a copy of the build, say) under the display, with these environment variables set (null: removed).</summary>
    public static Result RunProgram(string program, string workDir, IReadOnlyDictionary<string, string?> environment, params string[] gameArgs)
        => Run(workDir, withDisplay: true, environment, gameArgs, program);

    /// <summary>As <see cref="StartInBackground"/>, with these environment variables set (null: removed).</summary>
    public static Process StartInBackground(string workDir, IReadOnlyDictionary<string, string?> environment, params string[] gameArgs)
        => Process.Start(StartInfo(workDir, withDisplay: true, environment, gameArgs))!;

    private static Result Run(string workDir, bool withDisplay, IReadOnlyDictionary<string, string?> environment, string[] gameArgs,
        string? program = null, string screen = Screen)
    {
        var start = StartInfo(workDir, withDisplay, environment, gameArgs, program, screen);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {TimeoutMs / 1000} s: {errors.Result}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static ProcessStartInfo StartInfo(string workDir, bool withDisplay, IReadOnlyDictionary<string, string?> environment, string[] gameArgs,
        string? program = null, string screen = Screen)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        string game = program ?? GameProgram;
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = workDir };
        if (withDisplay && Launcher() == "xvfb-run")
        {
            start.FileName = OnPath("xvfb-run")!;
            // Each run looks for a free display from a number of its own: runs started at the same moment from
            // the same number race for it, and the loser's game is left on the winner's server, which it outlives.
            string from = Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var a in new[] { "-a", "-n", from, "-s", $"-screen 0 {screen}", dotnet, game }) start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = dotnet;
            start.ArgumentList.Add(game);
        }
        foreach (var a in gameArgs) start.ArgumentList.Add(a);

        string alsa = Path.Combine(workDir, "alsa-null.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        start.Environment["ALSA_CONFIG_PATH"] = alsa;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["XDG_DATA_HOME"] = Path.Combine(workDir, "data");
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return start;
    }

    public static string? OnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
