using System.Globalization;

namespace Cargoway.Game;

#pragma warning disable CS8981 // the scenes and the other controllers use this lower-case name

/// <summary>
/// The saved values the game keeps in the preference store: the coin balance, the driving control mode and
/// one completion key per level ("levels" followed by the level index in decimal).
/// </summary>
public static class prefs
{
    public const string TotalCash = "TotalCash";
    public const string Control = "control";
    public const string LevelKeyPrefix = "levels";

    /// <summary>"control" value for the on-screen steering wheel (also what a never-written key reads).</summary>
    public const int SteeringWheel = 0;

    /// <summary>"control" value for the touch buttons.</summary>
    public const int TouchButtons = 1;

    /// <summary>A level key holding exactly this marks the level completed; any other value leaves it open.</summary>
    public const int LevelCompleted = 1;

    /// <summary>The completion key of a level: "levels" + index, no sign, no leading zeros ("levels0", "levels14").</summary>
    public static string LevelKey(int levelIndex)
    {
        if (levelIndex < 0) throw new ArgumentOutOfRangeException(nameof(levelIndex), "level indices start at 0");
        return LevelKeyPrefix + levelIndex.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A balance plus a reward, held at the largest (or smallest) value the store's 32-bit integers hold, so a
    /// rich player's balance never wraps round to a negative one.
    /// </summary>
    public static int AddCoins(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
