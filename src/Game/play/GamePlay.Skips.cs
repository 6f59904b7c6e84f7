using static Cargoway.Game.SceneLookup;

namespace Cargoway.Game;

// The skip buttons of the late levels. An intro is ended by stopping every sequence of this controller; a
// mid-level cutscene belongs to the truck's Player and is ended through it. Each handler then sets the state in
// which the level goes on; none of them replays the skipped sequence's own closing step, and none hides its button.
public partial class GamePlay
{
    /// <summary>Drag the skip handlers give back to the second truck once a cutscene is cut short.</summary>
    private const float FreeRollingDrag = 0f;

    public void okL1S()
    {
        StopAllSequences();
        AnimatorOf(L11scene[Staging.L11.IntroMover]).Enabled = false;
        BlackP3.SetActive(false);
        L11scene[Staging.L11.IntroMiddle].SetActive(false);
        L11scene[Staging.L11.IntroOpening].SetActive(false);
        L11scene[Staging.L11.Intro].SetActive(false);
        L11scene[Staging.L11.IntroClosing].SetActive(false);
        L11scene[Staging.L11.AfterIntro].SetActive(true);
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
    }

    public void okL1Scene()
    {
        ActiveTruckPlayer().EndScene1();
        // Destroyed at the end of the frame, so it can still be hidden below.
        L11scene[Staging.L11.Scene1Late].Destroy();
        BlackP3.SetActive(false);
        L11scene[Staging.L11.Scene1Set].SetActive(false);
        L11scene[Staging.L11.Scene1FigureA].SetActive(false);
        L11scene[Staging.L11.Scene1FigureB].SetActive(false);
        L11scene[Staging.L11.HiddenInScene1].SetActive(true);
        L11scene[Staging.L11.Scene1FigureC].SetActive(false);
        L11scene[Staging.L11.Scene1FigureD].SetActive(false);
        L11scene[Staging.L11.Scene1Backdrop].SetActive(false);
        L11scene[Staging.L11.Scene1Late].SetActive(false);
        Gamesound.Play();
        drv_cam.SetActive(true);
        Controller.SetActive(true);
        mixvoice[Staging.Mix.Scene1First].Destroy();
        mixvoice[Staging.Mix.Scene1Third].Destroy();
        mixvoice[Staging.Mix.Scene1Fourth].Destroy();
        mixvoice[Staging.Mix.Scene1Second].Destroy();
        RigidBodyOf(TruckPlayer2).Drag = FreeRollingDrag;
    }

    public void okL2S()
    {
        StopAllSequences();
        BlackP3.SetActive(false);
        L12SScne[Staging.L12.AfterIntro].SetActive(true);
        L12SScne[Staging.L12.AfterSkippedIntro].SetActive(true);
        L12SScne[Staging.L12.IntroCrane].SetActive(false);
        L12SScne[Staging.L12.IntroOpening].SetActive(false);
        L12SScne[Staging.L12.IntroMiddle].SetActive(false);
        L12SScne[Staging.L12.IntroClosing].SetActive(true);
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
        L12SScne[Staging.L12.Intro].SetActive(false);
        mixvoice[Staging.Mix.Level11Intro].Pause();
    }

    public void okL2Scene()
    {
        ActiveTruckPlayer().EndScene2();
        StopAllSequences();
        BlackP3.Destroy();
        Gamesound.Play();
        drv_cam.SetActive(true);
        mixvoice[Staging.Mix.Scene2First].Destroy();
        mixvoice[Staging.Mix.Scene2Second].Destroy();
        Controller.SetActive(true);
        BlackP3.SetActive(false);
        L12SScne[Staging.L12.Scene2Set].SetActive(false);
        L12SScne[Staging.L12.Scene2Backdrop].SetActive(false);
        RigidBodyOf(TruckPlayer2).Drag = FreeRollingDrag;
    }

    public void okL13S()
    {
        StopAllSequences();
        BlackP3.SetActive(false);
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
        L13Scene[Staging.L13.Intro].SetActive(false);
        L13Scene[Staging.L13.IntroClosing].SetActive(false);
        L13Scene[Staging.L13.IntroWalker].SetActive(false);
        L13Scene[Staging.L13.IntroMoverB].SetActive(false);
        L13Scene[Staging.L13.AfterIntro].SetActive(true);
    }

    public void okL13Scene()
    {
        ActiveTruckPlayer().EndScene3();
        StopAllSequences();
        BlackP3.Destroy();
        Gamesound.Play();
        drv_cam.SetActive(true);
        Controller.SetActive(true);
        L13Scene[Staging.L13.Scene3Set].SetActive(false);
        mixvoice[Staging.Mix.Scene3First].Destroy();
        mixvoice[Staging.Mix.Scene3Second].Destroy();
        RigidBodyOf(TruckPlayer2).Drag = FreeRollingDrag;
    }

    public void okL14()
    {
        StopAllSequences();
        BlackP3.Destroy();
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
        L14s15[Staging.L14.Level13Intro].SetActive(false);
        L14s15[Staging.L14.AfterIntro].SetActive(true);
    }

    public void okL15()
    {
        StopAllSequences();
        StartEngine.SetActive(true);
        drv_cam.SetActive(true);
        L14s15[Staging.L14.Level14IntroA].SetActive(false);
        L14s15[Staging.L14.Level14IntroB].SetActive(true);
    }

    public void okL15scene()
    {
        ActiveTruckPlayer().EndScene4();
        BlackP3.Destroy();
        L14s15[Staging.L14.Scene4Backdrop].SetActive(false);
        mixvoice[Staging.Mix.AirHorn].Pause();
        Gamesound.Play();
        drv_cam.SetActive(true);
        Controller.SetActive(true);
        L14s15[Staging.L14.Scene4Set].SetActive(false);
        L14s15[Staging.L14.Scene4Late].SetActive(false);
        RigidBodyOf(TruckPlayer2).Drag = FreeRollingDrag;
    }

    /// <summary>The Player of the truck being driven: the second truck once a late level has swapped it in.</summary>
    private Player ActiveTruckPlayer()
    {
        var truck = TruckPlayer2.ActiveInHierarchy ? TruckPlayer2 : TruckPlayer1;
        return truck.GetComponent<Player>() ?? throw new InvalidOperationException($"'{truck.Path}' has no Player");
    }
}
