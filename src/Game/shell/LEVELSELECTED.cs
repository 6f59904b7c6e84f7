using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>The level-selection panels of the main menu, and the current level index.</summary>
public partial class LEVELSELECTED : Component
{
    /// <summary>The current level index, 0 for the first level. Lives in memory only; scene loads leave it alone.</summary>
    public static int LevelNo;
}
