/*
 * Holds the command-line help as one string with no parsing of its own. The options, defaults and
 * exit codes in it are typed by hand, so a change to how an option behaves, or to what
 * DesktopHost.Run returns, must be repeated here.
 */
namespace Cargoway.Desktop.CommandLine;

/// <summary>The text that --help prints, and that follows every command-line error.</summary>
public static class Usage
{
    /// <summary>
    /// The two dollar signs make only double braces a computed value, here the highest zero-based
    /// level index: a LevelCount of 10 would print "0 to 9". The closing quotes' indentation is cut
    /// from each line, so a text line indented less than them does not compile.
    /// </summary>
    public static readonly string Text = $$"""
        Usage: Cargoway [options]

          --scene NAME        start in the scene NAME
          --level N           play level index N (0 to {{Game.Staging.LevelCount - 1}}): starts "GamePlay" at that level
          --data-dir DIR      keep saved values, settings and the log in DIR
          --screenshot FILE   after the last frame, save the window as a PNG to FILE and exit
          --frames N          run N frames, then exit (with --screenshot: the frame to save; default 1)
          --input FILE        replay a script of timed inputs (see docs/input-scripts.md)
          --replay FILE       watch a kept run (a replays/levelN.txt of the data folder) from its level's start
          --dump-state FILE   on exit, write the saved values, active objects, level index, the active truck (position,
                              heading, speed in km/h, gear) and logged errors as JSON
          --window WxH        open the window W x H pixels (it is kept for the next start)
          --fullscreen        open full screen
          --no-ads            switch promotions off
          --no-analytics      switch analytics off (no analytics.jsonl)
          --demo              let the game play its open levels by itself, one after another
          --headless          no window and no sound: step the game as fast as the machine can, 1/60 s a frame
                              (with --demo, --input, --frames, --dump-state; until the game or the script quits)
          --help              print this text

        Exit codes: 0 done, 1 failed while running, 2 bad command line.
        """;
}
