/*
 * Checks how the desktop device opens web addresses, reads the memory size, takes a quit request
 * and reports sleep changes. The address theories go through OpenUrl with a launcher that records
 * instead of starting, then read its list and the log. xUnit builds a new instance of the class
 * for each case, so both begin empty, and the exact counts rely on that. The memory tests call
 * DeviceMemory directly with a text or a failing reader, so they need no device.
 */
using System.Diagnostics;
using Cargoway.Desktop.Services;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Tests;

public sealed class DesktopDeviceTests : IDisposable
{
    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<ProcessStartInfo> Started { get; } = new();
        public void Start(ProcessStartInfo startInfo) => Started.Add(startInfo);
    }

    private readonly DiagnosticLog _log = new();
    private readonly RecordingLauncher _launcher = new();

    public void Dispose() => _log.Dispose();

    private DesktopDevice Device(UrlOpener? opener = null) => new(_log, _launcher, opener ?? UrlOpener.Linux, () => 8192);

    /// <summary>
    /// Other schemes, relative addresses, a missing host, spaces, control characters, quotes,
    /// backquotes, pipes, angle brackets, backslashes and non-ASCII letters are refused. "$(touch
    /// /tmp/p)" falls here for its space; "$(id)" is accepted below.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(document.cookie)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("data:text/html;base64,PGI+eDwvYj4=")]
    [InlineData("ftp://files.test/cargoway")]
    [InlineData("/relative/page")]
    [InlineData("relative/page")]
    [InlineData("www.example.com/cargoway")]
    [InlineData("http:example.com")]
    [InlineData("https:///no-host")]
    [InlineData("")]
    [InlineData(" https://x.test/")]
    [InlineData("https://x.test/$(touch /tmp/p)")]
    [InlineData("https://x.test/a\tb")]
    [InlineData("https://x.test/\n--help")]
    [InlineData("https://x.test/\u0007")]
    [InlineData("https://x.test/'quoted'")]
    [InlineData("https://x.test/\"quoted\"")]
    [InlineData("https://x.test/`id`")]
    [InlineData("https://x.test/a|b")]
    [InlineData("https://x.test/<script>")]
    [InlineData("https://x.test\\..\\file")]
    [InlineData("https://x.test/caf\u00e9")]
    public void A_refused_address_starts_nothing_and_is_one_log_line(string address)
    {
        Device().OpenUrl(address);

        Assert.Empty(_launcher.Started);
        Assert.Single(_log.Lines);
        Assert.StartsWith("error: web page not opened", _log.Lines[0]);
        // The tab, newline and bell cases would break this if the address were logged raw.
        Assert.DoesNotContain(_log.Lines[0], char.IsControl);
    }

    /// <summary>
    /// Shell characters such as $, ; and &amp; may pass because the address travels as one list
    /// entry that no shell parses.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/cargoway")]
    [InlineData("HTTPS://Example.com/Cargoway")]
    [InlineData("http://shop.test:8080/page?a=1&b=2#reviews")]
    [InlineData("https://x.test/$(id)")]
    [InlineData("https://x.test/;rm%20-rf%20~")]
    public void An_accepted_address_is_the_only_argument_of_the_opener_started_without_a_shell(string address)
    {
        Device(new UrlOpener("test-opener")).OpenUrl(address);

        var started = Assert.Single(_launcher.Started);
        Assert.False(started.UseShellExecute);
        Assert.Equal("test-opener", started.FileName);
        Assert.Equal(new[] { address }, started.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled.
        Assert.Equal("", started.Arguments);
    }

    [Fact]
    public void A_missing_opener_is_one_log_line_and_no_crash()
    {
        // The real launcher is used here so that the operating system itself fails to find the
        // program.
        var device = new DesktopDevice(_log, new ProcessLauncher(), new UrlOpener("cargoway-test-no-such-opener"), () => 8192);

        device.OpenUrl("https://example.com/cargoway");

        Assert.Single(_log.Lines);
        Assert.Contains("cargoway-test-no-such-opener", _log.Lines[0]);
    }

    /// <summary>
    /// kB are divided by 1024 and rounded down: 16303428 gives 15921 and 1023 gives 0. A result
    /// beyond int is capped at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:        4194304 kB\nMemFree:         1000000 kB\n", 4096)]
    [InlineData("MemTotal:        8388608 kB\n", 8192)]
    [InlineData("MemTotal:       16303428 kB\nMemAvailable:   12000000 kB\n", 15921)]
    [InlineData("MemFree:         1000000 kB\nMemTotal:        8388607 kB\n", 8191)]
    [InlineData("MemTotal:              0 kB\n", 0)]
    [InlineData("MemTotal:           1023 kB\n", 0)]
    [InlineData("MemTotal: 9999999999999 kB\n", int.MaxValue)]
    public void Memory_size_is_read_in_whole_megabytes_from_the_mem_total_line(string memInfo, int expectedMb)
    {
        Assert.Equal(expectedMb, DeviceMemory.ParseMemInfoMb(memInfo));
    }

    /// <summary>
    /// Null means unreadable, as opposed to a stated size of 0; a unit other than kB counts as
    /// unreadable too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("MemFree: 1000 kB\n")]
    [InlineData("MemTotal: lots kB\n")]
    [InlineData("MemTotal: -5 kB\n")]
    [InlineData("MemTotal: 4194304 MB\n")]
    public void A_text_without_a_readable_mem_total_gives_no_size(string memInfo)
    {
        Assert.Null(DeviceMemory.ParseMemInfoMb(memInfo));
    }

    [Fact]
    public void An_unreadable_mem_info_falls_back_to_the_memory_the_runtime_sees()
    {
        int mb = DeviceMemory.ReadMb(_ => throw new UnauthorizedAccessException("denied"));

        Assert.Equal(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024), mb);
        // Keeps the comparison above from passing with zero on both sides.
        Assert.True(mb > 0);
    }

    [Fact]
    public void Quitting_is_a_request_the_desktop_loop_reads()
    {
        var device = Device();
        Assert.False(device.QuitRequested);

        // Only sets the flag and returns; the process runs on.
        device.Quit();

        Assert.True(device.QuitRequested);
    }

    [Fact]
    public void The_sleep_time_out_raises_its_event_only_when_it_changes()
    {
        var device = Device();
        var seen = new List<ScreenSleep>();
        device.SleepTimeoutChanged += seen.Add;

        // Raises the event only because a new device starts with a different value; the repeat
        // below is silent.
        device.SleepTimeout = ScreenSleep.NeverSleep;
        device.SleepTimeout = ScreenSleep.NeverSleep;
        device.SleepTimeout = ScreenSleep.SystemSetting;

        Assert.Equal(new[] { ScreenSleep.NeverSleep, ScreenSleep.SystemSetting }, seen);
        Assert.Equal(ScreenSleep.SystemSetting, device.SleepTimeout);
    }
}
