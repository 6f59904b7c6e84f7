using System.Globalization;
using Cargoway.Platform.Timing;
using static Cargoway.Game.SceneLookup;

namespace Cargoway.Game;

// The finishes of the levels, the mid-level parking stop, the checkpoint and the failure zone. A finish takes
// the controls away, shows the finish from a scene camera, opens the completion panel and ends with the
// completion tail: music, engine silenced, level key, reward. Several runs may be under way at once.
public partial class Player
{
    /// <summary>Coins paid by every finish.</summary>
    private const int RewardCoins = 500;
    /// <summary>Custom numeric format of the reward text: a literal 5, then the value with at least two digits.</summary>
    private const string RewardTextFormat = "500";
    private const double CheckpointHideDelaySeconds = 0.5;
    private const double FailurePanelDelaySeconds = 0.5;

    private IEnumerator<Wait> complete()
    {
        var g = GameRef;
        yield return Wait.For(2);

        g.Arrowchakp.SetActive(false);
        g.Controller.SetActive(false);
        g.truckanim_cam.SetActive(true);
        g.drv_cam.SetActive(false);
        yield return Wait.For(3);

        g.fuelfeeling.SetActive(true);
        yield return Wait.For(5);

        // The finish camera stays on behind the panel.
        g.Complete.SetActive(true);
        g.fuelfeeling.SetActive(false);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Complete11()
    {
        var g = GameRef;
        yield return Wait.For(2);

        // The controls stay on during this finish.
        g.drv_cam.SetActive(false);
        g.Camera1.SetActive(true);
        g.park2.SetActive(false);
        yield return Wait.For(4);

        g.drv_cam.SetActive(true);
        g.Camera1.SetActive(false);
        g.Complete.SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> CompleteL2()
    {
        var g = GameRef;
        yield return Wait.For(2);

        g.park3.SetActive(false);
        g.drv_cam.SetActive(false);
        g.Camera1.SetActive(true);
        g.Controller.SetActive(false);
        yield return Wait.For(4);

        g.drv_cam.SetActive(true);
        g.Camera1.SetActive(false);
        g.Complete.SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Complete3()
    {
        var g = GameRef;
        yield return Wait.For(2);

        g.Camera1.SetActive(true);
        g.drv_cam.SetActive(false);
        g.parkL4.SetActive(false);
        g.Controller.SetActive(false);
        yield return Wait.For(4);

        g.Camera1.SetActive(false);
        g.drv_cam.SetActive(true);
        g.Complete.SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Complete4()
    {
        var g = GameRef;
        yield return Wait.For(2);

        // The driving camera is never switched by this finish.
        g.Park4.SetActive(false);
        g.Controller.SetActive(false);
        g.Camera1.SetActive(true);
        yield return Wait.For(4);

        g.Camera1.SetActive(false);
        g.Complete.SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> CompleteL5()
    {
        var g = GameRef;
        yield return Wait.For(2);

        g.drv_cam.SetActive(false);
        g.Park5.SetActive(false);
        g.Controller.SetActive(false);
        g.Camera1.SetActive(true);
        yield return Wait.For(4);

        g.drv_cam.SetActive(true);
        g.Camera1.SetActive(false);
        g.Complete.SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> complete6()
    {
        var g = GameRef;
        yield return Wait.For(1);

        g.park6.SetActive(false);
        yield return Wait.For(1);

        g.Controller.SetActive(false);
        g.drv_cam.SetActive(false);
        g.CameraL6P.SetActive(true);
        yield return Wait.For(10);

        g.drv_cam.SetActive(true);
        g.CameraL6P.SetActive(false);
        g.Complete.SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Complete7()
    {
        var g = GameRef;
        yield return Wait.For(1);

        g.park7.SetActive(false);
        g.drv_cam.SetActive(false);
        g.cameraL71.SetActive(true);
        g.Controller.SetActive(false);
        yield return Wait.For(2);

        g.truckback.SetActive(false);
        g.raw21.SetActive(true);
        g.sandeffect.SetActive(true);
        yield return Wait.For(4);

        g.truckback.SetActive(true);
        g.raw21.SetActive(false);
        g.sandeffect.SetActive(false);
        g.drv_cam.SetActive(true);
        g.cameraL71.SetActive(false);
        g.Complete.SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Complete8()
    {
        var g = GameRef;
        yield return Wait.For(1);

        g.drv_cam.SetActive(false);
        g.Camera1.SetActive(true);
        g.park8.SetActive(false);
        g.Controller.SetActive(false);
        yield return Wait.For(4);

        g.smallbox.SetActive(false);
        g.drv_cam.SetActive(true);
        g.Camera1.SetActive(false);
        g.Complete.SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Complete9()
    {
        var g = GameRef;
        yield return Wait.For(1);

        g.drv_cam.SetActive(false);
        g.Camera1.SetActive(true);
        g.park9.SetActive(false);
        g.Controller.SetActive(false);
        yield return Wait.For(4);

        g.drv_cam.SetActive(true);
        g.Camera1.SetActive(false);
        g.Complete.SetActive(true);
        // This finish pays but marks no level completed.
        CompletionTail(writeLevelKey: false);
    }

    private IEnumerator<Wait> Complete10()
    {
        var g = GameRef;
        g.finih5L[Staging.Finish.Level10].SetActive(false);
        yield return Wait.For(1);

        g.drv_cam.SetActive(false);
        g.P2camera.SetActive(true);
        g.Controller.SetActive(false);
        yield return Wait.For(4);

        g.drv_cam.SetActive(true);
        g.P2camera.SetActive(false);
        g.Complete.SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Completel11() => SecondTruckFinish(1);

    private IEnumerator<Wait> Completel12() => SecondTruckFinish(2);

    private IEnumerator<Wait> Completel13() => SecondTruckFinish(3);

    private IEnumerator<Wait> Completel14() => SecondTruckFinish(4);

    /// <summary>The finish of level index 10 + finishIndex, from index 11 on: it hides finih5L[finishIndex].</summary>
    private IEnumerator<Wait> SecondTruckFinish(int finishIndex)
    {
        var g = GameRef;
        g.finih5L[finishIndex].SetActive(false);
        yield return Wait.For(1);

        g.Controller.SetActive(false);
        g.P2camera.SetActive(true);
        g.drv_cam.SetActive(false);
        yield return Wait.For(4);

        g.drv_cam.SetActive(true);
        g.P2camera.SetActive(false);
        g.Complete.SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    /// <summary>
    /// The end of every finish: menu music instead of the level's, the engine silenced, the level key of the
    /// current level index set, the reward text, the balance before the reward, then the reward paid. The balance
    /// is read and written in this one step, so two runs pay twice whatever their timing.
    /// </summary>
    private void CompletionTail(bool writeLevelKey)
    {
        var g = GameRef;
        var store = Engine.Services.Prefs;
        g.maimunusound.Play();
        g.Gamesound.Pause();
        VehicleOf(Object).MaxEngineVolume = 0f;
        if (writeLevelKey) store.SetInt(prefs.LevelKey(LEVELSELECTED.LevelNo), 1);
        GetCoins.Text = getcoins.ToString(RewardTextFormat, CultureInfo.CurrentCulture);
        comptotalcoins.Text = store.GetInt(prefs.TotalCash).ToString(CultureInfo.CurrentCulture);
        store.SetInt(prefs.TotalCash, prefs.AddCoins(store.GetInt(prefs.TotalCash), RewardCoins));
    }

    /// <summary>Ends one stage of a level and puts the truck at the start of the next; no panel, no reward.</summary>
    private IEnumerator<Wait> complete1()
    {
        var g = GameRef;
        yield return Wait.For(2);

        g.Park.SetActive(false);
        g.Controller.SetActive(false);
        g.Camera1.SetActive(true);
        g.drv_cam.SetActive(false);
        yield return Wait.For(4);

        g.Panelblack2.SetActive(true);
        yield return Wait.For(1);

        g.Panelblack2.SetActive(false);
        MoveTo(Object, g.getpostion[Staging.Spots.ParkingStop]);
        g.Camera1.SetActive(false);
        g.drv_cam.SetActive(true);
        g.barrel.SetActive(true);
        g.Controller.SetActive(true);
        SetTruckDrag(FreeDrag);
        g.Arrowa1.SetActive(false);
        g.Arrows2.SetActive(true);
    }

    /// <summary>Hides the checkpoint entered most recently, whichever that is when the wait ends.</summary>
    private IEnumerator<Wait> cheakpoint()
    {
        yield return Wait.For(CheckpointHideDelaySeconds);
        CheakPoint.SetActive(false);
    }

    /// <summary>Opens the failure panel; controls, cameras, drag and saved values stay as they are.</summary>
    private IEnumerator<Wait> faild()
    {
        var g = GameRef;
        // The truck's brakes go on at once and hold while the failure panel shows.
        VehicleOf(Object).HoldBrakes = true;
        yield return Wait.For(FailurePanelDelaySeconds);

        g.Faildp.SetActive(true);
        g.Gamesound.Pause();
        g.maimunusound.Play();
        VehicleOf(Object).MaxEngineVolume = 0f;
    }
}
