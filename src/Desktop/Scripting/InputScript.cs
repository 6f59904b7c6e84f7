/*
 * Turns the text of an input script into a list of commands, each stamped with the frame it takes
 * effect in and the line it came from. Load reads a file and hands its text to Parse, which walks
 * the lines once with a running frame counter that only wait lines move. The commands therefore
 * stay in file order with frames that never go down, and InputScriptPlayer relies on this: it
 * steps through them with one index and stops at the first that lies in a later frame. The first
 * bad line ends parsing with an InputScriptException, so a script is either complete or not made
 * at all.
 */
using System.Globalization;
using Cargoway.Desktop.Hosting;

namespace Cargoway.Desktop.Scripting;

/// <summary>An error in an input script, naming the file and the line.</summary>
public sealed class InputScriptException(string message) : Exception(message);

/// <summary>
/// A parsed script of timed inputs (the format is in docs/input-scripts.md). Commands take effect in the frame the
/// waits before them lead to: "wait 30" then "click Canvas/Play" clicks in frame 31.
/// </summary>
public sealed class InputScript
{
    private InputScript(string source, IReadOnlyList<ScriptCommand> commands)
    {
        Source = source;
        Commands = commands;
    }

    /// <summary>Where the script came from (a file name), for messages.</summary>
    public string Source { get; }
    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>The longest frame a script may ask for, as long as the longest frame the game is ever told about.</summary>
    public const float MaxFrameSeconds = DesktopHost.MaxFrameTime;

    /// <summary>The frame after the last command's.</summary>
    public int LastFrame => Commands.Count == 0 ? 0 : Commands.Max(c => c.Frame);

    public static InputScript Load(string path)
    {
        // Checked before reading, so that a folder gets a message of its own and not the system's
        // error for a failed read.
        if (Directory.Exists(path)) throw new InputScriptException($"input script {path}: is a folder, not a script file");
        string text;
        // A missing or locked file becomes an InputScriptException too, so callers have one
        // exception type to handle for both reading and parsing.
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException($"input script {path}: cannot be read: {e.Message}");
        }
        return Parse(text, path);
    }

    /// <summary>
    /// The source only labels messages. Text with no commands gives an empty list, for which
    /// LastFrame is 0.
    /// </summary>
    public static InputScript Parse(string text, string source)
    {
        var commands = new List<ScriptCommand>();
        // A long, so that adding one int wait cannot overflow before the limit is checked.
        long frame = 1;
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            int lineNo = n + 1;
            string line = lines[n];
            int hash = line.IndexOf('#');
            // The rest of the line is dropped wherever the # stands, so no word, not even a UI
            // path, can contain one.
            if (hash >= 0) line = line[..hash];
            // A null separator splits on white space, which includes the carriage return left at
            // the end of a line in a Windows text file.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;

            // A script's words are shown with their control characters escaped: a binary file must not
            // write raw control codes to the terminal.
            string Fail(string what) => throw new InputScriptException($"{source}:{lineNo}: {Printable(what)}");
            // Must run before words[1] and later are read: it is what guarantees that they exist.
            // The count includes the command word.
            void Want(int count, string form)
            {
                if (words.Length != count) Fail($"'{words[0]}' is written '{form}'");
            }
            // Infinity and NaN are refused here; a NaN would otherwise pass the frame-time range
            // check, as both its comparisons are false.
            float Number(string word)
                => float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
                    ? v : throw new InputScriptException($"{source}:{lineNo}: '{word}' is not a number");

            string KeyName(string word)
                => KeyNames.IsKnown(word) ? word
                    : throw new InputScriptException($"{source}:{lineNo}: '{word}' is not a key name (such as Up, W, Space, Escape, Enter, One)");

            switch (words[0])
            {
                case "wait":
                    Want(2, "wait FRAMES");
                    // NumberStyles.None takes digits only, so a minus sign fails and the frame
                    // counter cannot go back.
                    if (!int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int wait))
                        Fail($"'{words[1]}' is not a whole number of frames");
                    frame += wait;
                    // Keeps the int casts below exact: from frame 1, a wait of 2147483646 reaches
                    // the last allowed frame, and one more fails.
                    if (frame > int.MaxValue) Fail($"the waits add up to more than {int.MaxValue} frames");
                    break;
                case "key-down": Want(2, "key-down KEY"); commands.Add(new((int)frame, ScriptAction.KeyDown, lineNo, Key: KeyName(words[1]))); break;
                case "key-up": Want(2, "key-up KEY"); commands.Add(new((int)frame, ScriptAction.KeyUp, lineNo, Key: KeyName(words[1]))); break;
                case "key": Want(2, "key KEY"); commands.Add(new((int)frame, ScriptAction.KeyTap, lineNo, Key: KeyName(words[1]))); break;
                // The path must be one word without spaces. It is looked up only when the frame is
                // played, so a wrong path is not an error here.
                case "click": Want(2, "click PATH"); commands.Add(new((int)frame, ScriptAction.Click, lineNo, Path: words[1])); break;
                case "click-at": Want(3, "click-at X Y"); commands.Add(new((int)frame, ScriptAction.ClickAt, lineNo, X: Number(words[1]), Y: Number(words[2]))); break;
                case "pointer": Want(3, "pointer X Y"); commands.Add(new((int)frame, ScriptAction.PointerTo, lineNo, X: Number(words[1]), Y: Number(words[2]))); break;
                case "pointer-down": Want(3, "pointer-down X Y"); commands.Add(new((int)frame, ScriptAction.PointerDown, lineNo, X: Number(words[1]), Y: Number(words[2]))); break;
                case "pointer-up": Want(3, "pointer-up X Y"); commands.Add(new((int)frame, ScriptAction.PointerUp, lineNo, X: Number(words[1]), Y: Number(words[2]))); break;
                case "pad":
                    Want(5, "pad STICK-X STICK-Y LEFT-TRIGGER RIGHT-TRIGGER");
                    commands.Add(new((int)frame, ScriptAction.Pad, lineNo, X: Number(words[1]), Y: Number(words[2]), Z: Number(words[3]), W: Number(words[4])));
                    break;
                case "frame-time":
                    Want(2, "frame-time SECONDS");
                    float seconds = Number(words[1]);
                    // Both ends are allowed, so a frame of 0 s is valid.
                    if (seconds < 0 || seconds > MaxFrameSeconds) Fail($"a frame lasts 0 to {MaxFrameSeconds.ToString(CultureInfo.InvariantCulture)} s, not {words[1]}");
                    commands.Add(new((int)frame, ScriptAction.FrameTime, lineNo, X: seconds));
                    break;
                case "quit": Want(1, "quit"); commands.Add(new((int)frame, ScriptAction.Quit, lineNo)); break;
                default: Fail($"unknown command '{words[0]}' (known: wait, key-down, key-up, key, click, click-at, pointer, pointer-down, pointer-up, pad, frame-time, quit)"); break;
            }
        }
        return new InputScript(source, commands);
    }

    private static string Printable(string text) => Platform.Services.LogText.Quote(text)[1..^1];
}
