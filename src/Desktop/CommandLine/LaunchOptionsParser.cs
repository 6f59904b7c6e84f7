/*
 * Turns the argument list into one options record or one error message. Parse walks the arguments
 * once, splits off an inline value, rejects unknown and repeated flags, then handles switches and
 * value flags separately, copying the record with each setting. Checks on flags that exclude each
 * other come after the loop. The first problem found ends the parse, and no partly filled options
 * are returned.
 */
using System.Globalization;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.CommandLine;

/// <summary>The outcome of reading the command line: the options, or what was wrong with it.</summary>
public sealed record ParseResult(LaunchOptions? Options, string? Error)
{
    /// <summary>
    /// Parse fills exactly one of the two properties, so its Options can be read once Ok is true.
    /// </summary>
    public bool Ok => Error is null;
}

/// <summary>
/// Reads the command line into <see cref="LaunchOptions"/>. Flags take their value as the next argument or after
/// '=' (--frames=30). An unknown flag, a missing or bad value, a flag given twice or a stray argument is an error.
/// </summary>
public static class LaunchOptionsParser
{
    /// <summary>Level indices the game has: 0 to one less than this.</summary>
    public const int LevelCount = Game.Staging.LevelCount;

    /// <summary>
    /// A flag listed here also needs a case in the second switch of Parse; without one it would be
    /// accepted together with its value and then ignored.
    /// </summary>
    private static readonly HashSet<string> ValueFlags = new(StringComparer.Ordinal)
        { "--scene", "--level", "--data-dir", "--screenshot", "--frames", "--input", "--replay", "--dump-state", "--window" };

    private static readonly HashSet<string> SwitchFlags = new(StringComparer.Ordinal)
        { "--fullscreen", "--no-ads", "--no-analytics", "--demo", "--headless", "--help", "-h" };

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Holds the flags met so far, with -h stored as --help, so giving both counts as a repeat.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string flag = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=');
            // Only the first '=' splits, so --data-dir=a=b yields the value "a=b". Short flags are
            // not split: -h=1 stays whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                flag = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            if (!ValueFlags.Contains(flag) && !SwitchFlags.Contains(flag))
                return Fail(arg.StartsWith('-') ? $"unknown option '{flag}'" : $"unexpected argument '{arg}'");
            string key = flag == "-h" ? "--help" : flag;
            if (!seen.Add(key)) return Fail($"{key} is given twice");

            if (SwitchFlags.Contains(flag))
            {
                if (inlineValue is not null) return Fail($"{flag} takes no value");
                // The last arm stands for --help alone, as -h has already been mapped to it. A new
                // switch without its own arm would turn on Help.
                options = key switch
                {
                    "--fullscreen" => options with { Fullscreen = true },
                    "--no-ads" => options with { NoAds = true },
                    "--no-analytics" => options with { NoAnalytics = true },
                    "--demo" => options with { Demo = true },
                    "--headless" => options with { Headless = true },
                    _ => options with { Help = true },
                };
                continue;
            }

            string? value = inlineValue;
            if (value is null)
            {
                // A following argument that starts with two dashes counts as the next flag, so
                // "--scene --demo" reports a missing value. A single dash passes: "--frames -5"
                // takes "-5" and fails in the number check. A value that itself begins with "--"
                // has to be given after '='.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return Fail($"{flag} needs a value");
                // Advancing i here keeps the loop from reading the value again as a stray
                // argument.
                value = args[++i];
            }
            // Reached by "--scene=" or by an empty quoted argument.
            if (value.Length == 0) return Fail($"{flag} needs a value");
            // Blanks name no folder or file; left alone they would quietly mean the default.
            if (string.IsNullOrWhiteSpace(value)) return Fail($"{flag} needs a value, not only blanks");

            switch (flag)
            {
                case "--scene": options = options with { Scene = value }; break;
                case "--data-dir": options = options with { DataDir = value }; break;
                case "--screenshot": options = options with { ScreenshotPath = value }; break;
                case "--input": options = options with { InputScriptPath = value }; break;
                case "--replay": options = options with { ReplayPath = value }; break;
                case "--dump-state": options = options with { DumpStatePath = value }; break;
                case "--level":
                    if (!TryInt(value, out int level) || level < 0 || level >= LevelCount)
                        return Fail($"--level takes a level index from 0 to {LevelCount - 1}, not '{value}'");
                    options = options with { Level = level };
                    break;
                case "--window":
                    if (!TryWindowSize(value, out int width, out int height))
                        return Fail($"--window takes WIDTHxHEIGHT in pixels, from {SettingsLoader.MinWindowWidth}x{SettingsLoader.MinWindowHeight} "
                                    + $"to {SettingsLoader.MaxWindowWidth}x{SettingsLoader.MaxWindowHeight}, not '{value}'");
                    options = options with { WindowWidth = width, WindowHeight = height };
                    break;
                case "--frames":
                    if (!TryInt(value, out int frames) || frames < 1)
                        return Fail($"--frames takes a whole number of frames of 1 or more, not '{value}'");
                    options = options with { Frames = frames };
                    break;
            }
        }
        // Checked after the loop so that the order of the flags makes no difference. These checks
        // apply even when --help is given.
        if (options.Scene is not null && options.Level is not null)
            return Fail("--scene and --level both choose the first scene: give one of them");
        if (options.Headless && options.ScreenshotPath is not null)
            return Fail("--screenshot needs the window that --headless leaves out: give one of them");
        if (options.ReplayPath is not null && (options.Scene is not null || options.Level is not null || options.InputScriptPath is not null))
            return Fail("--replay plays a kept run from its own level with its own input: give it without --scene, --level or --input");
        return new ParseResult(options, null);
    }

    private static bool TryWindowSize(string s, out int width, out int height)
    {
        // The && below may stop before the height is parsed, yet an out parameter must be set on
        // every path.
        height = 0;
        int x = s.IndexOf('x');
        // "1280x720" splits into 1280 and 720. With no 'x', or with one at the start, both halves
        // become empty and the parse fails; "1x2x3" fails because "2x3" is no number. The
        // separator is a lower-case 'x' only, and both limits are inclusive.
        return TryInt(x > 0 ? s[..x] : "", out width) && TryInt(x > 0 ? s[(x + 1)..] : "", out height)
            && width is >= SettingsLoader.MinWindowWidth and <= SettingsLoader.MaxWindowWidth
            && height is >= SettingsLoader.MinWindowHeight and <= SettingsLoader.MaxWindowHeight;
    }

    /// <summary>
    /// NumberStyles.None admits digits only: signs, blanks and thousands separators fail, and so
    /// does a number too large for an int. The invariant culture keeps the result independent of
    /// the machine's settings.
    /// </summary>
    private static bool TryInt(string s, out int value)
        => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static ParseResult Fail(string error) => new(null, error);
}
