using Cargoway.Platform.Timing;
using Cargoway.Platform.Vehicles;
using static Cargoway.Game.SceneSlots;

namespace Cargoway.Game;

// Starting the chosen level: adverts and time reset, the level's object group, the saved control mode,
// the truck at its start point and the level's intro.
public partial class GamePlay
{
    private const int FirstLevelIndex = 0;
    private const int LastLevelIndex = Staging.LevelCount - 1;
    /// <summary>From this level index on the second truck is driven.</summary>
    private const int FirstSecondTruckLevel = 10;
    private const string GamePlaySceneName = "GamePlay";
    private const string MainMenuSceneName = "Main menu";

    protected override void OnSceneStart()
    {
        // A run started straight into a level shows the opening's notices here rather than on the menu.
        Engine.Services.Notices.Reveal();
        var ads = Engine.Services.Ads;
        ads?.DestroyBottomLeftBanner();
        ads?.DestroyTopBanner();
        Engine.MasterVolume = 1f;
        Engine.Clock.TimeScale = 1f;

        int level = LEVELSELECTED.LevelNo;
        if (level < FirstLevelIndex || level > LastLevelIndex)
        {
            // No level has this index: rather than leave a scene with nothing active, go back to the menu.
            Engine.Log.Warning($"GamePlay: no level has index {level} (levels are {FirstLevelIndex} to {LastLevelIndex}); loading \"{MainMenuSceneName}\"");
            Engine.LoadScene(MainMenuSceneName);
            return;
        }

        _levelShown = level;
        Levels.At(level).SetActive(true);
        ApplySavedControlMode();
        PlaceTruckAndStartIntro(level);
    }

    // "control" is read twice, once per mode; a value that is neither leaves the markers and the mode alone.
    private void ApplySavedControlMode()
    {
        var store = Engine.Services.Prefs;
        if (store.GetInt(prefs.Control) == prefs.SteeringWheel)
        {
            controllbtn.At(Staging.ControlMode.Wheel).SetActive(true);
            controllbtn.At(Staging.ControlMode.Buttons).SetActive(false);
            Engine.Vehicles.InputMode = MobileInputMode.SteeringWheel;
        }
        if (store.GetInt(prefs.Control) == prefs.TouchButtons)
        {
            controllbtn.At(Staging.ControlMode.Buttons).SetActive(true);
            controllbtn.At(Staging.ControlMode.Wheel).SetActive(false);
            Engine.Vehicles.InputMode = MobileInputMode.TouchButtons;
        }
    }

    private void PlaceTruckAndStartIntro(int level)
    {
        switch (level)
        {
            case 0:
                MoveTo(TruckPlayer1.Assigned(), Levelpostion.At(level));
                MoveTo(morvekpaaji.Assigned(), getpostion.At(Staging.Spots.CompanionStart));
                levelsnumber.At(level).SetActive(true);
                Animalspack.Assigned().SetActive(true);
                StartIntro(level);
                break;
            case 1:
                // The second level has no intro: the driving camera and the engine-start button stay as the scene has them.
                MoveTo(TruckPlayer1.Assigned(), Levelpostion.At(level));
                levelsnumber.At(level).SetActive(true);
                break;
            case 8:
            case 9:
                MoveTo(TruckPlayer1.Assigned(), Levelpostion.At(level));
                levelsnumber.At(level).SetActive(true);
                Animalspack.Assigned().SetActive(true);
                StartIntro(level);
                break;
            case < FirstSecondTruckLevel:
                MoveTo(TruckPlayer1.Assigned(), Levelpostion.At(level));
                levelsnumber.At(level).SetActive(true);
                StartIntro(level);
                break;
            default:
                // The second truck is placed while still inactive, then swapped in for the first.
                DERACTIONLIHT.Assigned().SetActive(false);
                MoveTo(TruckPlayer2.Assigned(), Levelpostion.At(level));
                levelsnumber.At(level).SetActive(true);
                TruckPlayer2.Assigned().SetActive(true);
                TruckPlayer1.Assigned().SetActive(false);
                StartIntro(level);
                break;
        }
    }

    // Level index 0 plays the first intro; from index 2 on, index i plays the intro numbered i.
    private void StartIntro(int level)
    {
        (IEnumerator<Wait> intro, string name) = level switch
        {
            0 => (level1(), nameof(level1)),
            2 => (level2(), nameof(level2)),
            3 => (level3(), nameof(level3)),
            4 => (level4(), nameof(level4)),
            5 => (level5(), nameof(level5)),
            6 => (level6(), nameof(level6)),
            7 => (level7(), nameof(level7)),
            8 => (level8(), nameof(level8)),
            9 => (level9(), nameof(level9)),
            10 => (level10(), nameof(level10)),
            11 => (level11(), nameof(level11)),
            12 => (level12(), nameof(level12)),
            13 => (level13(), nameof(level13)),
            14 => (level14(), nameof(level14)),
            _ => throw new ArgumentOutOfRangeException(nameof(level), level, "level index 1 has no intro"),
        };
        StartSequence(intro, name);
    }
}
