using System.Globalization;
using Cargoway.Platform.Services;

namespace Cargoway.Game;

/// <summary>
/// The best parking grade of each level, kept in the preference store beside the progress ("parkingStars" + the
/// level index). A key never written reads 0: no grade yet.
/// </summary>
public static class BestGrades
{
    public const string KeyPrefix = "parkingStars";

    public static string Key(int levelIndex)
    {
        if (levelIndex < 0) throw new ArgumentOutOfRangeException(nameof(levelIndex), "level indices start at 0");
        return KeyPrefix + levelIndex.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level's best stars, 0 to 3; a value out of range in the file counts as none.</summary>
    public static int Read(IPreferenceStore store, int levelIndex)
    {
        int stars = store.GetInt(Key(levelIndex));
        return stars is >= ParkingGrade.FewestStars and <= ParkingGrade.MostStars ? stars : 0;
    }

    /// <summary>
    /// The value that keeps a new grade, when it beats the saved one; none otherwise. The completion saves it in the
    /// same write as the level and its reward.
    /// </summary>
    public static (string Key, int Value)? Raised(IPreferenceStore store, int levelIndex, int stars) =>
        stars > Read(store, levelIndex) ? (Key(levelIndex), stars) : null;
}
