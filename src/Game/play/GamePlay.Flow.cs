using Cargoway.Platform.Timing;

namespace Cargoway.Game;

// Pause, resume, restart, next level and home. Restart and next show the loading panel and load after a wait.
public partial class GamePlay
{
    /// <summary>Seconds the loading panel shows before the next scene loads.</summary>
    private const double LoadingWaitSeconds = 3;

    // The loading run started by Next, while it lasts: a second press meanwhile must not move the level on again.
    // Stopping this controller's sequences ends the run and so clears the guard.
    private Sequence? _nextLoadingRun;

    // The level this scene shows, for a Next whose load fails: the index goes back to it.
    private int _levelShown;

    /// <summary>
    /// A restart, next level or home whose scene could not be loaded: this level goes on. The loading panel
    /// closes, the level index is the level on screen again, and the player is told the way home.
    /// </summary>
    protected override void OnSceneLoadFailed(string sceneName)
    {
        laodingpanel.Assigned().SetActive(false);
        _nextLoadingRun = null;
        LEVELSELECTED.LevelNo = _levelShown;
        Engine.Services.Notices.Post($"\"{sceneName}\" could not be loaded. Home, in the pause menu, goes back to the menu.");
    }

    public void Home()
    {
        Engine.Clock.TimeScale = 1f;
        Engine.Services.Ads?.DestroyBottomLeftBanner();
        // The master volume is left as it is: the main menu restores it when it starts.
        Engine.LoadScene(MainMenuSceneName);
    }

    public void Next()
    {
        if (_nextLoadingRun is { IsRunning: true }) return;

        Engine.Services.Ads?.DestroyBottomLeftBanner();
        LEVELSELECTED.LevelNo++;
        int level = LEVELSELECTED.LevelNo;
        if (level <= 9 || (level >= 11 && level <= LastLevelIndex))
        {
            laodingpanel.Assigned().SetActive(true);
            _nextLoadingRun = StartSequence(nameof(Nextloading));
        }
        else if (level == 10)
        {
            // After the tenth level the player goes back to the menu at once; the scene change ends
            // Nextloading10 before its wait is over, so it never loads anything.
            laodingpanel.Assigned().SetActive(true);
            StartSequence(nameof(Nextloading10));
            Engine.LoadScene(MainMenuSceneName);
        }
        else if (level == LastLevelIndex + 1)
        {
            laodingpanel.Assigned().SetActive(true);
            _nextLoadingRun = StartSequence(nameof(Nextloading15));
        }
    }

    private IEnumerator<Wait> Nextloading()
    {
        yield return Wait.For(LoadingWaitSeconds);
        Engine.LoadScene(GamePlaySceneName);
    }

    private IEnumerator<Wait> Nextloading15()
    {
        yield return Wait.For(LoadingWaitSeconds);
        Engine.LoadScene(MainMenuSceneName);
    }

    private IEnumerator<Wait> Nextloading10()
    {
        yield return Wait.For(LoadingWaitSeconds);
        Engine.LoadScene(GamePlaySceneName);
    }

    public void Restart()
    {
        Engine.Services.Ads?.DestroyBottomLeftBanner();
        // So that the loading wait runs even when the game was paused.
        Engine.Clock.TimeScale = 1f;
        laodingpanel.Assigned().SetActive(true);
        StartSequence(nameof(restartloading));
    }

    private IEnumerator<Wait> restartloading()
    {
        yield return Wait.For(LoadingWaitSeconds);
        Engine.LoadScene(GamePlaySceneName);
    }

    /// <summary>Gives back the driving controls the pause took; a pause before the engine start or in a cutscene found
    /// them hidden, and resuming there must not let the truck be driven.</summary>
    public void Resume()
    {
        Engine.Clock.TimeScale = 1f;
        Engine.MasterVolume = 1f;
        Pause.Assigned().SetActive(false);
        if (!_controlsHiddenAtPause) Controller.Assigned().SetActive(true);
        _controlsHiddenAtPause = false;
    }

    private bool _controlsHiddenAtPause;

    public void pause()
    {
        // A second pause while paused must not take the hidden controls for the player's.
        if (!Pause.Assigned().ActiveSelf) _controlsHiddenAtPause = !Controller.Assigned().ActiveSelf;
        Pause.Assigned().SetActive(true);
        Controller.Assigned().SetActive(false);
        Engine.MasterVolume = 0f;
        Engine.Clock.TimeScale = 0f;
    }
}
