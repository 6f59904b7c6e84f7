using Cargoway.Platform.Scenes;
using Cargoway.Platform.Timing;
using Cargoway.Platform.UI;

namespace Cargoway.Game;

/// <summary>
/// The level-selection panels of the main menu, and the current level index. At the start of the menu scene
/// it unlocks each level button whose level is saved as completed; a level button stores its level index,
/// shows the loading panel and loads the gameplay scene 3 s later. Every way out of a level list puts the
/// menu canvas back into its expand mode.
/// </summary>
public partial class LEVELSELECTED : Component
{
    /// <summary>Time the loading panel stays up before the gameplay scene loads, in seconds.</summary>
    private const double LoadingSeconds = 3;

    private const string GamePlayScene = "GamePlay";
    private const string MainMenuScene = "Main menu";

    /// <summary>Only its canvas is used, for the scaler.</summary>
    public MainMenu? Mref;

    public SceneObject? Modpanels;
    public SceneObject? levelpanels;

    /// <summary>Set in the scene; the code never reads it.</summary>
    public SceneObject? SelectButton;

    public SceneObject? laodingpanel;
    public SceneObject? impossiblemod;

    /// <summary>The current level index, 0 for the first level. Lives in memory only; scene loads leave it alone.</summary>
    public static int LevelNo { get; set; }

    /// <summary>
    /// The lockable level buttons; element i is unlocked by the level key of i. Each carries a button, and its
    /// first child is the lock marker. Locked is how the scene sets them: the code only ever unlocks.
    /// </summary>
    public List<SceneObject> levelbtn = new();

    protected override void OnSceneStart()
    {
        var store = Engine.Services.Prefs;
        // Only the keys of the listed buttons are read, in order.
        for (int i = 0; i < levelbtn.Count; i++)
        {
            if (store.GetInt(prefs.LevelKey(i)) != prefs.LevelCompleted) continue; // a 2 stays locked
            var button = levelbtn[i] ?? throw new InvalidOperationException($"the slot levelbtn[{i}] is empty");
            button.ComponentOrThrow<Button>().Interactable = true;
            button.GetChild(0).SetActive(false);
        }
    }

    /// <summary>A level button: remembers the level and loads the gameplay scene after the loading wait.</summary>
    public void SelectLevels(int Levels)
    {
        LevelNo = Levels;
        laodingpanel.Assigned().SetActive(true);
        SetMenuCanvasToExpand();
        StartSequence(nameof(Loading));
    }

    /// <summary>Reloads the menu scene: the menu's start and the unlocking run afresh.</summary>
    public void BACK() => Engine.LoadScene(MainMenuScene);

    public void backimp()
    {
        impossiblemod.Assigned().SetActive(false);
        Modpanels.Assigned().SetActive(true);
        SetMenuCanvasToExpand();
    }

    public void BackL()
    {
        Modpanels.Assigned().SetActive(true);
        levelpanels.Assigned().SetActive(false);
        SetMenuCanvasToExpand();
    }

    /// <summary>Opens another game's store page.</summary>
    public void Addmd() => Engine.Services.Device.OpenUrl(WebPages.Of(Engine.Services.Settings).OtherGameUrl);

    private IEnumerator<Wait> Loading()
    {
        yield return Wait.For(LoadingSeconds);
        // Two presses within the wait both load; LevelNo then holds the later press's level.
        Engine.LoadScene(GamePlayScene);
    }

    /// <summary>The level chosen could not be loaded: the level list is usable again and the player is told.</summary>
    protected override void OnSceneLoadFailed(string sceneName)
    {
        laodingpanel.Assigned().SetActive(false);
        Engine.Services.Notices.Post($"\"{sceneName}\" could not be loaded. Choose another level, or go back to the menu.");
    }

    private void SetMenuCanvasToExpand()
        => Mref.Assigned().CANVAS.Assigned().ComponentOrThrow<CanvasScaler>().ScreenMatchMode = ScreenMatchMode.Expand;
}
