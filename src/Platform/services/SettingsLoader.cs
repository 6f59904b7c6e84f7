using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;
using Cargoway.Platform.Hosting;
using static Cargoway.Platform.Services.SettingParsers;

namespace Cargoway.Platform.Services;

/// <summary>
/// Builds the settings in three layers, each over the one before: the defaults shipped in
/// content/settings.yaml, the player's settings.yaml in the data folder, then the command line.
/// A missing file is fine. A file that is malformed, or holds an unknown name or a bad value, is one log
/// line naming the file and the line, and none of that file's values are used, so a half-read file never
/// mixes into the settings. A bad command-line value is one log line and only that value is dropped.
/// </summary>
public sealed class SettingsLoader
{
    public const string FileName = "settings.yaml";

    public const int MinWindowWidth = 320;
    public const int MaxWindowWidth = 7680;
    public const int MinWindowHeight = 240;
    public const int MaxWindowHeight = 4320;
    /// <summary>How far from the first monitor's corner a window may stand, either way, in pixels.</summary>
    public const int MaxWindowPlace = 32768;

    // The engine's own settings; the game adds its own through the constructor.
    private static readonly Dictionary<string, SettingParser> EngineParsers = new(StringComparer.Ordinal)
    {
        [SettingNames.AdsEnabled] = OnOff((s, v) => s.AdsEnabled = v),
        [SettingNames.AnalyticsEnabled] = OnOff((s, v) => s.AnalyticsEnabled = v),
        [SettingNames.Fullscreen] = OnOff((s, v) => s.Fullscreen = v),
        [SettingNames.WindowWidth] = WholeNumber(MinWindowWidth, MaxWindowWidth, (s, v) => s.WindowWidth = v),
        [SettingNames.WindowHeight] = WholeNumber(MinWindowHeight, MaxWindowHeight, (s, v) => s.WindowHeight = v),
        [SettingNames.WindowX] = WholeNumber(-MaxWindowPlace, MaxWindowPlace, (s, v) => s.WindowX = v),
        [SettingNames.WindowY] = WholeNumber(-MaxWindowPlace, MaxWindowPlace, (s, v) => s.WindowY = v),
        [SettingNames.MasterVolume] = Fraction((s, v) => s.MasterVolume = v),
        [SettingNames.SteeringSensitivity] = Range(0.25f, 2f, (s, v) => s.SteeringSensitivity = v),
        [SettingNames.SteeringReturn] = Range(0.25f, 2f, (s, v) => s.SteeringReturn = v),
        [SettingNames.MusicVolume] = Fraction((s, v) => s.MusicVolume = v),
        [SettingNames.EffectsVolume] = Fraction((s, v) => s.EffectsVolume = v),
        [SettingNames.VoiceVolume] = Fraction((s, v) => s.VoiceVolume = v),
        [SettingNames.ResolutionScale] = Range(0.5f, 1f, (s, v) => s.ResolutionScale = v),
        [SettingNames.Fog] = OnOff((s, v) => s.Fog = v),
        [SettingNames.ParticleDensity] = Fraction((s, v) => s.ParticleDensity = v),
        [SettingNames.ShowFrameTime] = OnOff((s, v) => s.ShowFrameTime = v),
        [SettingNames.UiScale] = Range(0.75f, 1.5f, (s, v) => s.UiScale = v),
    };

    static SettingsLoader()
    {
        foreach (var (action, _, _) in KeyBindings.Actions) EngineParsers[SettingNames.KeyPrefix + action] = Key(action);
    }

    private readonly Dictionary<string, SettingParser> _parsers;
    private readonly DiagnosticLog _log;

    /// <param name="gameSettings">The game's own settings, read, checked and logged like the engine's.</param>
    /// <exception cref="ArgumentException">A game setting takes a name that is already a setting.</exception>
    public SettingsLoader(DiagnosticLog log, IEnumerable<SettingDefinition>? gameSettings = null)
    {
        _log = log;
        _parsers = new Dictionary<string, SettingParser>(EngineParsers, StringComparer.Ordinal);
        foreach (var setting in gameSettings ?? [])
        {
            if (!_parsers.TryAdd(setting.Name, setting.Parse))
                throw new ArgumentException($"the game's setting {LogText.Quote(setting.Name)} is already a setting", nameof(gameSettings));
        }
    }

    /// <summary>The three layers over the built-in defaults. Either path may be null or name a missing file.</summary>
    /// <param name="rememberedPath">The window's last size and place (window.yaml), over the player's file.</param>
    public GameSettings Load(string? defaultsPath, string? playerPath, IReadOnlyDictionary<string, string>? overrides = null,
        string? rememberedPath = null)
    {
        var settings = new GameSettings();
        if (defaultsPath is not null) ApplyFile(settings, defaultsPath);
        if (playerPath is not null) ApplyFile(settings, playerPath);
        if (rememberedPath is not null) ApplyFile(settings, rememberedPath);
        if (overrides is not null) ApplyOverrides(settings, overrides);
        return settings;
    }

    /// <summary>Applies a settings file; false (and one log line) when it could not be used.</summary>
    public bool ApplyFile(GameSettings settings, string path)
    {
        string text;
        try
        {
            if (Directory.Exists(path))
            {
                _log.Error($"settings file '{path}' is a folder, not a file; it is skipped");
                return false;
            }
            if (!File.Exists(path)) return true;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"settings file '{path}' could not be read ({e.Message}); its values are ignored");
            return false;
        }
        return ApplyText(settings, text, path);
    }

    /// <summary>Applies settings written as YAML; <paramref name="source"/> names them in the log.</summary>
    public bool ApplyText(GameSettings settings, string text, string source)
    {
        var changes = new List<Action<GameSettings>>();
        string? problem = Read(text, changes);
        if (problem is not null)
        {
            _log.Error($"settings file '{source}' {problem}; its values are ignored");
            return false;
        }
        foreach (var change in changes) change(settings);
        return true;
    }

    /// <summary>Applies the command line's settings; each bad one is a log line and is left out.</summary>
    public void ApplyOverrides(GameSettings settings, IReadOnlyDictionary<string, string> overrides)
    {
        foreach (var (name, text) in overrides)
        {
            string? problem = ParseOne(name, text, out var change);
            if (change is not null) change(settings);
            else _log.Error($"command-line setting {problem}; it is ignored");
        }
    }

    /// <summary>
    /// Settings are "name: value" lines: a list or a group as a value is already wrong, so nothing deeper is
    /// read (the node model is built by recursion, and a deeply nested file would overflow the stack).
    /// </summary>
    public const int MaxNesting = 2;

    /// <summary>Null when every entry parsed, else the first problem, with its line.</summary>
    private string? Read(string text, List<Action<GameSettings>> changes)
    {
        string? shapeProblem = CheckShape(text);
        if (shapeProblem is not null) return shapeProblem;
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            return $"line {e.Start.Line}: not valid YAML ({e.Message})";
        }
        catch (Exception e)
        {
            // The library reports some malformed files (an unclosed bracket before another line) with other
            // exceptions; every one of them means the same here.
            return $"not valid YAML ({e.Message})";
        }
        if (stream.Documents.Count == 0) return null;
        if (stream.Documents.Count > 1) return $"line {stream.Documents[1].RootNode.Start.Line}: holds more than one document";

        var root = stream.Documents[0].RootNode;
        // A file holding only "~" or nothing but a document marker sets nothing.
        if (root is YamlScalarNode { Value: null or "" or "~" }) return null;
        if (root is not YamlMappingNode mapping) return $"line {root.Start.Line}: expected \"name: value\" lines";

        // The keys are taken together: a file may swap two actions' keys, which one at a time would clash.
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        long keysLine = 0;
        foreach (var (keyNode, valueNode) in mapping.Children)
        {
            if (keyNode is not YamlScalarNode { Value: { } name })
                return $"line {keyNode.Start.Line}: a setting's name must be plain text";
            if (valueNode is not YamlScalarNode { Value: { } value })
                return $"line {valueNode.Start.Line}: {name} must be a single value";
            if (name.StartsWith(SettingNames.KeyPrefix, StringComparison.Ordinal) && KeyBindings.IsAction(name[SettingNames.KeyPrefix.Length..]))
            {
                keys[name[SettingNames.KeyPrefix.Length..]] = value;
                if (keysLine == 0) keysLine = keyNode.Start.Line;
                continue;
            }
            string? problem = ParseOne(name, value, out var change);
            if (change is null) return $"line {keyNode.Start.Line}: {problem}";
            changes.Add(change);
        }
        if (keys.Count > 0)
        {
            if (!new KeyBindings().TrySetAll(keys, out string clash)) return $"line {keysLine}: the keys do not fit together: {clash}";
            changes.Add(s => s.Keys.TrySetAll(keys, out _));
        }
        return null;
    }

    /// <summary>Walks the file's events without building anything: too deep nesting, or any fault of the reader, with its line.</summary>
    private static string? CheckShape(string text)
    {
        var parser = new YamlDotNet.Core.Parser(new StringReader(text));
        long line = 1;
        int depth = 0;
        try
        {
            while (parser.MoveNext())
            {
                var current = parser.Current!;
                line = current.Start.Line;
                if (current is MappingStart or SequenceStart)
                {
                    if (++depth > MaxNesting) return $"line {line}: nested deeper than settings go (a setting is one \"name: value\" line)";
                }
                else if (current is MappingEnd or SequenceEnd) depth--;
            }
            return null;
        }
        catch (YamlException e)
        {
            return $"line {e.Start.Line}: not valid YAML ({e.Message})";
        }
        catch (Exception e)
        {
            return $"line {line}: not valid YAML ({e.Message})";
        }
    }

    private string? ParseOne(string name, string text, out Action<GameSettings>? change)
    {
        if (!_parsers.TryGetValue(name, out var parse))
        {
            change = null;
            return $"{LogText.Quote(name)} is not a setting (known: {string.Join(", ", _parsers.Keys)})";
        }
        change = parse(text, out string problem);
        return change is null ? $"{name} = {LogText.Quote(text)}: {problem}" : null;
    }

    // One key from the command line; a file's keys are read together (see Read).
    private static SettingParser Key(string action) => (string text, out string problem) =>
    {
        if (!new KeyBindings().TryBind(action, text, out problem)) return null;
        problem = "";
        return s => s.Keys.TryBind(action, text, out _);
    };
}
