using System.Globalization;
using System.Text;
using Cargoway.Desktop.Scripting;
using Cargoway.Game;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Replays;

/// <summary>Where and how a run ended: the truck's place on the ground, heading (radians), speed (km/h) and the frame.</summary>
public readonly record struct RunEnd(int Frame, float X, float Z, float Heading, float Speed)
{
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "frame {0}, at {1:0.00}, {2:0.00} heading {3:0.0}\u00b0 at {4:0.0} km/h", Frame, X, Z, Heading * 180 / MathF.PI, Speed);
}

/// <summary>A replay file could not be read.</summary>
public sealed class ReplayFileException(string message) : Exception(message);

/// <summary>
/// A recorded run of one level: a header of comment lines (the build, level, seed, saved control mode, window size,
/// whether it used the pointer, the steering settings, the run's length, parking stars and end), then the run's input as an input script from the level's first frame.
/// Being comments, the header leaves the file a script any input-script reader takes.
/// </summary>
/// <remarks>The steering settings are the player's key-steering rates when the run was recorded: they change how the truck answers the keys.</remarks>
public sealed record ReplayFile(string Build, int Level, int Seed, int Control, int WindowWidth, int WindowHeight,
    double Seconds, int Stars, RunEnd End, bool UsesPointer, string Script, float SteeringSensitivity = 1f, float SteeringReturn = 1f)
{
    private const string FirstLine = "# Cargoway replay: one run of a level, its input from the level's first frame";

    public string ToText()
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(FirstLine).Append('\n');
        text.Append(c, $"# build: {Build}\n");
        text.Append(c, $"# level: {Level}\n");
        text.Append(c, $"# seed: {Seed}\n");
        text.Append(c, $"# control: {Control}\n");
        text.Append(c, $"# window: {WindowWidth} {WindowHeight}\n");
        text.Append(c, $"# pointer: {(UsesPointer ? "yes" : "no")}\n");
        text.Append(c, $"# steering: {SteeringSensitivity.ToString(c)} {SteeringReturn.ToString(c)}\n");
        text.Append(c, $"# seconds: {Seconds.ToString("R", c)}\n");
        text.Append(c, $"# stars: {Stars}\n");
        text.Append(c, $"# end: {End.Frame} {End.X.ToString(c)} {End.Z.ToString(c)} {End.Heading.ToString(c)} {End.Speed.ToString(c)}\n");
        text.Append(Script);
        return text.ToString();
    }

    /// <exception cref="ReplayFileException">The header is missing a line or holds a bad value, or the script has a bad line.</exception>
    public static ReplayFile Parse(string text, string source)
    {
        var header = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        if (lines.Length == 0 || lines[0].TrimEnd('\r') != FirstLine) throw new ReplayFileException($"{source}: is not a replay (its first line is not the replay line)");
        foreach (var raw in lines.Skip(1))
        {
            string line = raw.TrimEnd('\r');
            if (!line.StartsWith('#')) break;
            int colon = line.IndexOf(':');
            if (colon < 0) continue;
            header[line[1..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        string Field(string name) => header.TryGetValue(name, out var v) ? v : throw new ReplayFileException($"{source}: the header has no '{name}' line");
        int Int(string word, string name) => int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v : throw new ReplayFileException($"{source}: '{name}' is not a whole number: {word}");
        float Float(string word, string name) => float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)
            ? v : throw new ReplayFileException($"{source}: '{name}' is not a number: {word}");
        string[] Words(string name, int count)
        {
            var w = Field(name).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return w.Length == count ? w : throw new ReplayFileException($"{source}: '{name}' should hold {count} values");
        }

        var window = Words("window", 2);
        var end = Words("end", 5);
        var steering = Words("steering", 2);
        double seconds = double.TryParse(Field("seconds"), NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && double.IsFinite(s) && s >= 0
            ? s : throw new ReplayFileException($"{source}: 'seconds' is not a number");
        // A script line the build cannot read makes the whole file unreadable, not a replay that stops half-way.
        try { InputScript.Parse(text, source); }
        catch (InputScriptException e) { throw new ReplayFileException(e.Message); }
        int scriptStart = IndexAfterHeader(text);
        // A level, a grade or a window the game cannot have comes from an edited file: it is refused, not half played.
        int level = Int(Field("level"), "level");
        if (level is < 0 or >= Staging.LevelCount)
            throw new ReplayFileException($"{source}: 'level' is not a level of the game: {level} (levels are 0 to {Staging.LevelCount - 1})");
        int stars = Int(Field("stars"), "stars");
        if (stars is < 0 or > ParkingGrade.MostStars)
            throw new ReplayFileException($"{source}: 'stars' is not a number of parking stars: {stars} (0 to {ParkingGrade.MostStars})");
        int width = Int(window[0], "window"), height = Int(window[1], "window");
        if (width is < SettingsLoader.MinWindowWidth or > SettingsLoader.MaxWindowWidth || height is < SettingsLoader.MinWindowHeight or > SettingsLoader.MaxWindowHeight)
            throw new ReplayFileException($"{source}: 'window' is not a window size the game opens: {width}x{height} "
                + $"({SettingsLoader.MinWindowWidth}x{SettingsLoader.MinWindowHeight} to {SettingsLoader.MaxWindowWidth}x{SettingsLoader.MaxWindowHeight})");
        return new ReplayFile(Field("build"), level, Int(Field("seed"), "seed"), Int(Field("control"), "control"),
            width, height, seconds, stars,
            new RunEnd(Int(end[0], "end"), Float(end[1], "end"), Float(end[2], "end"), Float(end[3], "end"), Float(end[4], "end")),
            Field("pointer") == "yes", text[scriptStart..], Float(steering[0], "steering"), Float(steering[1], "steering"));
    }

    /// <summary>The input script of the run, ready to play.</summary>
    public InputScript Input(string source) => InputScript.Parse(Script, source);

    private static int IndexAfterHeader(string text)
    {
        int at = 0;
        while (at < text.Length && text[at] == '#')
        {
            int newline = text.IndexOf('\n', at);
            if (newline < 0) return text.Length;
            at = newline + 1;
        }
        return at;
    }
}
