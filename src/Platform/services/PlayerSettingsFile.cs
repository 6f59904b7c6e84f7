using System.Globalization;
using System.Text;
using YamlDotNet.RepresentationModel;

namespace Cargoway.Platform.Services;

/// <summary>
/// Writes what the settings page sets into the player's settings file, in the form the settings loader reads: one
/// "name: value" line each, the keys that differ from their defaults, and every other line the player had put in the
/// file kept as it was. The new text goes to a temporary file, flushed and renamed over the old one, so the file is
/// always the old settings or the new ones. A failed write is one log line; the settings stay as they are in the game.
/// </summary>
public sealed class PlayerSettingsFile
{
    private const string TemporarySuffix = ".tmp";
    private const int MaxFileBytes = 256 * 1024;

    private readonly string _path;
    private readonly IFileSystem _files;
    private readonly DiagnosticLog _log;

    public PlayerSettingsFile(string path, DiagnosticLog log, IFileSystem? files = null)
    {
        _path = path;
        _log = log;
        _files = files ?? new LocalFileSystem();
    }

    public string FilePath => _path;

    public bool Save(GameSettings settings)
    {
        string text = Write(settings, KeptLines());
        string temporary = _path + TemporarySuffix;
        try
        {
            _files.WriteAndFlush(temporary, Encoding.UTF8.GetBytes(text));
            _files.Move(temporary, _path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"settings could not be saved to '{_path}' ({e.Message}); they hold until the game closes");
            try { if (_files.FileExists(temporary)) _files.Delete(temporary); } catch (Exception) { /* nothing more to do */ }
            return false;
        }
    }

    /// <summary>The settings page's values as file text, after the lines kept from the player's own file.</summary>
    public static string Write(GameSettings s, IReadOnlyList<(string Name, string Value)> kept)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder("# Written by the game's settings page; other lines are kept as they are.\n");
        foreach (var (name, value) in kept) text.Append(name).Append(": ").Append(value).Append('\n');
        void Line(string name, string value) => text.Append(name).Append(": ").Append(value).Append('\n');
        string Number(float v) => v.ToString("0.###", c);
        string OnOff(bool v) => v ? "true" : "false";
        Line(SettingNames.SteeringSensitivity, Number(s.SteeringSensitivity));
        Line(SettingNames.SteeringReturn, Number(s.SteeringReturn));
        Line(SettingNames.MusicVolume, Number(s.MusicVolume));
        Line(SettingNames.EffectsVolume, Number(s.EffectsVolume));
        Line(SettingNames.VoiceVolume, Number(s.VoiceVolume));
        Line(SettingNames.ResolutionScale, Number(s.ResolutionScale));
        Line(SettingNames.Fog, OnOff(s.Fog));
        Line(SettingNames.ParticleDensity, Number(s.ParticleDensity));
        Line(SettingNames.ShowFrameTime, OnOff(s.ShowFrameTime));
        Line(SettingNames.UiScale, Number(s.UiScale));
        foreach (var (action, key) in s.Keys.Changed()) Line(SettingNames.KeyPrefix + action, key);
        return text.ToString();
    }

    /// <summary>The lines of the player's file that the page does not write; none when the file cannot be read as settings.</summary>
    private List<(string Name, string Value)> KeptLines()
    {
        var kept = new List<(string, string)>();
        try
        {
            if (!_files.FileExists(_path)) return kept;
            var stream = new YamlStream();
            stream.Load(new StringReader(Encoding.UTF8.GetString(_files.ReadAtMost(_path, MaxFileBytes))));
            if (stream.Documents.Count != 1 || stream.Documents[0].RootNode is not YamlMappingNode mapping) return kept;
            foreach (var (k, v) in mapping.Children)
            {
                if (k is not YamlScalarNode { Value: { } name } || v is not YamlScalarNode { Value: { } value }) continue;
                if (SettingNames.PlayerSet.Contains(name) || name.StartsWith(SettingNames.KeyPrefix, StringComparison.Ordinal)) continue;
                // Quoted again, so that a value with a colon or a hash reads back the same.
                kept.Add((name, value.Length == 0 || value.IndexOfAny([':', '#', '\'', '"']) >= 0 || value != value.Trim()
                    ? "'" + value.Replace("'", "''") + "'" : value));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or YamlDotNet.Core.YamlException)
        {
            _log.Warning($"settings file '{_path}' could not be read before saving ({e.Message}); only the page's settings are written");
        }
        return kept;
    }
}
