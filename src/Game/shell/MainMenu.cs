using System.Globalization;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;
using Cargoway.Platform.Sound;
using Cargoway.Platform.Timing;
using Cargoway.Platform.UI;

namespace Cargoway.Game;

/// <summary>
/// The controller of the main-menu scene. Its start keeps the screen awake, puts up the top banner, shows
/// the coin balance, finds the kept menu music and restores the master volume, then runs the opening
/// sequence that reveals the main-menu panel 13 s later (every time the scene loads, also on the way
/// back from a level). The button handlers are in the other MainMenu files, by concern.
/// </summary>
public partial class MainMenu : Component
{
    private const double SongDelaySeconds = 5;
    private const double SongToPanelSeconds = 8;
    private const string MusicTag = "Gamemusic";

    public SceneObject? MainmenuPanel;
    public SceneObject? SettingPanel;
    public SceneObject? ExitPanel;

    /// <summary>Filled at the scene start with the object tagged "Gamemusic".</summary>
    public SceneObject? objectmusic;

    /// <summary>Set in the scene; the code never reads it.</summary>
    public SceneObject? modbtn;

    /// <summary>Its animator is switched on when the opening ends.</summary>
    public SceneObject? gloop;

    /// <summary>Particle effect shown when the opening ends.</summary>
    public SceneObject? PARTICAL;

    /// <summary>The menu's canvas; its scaler is switched here and by the level selection.</summary>
    public SceneObject? CANVAS;

    /// <summary>Filled at the scene start with the kept music object's audio source; never played or paused here.</summary>
    public AudioSource? Music;

    /// <summary>The source the menu's music buttons play and pause.</summary>
    public AudioSource? MenuMusic;

    /// <summary>The song of the opening, 5 s after the start.</summary>
    public AudioSource? morveksong;

    public Label? TotalCoins;
    public Label? modpanelstotalcoin;
    public Label? levelselectedtotalcoin;

    protected override void OnSceneStart()
    {
        var services = Engine.Services;
        services.Device.SleepTimeout = ScreenSleep.NeverSleep;
        // Notices from the game's opening (saved progress that could not be read) wait for the menu.
        services.Notices.Reveal();

        // The only place that copes with a missing advertising service; the buttons expect one.
        if (services.Ads is { } ads)
        {
            ads.DestroyBottomLeftBanner();
            ads.ShowAdaptiveTopBanner();
        }

        // The balance is read anew for each label: nothing caches a saved value.
        TotalCoins.Assigned().Text = ReadBalance();
        modpanelstotalcoin.Assigned().Text = ReadBalance();
        levelselectedtotalcoin.Assigned().Text = ReadBalance();

        FindMenuMusic();
        Engine.MasterVolume = 1f;
        StartSequence(nameof(party));
    }

    private IEnumerator<Wait> party()
    {
        yield return Wait.For(SongDelaySeconds);

        morveksong.Assigned().Play();
        yield return Wait.For(SongToPanelSeconds);

        PARTICAL.Assigned().SetActive(true);
        gloop.Assigned().ComponentOrThrow<Animator>().Enabled = true;
        MainmenuPanel.Assigned().SetActive(true);
    }

    private string ReadBalance()
        => Engine.Services.Prefs.GetInt(prefs.TotalCash).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The scene always brings a music object (its own copy or the kept one). Should it lack one, the menu
    /// says so in the log and opens all the same rather than leave the player without a menu.
    /// </summary>
    private void FindMenuMusic()
    {
        var tagged = Engine.FindActiveWithTag(MusicTag);
        if (tagged.Count == 0)
        {
            Engine.Log.Warning($"MainMenu on '{Object.Path}': no active object is tagged \"{MusicTag}\"; the menu opens without it");
            objectmusic = null;
            Music = null;
            return;
        }
        objectmusic = tagged[0];
        Music = objectmusic.GetComponent<AudioSource>();
        KeepMenuMusicButtonsWorking();
    }

    /// <summary>
    /// The menu's music buttons play and pause the source the scene gives them. When that source was on the
    /// scene's own copy of the music object, which removed itself because the kept one lives on, the buttons
    /// would address a removed source and do nothing for the rest of the run; they take the kept music instead.
    /// </summary>
    private void KeepMenuMusicButtonsWorking()
    {
        bool goes = MenuMusic is not null && (MenuMusic.IsDestroyed || MenuMusic.Object.IsDestroyPending);
        if (goes && Music is not null && Music != MenuMusic) MenuMusic = Music;
    }
}
