namespace Cargoway.Desktop.CommandLine;

/// <summary>What the command line asked for. Null or false: not given.</summary>
public sealed record LaunchOptions
{
    /// <summary>Scene to start in (--scene NAME).</summary>
    public string? Scene { get; init; }
    /// <summary>Level index to play (--level N): sets the current level index and starts "GamePlay".</summary>
    public int? Level { get; init; }
    /// <summary>Folder for the saved values, settings and the log (--data-dir DIR).</summary>
    public string? DataDir { get; init; }
    /// <summary>PNG to write after the last frame (--screenshot FILE).</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Frames to run before the screenshot and the exit (--frames N).</summary>
    public int? Frames { get; init; }
    /// <summary>Script of timed inputs to replay (--input FILE).</summary>
    public string? InputScriptPath { get; init; }
    /// <summary>A kept run to watch (--replay FILE): starts "GamePlay" at its level and plays it back.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>JSON file to write the game's state into on exit (--dump-state FILE).</summary>
    public string? DumpStatePath { get; init; }
    /// <summary>Window size asked for with --window WIDTHxHEIGHT.</summary>
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }
    public bool Fullscreen { get; init; }
    /// <summary>Promotions switched off (--no-ads).</summary>
    public bool NoAds { get; init; }

    /// <summary>Analytics switched off (--no-analytics).</summary>
    public bool NoAnalytics { get; init; }
    public bool Demo { get; init; }
    /// <summary>No window, no sound: the game steps as fast as the machine allows (--headless).</summary>
    public bool Headless { get; init; }
    public bool Help { get; init; }

    /// <summary>Frames to run when only --screenshot is given.</summary>
    public const int DefaultScreenshotFrames = 1;

    /// <summary>The number of frames after which the run ends by itself, or null to run until the window closes.</summary>
    public int? FrameLimit => Frames ?? (ScreenshotPath is not null ? DefaultScreenshotFrames : null);

    /// <summary>Runs that must come out the same every time step a fixed frame time instead of the clock's.</summary>
    public bool Reproducible => InputScriptPath is not null || FrameLimit is not null || Headless;
}
