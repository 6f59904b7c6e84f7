namespace Cargoway.Platform.Services;

/// <summary>
/// The replays of level runs, as the game's screens see them: whether a level has a kept run, watching it, and
/// telling the recorder that the run under way has been completed. The desktop records and plays them.
/// </summary>
public interface IReplayDesk
{
    /// <summary>True while a replay plays: the player's input is not heard and nothing it does is saved.</summary>
    bool IsPlaying { get; }

    bool HasKept(int level);

    /// <summary>Plays the kept run of a level from the level's start (or says why it cannot).</summary>
    void Play(int level);

    /// <summary>The level's run reached its completion panel this frame, with these parking stars (0: no graded stop).</summary>
    void RunCompleted(int level, int stars);
}
