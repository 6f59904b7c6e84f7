/*
 * Checks the commands ScreenAwake starts as the game's sleep setting changes, and what it logs
 * when the tool is missing. Three tests hand it a Launcher that starts nothing and name the
 * platform themselves, so they do not depend on the system they run on. The window test runs the
 * real game and reads its error output instead. xUnit creates the class anew for each test, so
 * _log starts empty every time.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Cargoway.Desktop.Services;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Tests;

/// <summary>The screen stays awake while the game asks it to never sleep, by the system's own means, without a shell.</summary>
public sealed class ScreenAwakeTests : IDisposable
{
    private sealed class Launcher(bool missing = false) : IProcessLauncher
    {
        public List<string> Started { get; } = new();

        public void Start(ProcessStartInfo startInfo)
        {
            // Process.Start throws this same exception type when the program cannot be found.
            if (missing) throw new Win32Exception(2, "No such file or directory");
            Assert.False(startInfo.UseShellExecute);
            // Only ArgumentList is read, so arguments set through the Arguments string would be
            // absent from the recorded command.
            Started.Add(string.Join(' ', new[] { startInfo.FileName }.Concat(startInfo.ArgumentList)));
        }
    }

    private readonly DiagnosticLog _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void On_Linux_never_sleep_suspends_the_screen_saver_for_the_window_once_and_letting_it_sleep_resumes_it()
    {
        var launcher = new Launcher();
        var awake = new ScreenAwake(_log, launcher, () => "0x3a00007", OSPlatform.Linux);

        awake.Follow(ScreenSleep.NeverSleep);
        // The repeated request must start nothing: three calls give two commands.
        awake.Follow(ScreenSleep.NeverSleep);
        awake.Follow(ScreenSleep.SystemSetting);

        Assert.Equal<string>(["xdg-screensaver suspend 0x3a00007", "xdg-screensaver resume 0x3a00007"], launcher.Started);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void On_macOS_caffeinate_keeps_the_display_awake_for_as_long_as_the_game_runs()
    {
        var launcher = new Launcher();
        // With -w, caffeinate exits when the given process does, so no second command is needed to
        // let the display sleep. The window id is null here and plays no part.
        new ScreenAwake(_log, launcher, () => null, OSPlatform.OSX).Follow(ScreenSleep.NeverSleep);

        Assert.Equal(new[] { $"caffeinate -d -w {Environment.ProcessId}" }, launcher.Started);
    }

    [Fact]
    public void A_missing_tool_is_one_log_line_however_often_the_game_asks()
    {
        var awake = new ScreenAwake(_log, new Launcher(missing: true), () => "0x1", OSPlatform.Linux);

        for (int i = 0; i < 3; i++)
        {
            awake.Follow(ScreenSleep.NeverSleep);
            awake.Follow(ScreenSleep.SystemSetting);
        }

        // Six calls, each with the tool missing, may leave just one line.
        var line = Assert.Single(_log.Lines);
        Assert.Contains("xdg-screensaver", line);
        Assert.False(awake.Kept);
    }

    [WindowFact]
    public void The_shipped_menu_asks_the_system_to_keep_the_screen_awake_or_says_once_that_it_cannot()
    {
        string dir = Directory.CreateTempSubdirectory("cargoway-awake-").FullName;
        try
        {
            var run = DesktopProcess.Run(dir, "--scene", "Main menu", "--frames", "5", "--data-dir", Path.Combine(dir, "data"));
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

            int said = run.Errors.Split('\n').Count(l => l.Contains("the screen may go to sleep"));
            // The expected count depends on the machine: no complaint where the tool is on the
            // path, exactly one where it is not.
            bool toolHere = DesktopProcess.OnPath(ScreenAwake.LinuxTool) is not null;
            Assert.Equal(toolHere ? 0 : 1, said);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
