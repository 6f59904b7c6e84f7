using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>
/// On the completion panel: tells the replays that the level's run is complete (with the stars the panel gives it),
/// then shows the replay button when the level has a kept run. The button plays that run back.
/// </summary>
public sealed class ReplayButton : Component
{
    public SceneObject? Button;

    protected override void OnActivated()
    {
        var replays = Engine.Services.Replays;
        int level = LEVELSELECTED.LevelNo;
        replays?.RunCompleted(level, Object.GetComponent<ParkingGradePanel>()?.GradedStars ?? 0);
        Button?.SetActive(replays?.HasKept(level) ?? false);
    }

    public void Play() => Engine.Services.Replays?.Play(LEVELSELECTED.LevelNo);
}
