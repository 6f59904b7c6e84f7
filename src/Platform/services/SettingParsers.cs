using System.Globalization;

namespace Cargoway.Platform.Services;

/// <summary>
/// Reads one setting's text: the change it makes to the settings, or null with the reason it was refused.
/// A change is only applied once the whole file has read cleanly.
/// </summary>
public delegate Action<GameSettings>? SettingParser(string text, out string problem);

/// <summary>A setting the game adds to the loader's own: its name in the settings files and how its text is read.</summary>
public sealed record SettingDefinition(string Name, SettingParser Parse);

/// <summary>The kinds of values settings hold, each with the rule its text must meet.</summary>
public static class SettingParsers
{
    /// <summary>A web page the game may open (see <see cref="WebAddress"/>).</summary>
    public static SettingParser Address(Action<GameSettings, string> set) => (string text, out string problem) =>
    {
        if (WebAddress.IsAllowed(text, out string reason)) { problem = ""; return s => set(s, text); }
        problem = $"not an address the game may open: {reason}";
        return null;
    };

    public static SettingParser OnOff(Action<GameSettings, bool> set) => (string text, out string problem) =>
    {
        problem = "";
        if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase)) return s => set(s, true);
        if (string.Equals(text, "false", StringComparison.OrdinalIgnoreCase)) return s => set(s, false);
        problem = "expected true or false";
        return null;
    };

    public static SettingParser WholeNumber(int min, int max, Action<GameSettings, int> set) => (string text, out string problem) =>
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max)
        {
            problem = "";
            return s => set(s, value);
        }
        problem = $"expected a whole number from {min} to {max}";
        return null;
    };

    public static SettingParser Range(float min, float max, Action<GameSettings, float> set) => (string text, out string problem) =>
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value >= min && value <= max)
        {
            problem = "";
            return s => set(s, value);
        }
        problem = string.Create(CultureInfo.InvariantCulture, $"expected a number from {min} to {max}");
        return null;
    };

    public static SettingParser Fraction(Action<GameSettings, float> set) => (string text, out string problem) =>
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value is >= 0f and <= 1f)
        {
            problem = "";
            return s => set(s, value);
        }
        problem = "expected a number from 0 to 1";
        return null;
    };
}
