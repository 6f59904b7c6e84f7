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
        AnimatorOf(L11scene[1]).Enabled = false;
        BlackP3.SetActive(false);
        L11scene[2].SetActive(false);
        L11scene[3].SetActive(false);
        L11scene[0].SetActive(false);
        L11scene[4].SetActive(false);
        L11scene[5].SetActive(true);
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
    }

    public void okL1Scene()
    {
        ActiveTruckPlayer().EndScene1();
        // Destroyed at the end of the frame, so it can still be hidden below.
        L11scene[10].Destroy();
        BlackP3.SetActive(false);
        L11scene[6].SetActive(false);
        L11scene[7].SetActive(false);
        L11scene[8].SetActive(false);
        L11scene[9].SetActive(true);
        L11scene[12].SetActive(false);
        L11scene[13].SetActive(false);
        L11scene[14].SetActive(false);
        L11scene[10].SetActive(false);
        Gamesound.Play();
        drv_cam.SetActive(true);
        Controller.SetActive(true);
        mixvoice[0].Destroy();
        mixvoice[1].Destroy();
        mixvoice[2].Destroy();
        mixvoice[3].Destroy();
        RigidBodyOf(TruckPlayer2).Drag = FreeRollingDrag;
    }

    public void okL2S()
    {
        StopAllSequences();
        BlackP3.SetActive(false);
        L12SScne[5].SetActive(true);
        L12SScne[8].SetActive(true);
        L12SScne[1].SetActive(false);
        L12SScne[2].SetActive(false);
        L12SScne[3].SetActive(false);
        L12SScne[4].SetActive(true);
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
        L12SScne[0].SetActive(false);
        mixvoice[9].Pause();
    }

    public void okL2Scene()
    {
        ActiveTruckPlayer().EndScene2();
        StopAllSequences();
        BlackP3.Destroy();
        Gamesound.Play();
        drv_cam.SetActive(true);
        mixvoice[10].Destroy();
        mixvoice[11].Destroy();
        Controller.SetActive(true);
        BlackP3.SetActive(false);
        L12SScne[6].SetActive(false);
        L12SScne[7].SetActive(false);
        RigidBodyOf(TruckPlayer2).Drag = FreeRollingDrag;
    }

    public void okL13S()
    {
        StopAllSequences();
        BlackP3.SetActive(false);
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
        L13Scene[0].SetActive(false);
        L13Scene[5].SetActive(false);
        L13Scene[3].SetActive(false);
        L13Scene[2].SetActive(false);
        L13Scene[6].SetActive(true);
    }

    public void okL13Scene()
    {
        ActiveTruckPlayer().EndScene3();
        StopAllSequences();
        BlackP3.Destroy();
        Gamesound.Play();
        drv_cam.SetActive(true);
        Controller.SetActive(true);
        L13Scene[7].SetActive(false);
        mixvoice[7].Destroy();
        mixvoice[8].Destroy();
        RigidBodyOf(TruckPlayer2).Drag = FreeRollingDrag;
    }

    public void okL14()
    {
        StopAllSequences();
        BlackP3.Destroy();
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
        L14s15[0].SetActive(false);
        L14s15[1].SetActive(true);
    }

    public void okL15()
    {
        StopAllSequences();
        StartEngine.SetActive(true);
        drv_cam.SetActive(true);
        L14s15[2].SetActive(false);
        L14s15[3].SetActive(true);
    }

    public void okL15scene()
    {
        ActiveTruckPlayer().EndScene4();
        BlackP3.Destroy();
        L14s15[7].SetActive(false);
        mixvoice[12].Pause();
        Gamesound.Play();
        drv_cam.SetActive(true);
        Controller.SetActive(true);
        L14s15[4].SetActive(false);
        L14s15[5].SetActive(false);
        RigidBodyOf(TruckPlayer2).Drag = FreeRollingDrag;
    }

    /// <summary>The Player of the truck being driven: the second truck once a late level has swapped it in.</summary>
    private Player ActiveTruckPlayer()
    {
        var truck = TruckPlayer2.ActiveInHierarchy ? TruckPlayer2 : TruckPlayer1;
        return truck.GetComponent<Player>() ?? throw new InvalidOperationException($"'{truck.Path}' has no Player");
    }
}
