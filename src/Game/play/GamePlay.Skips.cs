using static Cargoway.Game.SceneSlots;

namespace Cargoway.Game;

// The skip buttons of the late levels. An intro is ended by stopping every sequence of this controller; a
// mid-level cutscene belongs to the truck's Player and is ended through it. Each handler then takes the skipped
// sequence's closing step (the one its last step takes too), with the differences said where they are; none hides
// its button (the button's own binding may).
public partial class GamePlay
{
    /// <summary>Drag the skip handlers give back to the second truck once a cutscene is cut short.</summary>
    private const float FreeRollingDrag = 0f;

    public void okL1S()
    {
        StopAllSequences();
        // Cut short, the intro may still have its mover running and its earlier objects shown.
        AnimatorOf(L11scene.At(Staging.L11.IntroMover)).Enabled = false;
        L11scene.At(Staging.L11.IntroMiddle).SetActive(false);
        L11scene.At(Staging.L11.IntroOpening).SetActive(false);
        CloseLevel10Intro();
    }

    public void okL1Scene()
    {
        var player = ActiveTruckPlayer();
        player.EndScene1();
        // Destroyed at the end of the frame, so the closing step can still hide it.
        L11scene.At(Staging.L11.Scene1Late).Destroy();
        player.CloseScene1();
        // Unlike the scene's own end: its voices go for good, and the second truck is freed, whichever truck ran it.
        mixvoice.At(Staging.Mix.Scene1First).Destroy();
        mixvoice.At(Staging.Mix.Scene1Third).Destroy();
        mixvoice.At(Staging.Mix.Scene1Fourth).Destroy();
        mixvoice.At(Staging.Mix.Scene1Second).Destroy();
        RigidBodyOf(TruckPlayer2.Assigned()).Drag = FreeRollingDrag;
    }

    public void okL2S()
    {
        StopAllSequences();
        // Cut short, the intro jumps to its closing set; unlike its own end, the skip also puts the crane away, shows
        // the object kept for a skipped intro, and silences the intro's voice, which may be playing.
        L12SScne.At(Staging.L12.AfterSkippedIntro).SetActive(true);
        L12SScne.At(Staging.L12.IntroCrane).SetActive(false);
        L12SScne.At(Staging.L12.IntroOpening).SetActive(false);
        L12SScne.At(Staging.L12.IntroMiddle).SetActive(false);
        L12SScne.At(Staging.L12.IntroClosing).SetActive(true);
        CloseLevel11Intro();
        mixvoice.At(Staging.Mix.Level11Intro).Pause();
    }

    public void okL2Scene()
    {
        var player = ActiveTruckPlayer();
        player.EndScene2();
        StopAllSequences();
        // Unlike the scene's own end: the fade panel and the voices go for good, the set of the scene's first part
        // is hidden, and the second truck is freed.
        BlackP3.Assigned().Destroy();
        mixvoice.At(Staging.Mix.Scene2First).Destroy();
        mixvoice.At(Staging.Mix.Scene2Second).Destroy();
        player.CloseScene2();
        L12SScne.At(Staging.L12.Scene2Backdrop).SetActive(false);
        RigidBodyOf(TruckPlayer2.Assigned()).Drag = FreeRollingDrag;
    }

    public void okL13S()
    {
        StopAllSequences();
        CloseLevel12Intro();
    }

    public void okL13Scene()
    {
        var player = ActiveTruckPlayer();
        player.EndScene3();
        StopAllSequences();
        // Unlike the scene's own end: the fade panel and the voices go for good, and the second truck is freed.
        BlackP3.Assigned().Destroy();
        player.CloseScene3();
        mixvoice.At(Staging.Mix.Scene3First).Destroy();
        mixvoice.At(Staging.Mix.Scene3Second).Destroy();
        RigidBodyOf(TruckPlayer2.Assigned()).Drag = FreeRollingDrag;
    }

    public void okL14()
    {
        StopAllSequences();
        // The intro's own end only hides the fade panel; the skip destroys it, for the rest of the level.
        BlackP3.Assigned().Destroy();
        CloseLevel13Intro();
    }

    public void okL15()
    {
        StopAllSequences();
        CloseLevel14Intro();
        // Not what the intro's own end sets (see level14): the skip puts away the first of the intro's objects.
        L14s15.At(Staging.L14.Level14IntroA).SetActive(false);
        L14s15.At(Staging.L14.Level14IntroB).SetActive(true);
    }

    public void okL15scene()
    {
        var player = ActiveTruckPlayer();
        player.EndScene4();
        // Unlike the scene's own end: the fade panel goes for good, the mover stays shown, the second truck is freed.
        BlackP3.Assigned().Destroy();
        player.CloseScene4();
        RigidBodyOf(TruckPlayer2.Assigned()).Drag = FreeRollingDrag;
    }

    /// <summary>The Player of the truck being driven: the second truck once a late level has swapped it in.</summary>
    private Player ActiveTruckPlayer()
    {
        var truck = TruckPlayer2.Assigned().ActiveInHierarchy ? TruckPlayer2.Assigned() : TruckPlayer1.Assigned();
        return truck.GetComponent<Player>() ?? throw new InvalidOperationException($"'{truck.Path}' has no Player");
    }
}
