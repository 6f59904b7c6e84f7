using System.Globalization;
using Cargoway.Platform.Hosting;

namespace Cargoway.Platform.Services;

/// <summary>
/// The settings page's rules, without drawing: a list of rows, one selected. Up and Down choose a row; Left and Right
/// change its value; Enter on a key row waits for the next key and gives it to the action (a key that is reserved or
/// another action's is refused, and the page says why); Enter on the last row puts everything back to the defaults.
/// Every change is in the settings at once (the game reads them each frame) and is saved. Escape closes the page.
/// </summary>
public sealed class SettingsPage
{
    public enum RowKind { Number, OnOff, Key, Reset }

    public sealed record Row(string Label, RowKind Kind, string Name, float Min = 0, float Max = 1, float Step = 0.1f);

    private readonly GameSettings _settings;
    private readonly Action<GameSettings> _save;
    private readonly List<Row> _rows = new();

    public SettingsPage(GameSettings settings, Action<GameSettings> save)
    {
        _settings = settings;
        _save = save;
        _rows.Add(new("Steering sensitivity", RowKind.Number, SettingNames.SteeringSensitivity, 0.25f, 2f, 0.25f));
        _rows.Add(new("Steering return speed", RowKind.Number, SettingNames.SteeringReturn, 0.25f, 2f, 0.25f));
        _rows.Add(new("Music volume", RowKind.Number, SettingNames.MusicVolume));
        _rows.Add(new("Effects volume", RowKind.Number, SettingNames.EffectsVolume));
        _rows.Add(new("Voice volume", RowKind.Number, SettingNames.VoiceVolume));
        _rows.Add(new("Resolution scale", RowKind.Number, SettingNames.ResolutionScale, 0.5f, 1f, 0.125f));
        _rows.Add(new("Fog", RowKind.OnOff, SettingNames.Fog));
        _rows.Add(new("Particle density", RowKind.Number, SettingNames.ParticleDensity, 0f, 1f, 0.25f));
        _rows.Add(new("Frame time", RowKind.OnOff, SettingNames.ShowFrameTime));
        _rows.Add(new("UI scale", RowKind.Number, SettingNames.UiScale, 0.75f, 1.5f, 0.125f));
        foreach (var (action, _, label) in KeyBindings.Actions) _rows.Add(new(label, RowKind.Key, action));
        _rows.Add(new("Reset to defaults", RowKind.Reset, ""));
    }

    public IReadOnlyList<Row> Rows => _rows;
    public bool IsOpen { get; private set; }
    public int Selected { get; private set; }
    /// <summary>The action waiting for its new key, or null.</summary>
    public string? WaitingForKey { get; private set; }
    /// <summary>What the page last has to say (a refused key, a reset); empty when nothing.</summary>
    public string Message { get; private set; } = "";

    public void Open()
    {
        IsOpen = true;
        WaitingForKey = null;
        Message = "";
    }

    public void Close()
    {
        IsOpen = false;
        WaitingForKey = null;
    }

    /// <summary>A key pressed while the page is open, as the keyboard names it (before any of the player's keys apply).</summary>
    public void Press(string key)
    {
        if (!IsOpen) return;
        if (WaitingForKey is { } action)
        {
            WaitingForKey = null;
            if (key == "Escape") { Message = "Key left as it was"; return; }
            if (_settings.Keys.TryBind(action, key, out string refused)) { Message = $"{LabelOf(action)}: {key}"; _save(_settings); }
            else Message = $"Not changed: {refused}";
            return;
        }
        var row = _rows[Selected];
        switch (key)
        {
            case "Escape": Close(); break;
            case "Up": Selected = (Selected + _rows.Count - 1) % _rows.Count; Message = ""; break;
            case "Down": Selected = (Selected + 1) % _rows.Count; Message = ""; break;
            case "Left": Change(row, -1); break;
            case "Right": Change(row, +1); break;
            case "Enter":
                if (row.Kind == RowKind.Key) { WaitingForKey = row.Name; Message = $"Press the new key for {row.Label} (Escape: keep it)"; }
                else if (row.Kind == RowKind.Reset) { _settings.ResetPlayerSettings(); _save(_settings); Message = "Everything is back to its default"; }
                else Change(row, +1);
                break;
        }
    }

    /// <summary>A row's value as the page shows it.</summary>
    public string ValueOf(Row row) => row.Kind switch
    {
        RowKind.Number when row.Max <= 1f && row.Min == 0f => (Get(row.Name) * 100).ToString("0", CultureInfo.InvariantCulture) + " %",
        RowKind.Number => Get(row.Name).ToString("0.###", CultureInfo.InvariantCulture) + "x",
        RowKind.OnOff => GetOnOff(row.Name) ? "on" : "off",
        RowKind.Key => row.Name == WaitingForKey ? "press a key" : _settings.Keys.KeyOf(row.Name),
        _ => "",
    };

    private void Change(Row row, int direction)
    {
        if (row.Kind == RowKind.Number)
        {
            float v = Math.Clamp(MathF.Round((Get(row.Name) + direction * row.Step) / row.Step) * row.Step, row.Min, row.Max);
            Set(row.Name, v);
        }
        else if (row.Kind == RowKind.OnOff) SetOnOff(row.Name, !GetOnOff(row.Name));
        else return;
        Message = "";
        _save(_settings);
    }

    private static string LabelOf(string action)
    {
        foreach (var (a, _, label) in KeyBindings.Actions) if (a == action) return label;
        return action;
    }

    private float Get(string name) => name switch
    {
        SettingNames.SteeringSensitivity => _settings.SteeringSensitivity,
        SettingNames.SteeringReturn => _settings.SteeringReturn,
        SettingNames.MusicVolume => _settings.MusicVolume,
        SettingNames.EffectsVolume => _settings.EffectsVolume,
        SettingNames.VoiceVolume => _settings.VoiceVolume,
        SettingNames.ResolutionScale => _settings.ResolutionScale,
        SettingNames.ParticleDensity => _settings.ParticleDensity,
        SettingNames.UiScale => _settings.UiScale,
        _ => throw new ArgumentException($"{name} is not a number setting"),
    };

    private void Set(string name, float v)
    {
        switch (name)
        {
            case SettingNames.SteeringSensitivity: _settings.SteeringSensitivity = v; break;
            case SettingNames.SteeringReturn: _settings.SteeringReturn = v; break;
            case SettingNames.MusicVolume: _settings.MusicVolume = v; break;
            case SettingNames.EffectsVolume: _settings.EffectsVolume = v; break;
            case SettingNames.VoiceVolume: _settings.VoiceVolume = v; break;
            case SettingNames.ResolutionScale: _settings.ResolutionScale = v; break;
            case SettingNames.ParticleDensity: _settings.ParticleDensity = v; break;
            case SettingNames.UiScale: _settings.UiScale = v; break;
        }
    }

    private bool GetOnOff(string name) => name == SettingNames.Fog ? _settings.Fog : _settings.ShowFrameTime;

    private void SetOnOff(string name, bool v)
    {
        if (name == SettingNames.Fog) _settings.Fog = v;
        else _settings.ShowFrameTime = v;
    }
}
