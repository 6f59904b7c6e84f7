using System.Collections.Concurrent;
using System.Globalization;

namespace Cargoway.Game;

/// <summary>
/// The HUD's speed and gear lines ("42 km/h   3"), made once per gear for every whole speed up to
/// <see cref="Fastest"/> and kept for the whole run: the readout changes many times a second while the truck
/// speeds up or slows down, and building the line anew each time would make garbage every frame.
/// </summary>
internal static class SpeedReadoutTexts
{
    /// <summary>The fastest speed, km/h, whose lines are kept; faster ones are built when shown.</summary>
    public const int Fastest = 160;

    private static readonly ConcurrentDictionary<string, string[]> Rows = new(StringComparer.Ordinal);

    public static string For(int kmh, string gear)
        => kmh >= 0 && kmh <= Fastest ? Row(gear)[kmh] : Line(kmh, gear);

    /// <summary>Makes the lines of these gears now (at load) rather than when the truck first shifts into one.</summary>
    public static void Prepare(IEnumerable<string> gears)
    {
        foreach (var gear in gears) Row(gear);
    }

    private static string[] Row(string gear) => Rows.TryGetValue(gear, out var row) ? row : Rows.GetOrAdd(gear, static g => MakeRow(g));

    private static string[] MakeRow(string gear)
    {
        var row = new string[Fastest + 1];
        for (int kmh = 0; kmh <= Fastest; kmh++) row[kmh] = Line(kmh, gear);
        return row;
    }

    private static string Line(int kmh, string gear) => string.Create(CultureInfo.InvariantCulture, $"{kmh} km/h   {gear}");
}
