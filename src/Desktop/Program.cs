/*
 * Runs the desktop game from command line to exit code. Main parses the options, loads the input
 * script and replay they name, builds the DesktopComposition and hands everything to DesktopHost,
 * whose Run supplies the final code. Input files are read before the composition is built, so a
 * bad one ends the run early, and a replay can still change the window size in the options.
 */
using Cargoway.Desktop.CommandLine;
using Cargoway.Desktop.Composition;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Replays;
using Cargoway.Desktop.Scripting;
using Cargoway.Desktop.Services;

namespace Cargoway.Desktop;

public static class Program
{
    public const int ExitDone = 0;
    public const int ExitFailed = 1;
    /// <summary>
    /// Covers unusable arguments, a script or replay that fails to load, and an unknown scene; each
    /// also prints the usage text.
    /// </summary>
    public const int ExitBadCommandLine = 2;

    public static int Main(string[] args)
    {
        var parsed = LaunchOptionsParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"Cargoway: {parsed.Error}");
            Console.Error.WriteLine(Usage.Text);
            return ExitBadCommandLine;
        }
        var options = parsed.Options!;
        // Answered before any named file is opened, so help appears even beside a bad path.
        if (options.Help)
        {
            Console.WriteLine(Usage.Text);
            return ExitDone;
        }

        InputScript? script = null;
        if (options.InputScriptPath is { } scriptPath)
        {
            try { script = InputScript.Load(scriptPath); }
            catch (InputScriptException e)
            {
                Console.Error.WriteLine($"Cargoway: {e.Message}");
                Console.Error.WriteLine(Usage.Text);
                return ExitBadCommandLine;
            }
        }

        ReplayFile? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            try { replay = ReplayFile.Parse(File.ReadAllText(replayPath), replayPath); }
            catch (Exception e) when (e is ReplayFileException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Cargoway: replay {replayPath}: {e.Message}");
                Console.Error.WriteLine(Usage.Text);
                return ExitBadCommandLine;
            }
            // The window opens at the size the run was recorded in, so that its clicks land where they did.
            options = options with { WindowWidth = replay.WindowWidth, WindowHeight = replay.WindowHeight };
        }

        DesktopComposition composition;
        try { composition = DesktopComposition.Create(options); }
        catch (AnotherCopyRunningException e)
        {
            // Nothing in the data folder has been touched: the other copy's progress is safe.
            Console.Error.WriteLine($"Cargoway: {e.Message}");
            // The window shows the message as a sentence, with a capital first letter and a full
            // stop; the console line keeps it as it is.
            MessageWindow.Show(char.ToUpperInvariant(e.Message[0]) + e.Message[1..] + ".", options.FrameLimit);
            return ExitFailed;
        }
        try
        {
            // This check has to wait for the composition, which holds the scene list. With no
            // scene named it is skipped.
            if (options.Scene is { } scene && !composition.Scenes.Has(scene))
            {
                Console.Error.WriteLine($"Cargoway: there is no scene named \"{scene}\"");
                Console.Error.WriteLine(Usage.Text);
                return ExitBadCommandLine;
            }
            return new DesktopHost(options, composition, script, replay).Run();
        }
        finally
        {
            // Reached on the unknown-scene return and when Run throws, as well as after a normal
            // run.
            composition.Services.Log.Dispose();
        }
    }
}
