using System.Globalization;
using System.Runtime.InteropServices;
using Cargoway.Platform.Timing;
using static Cargoway.Game.SceneSlots;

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
        var g = GameRef.Assigned();
        yield return Wait.For(2);

        g.Arrowchakp.Assigned().SetActive(false);
        g.Controller.Assigned().SetActive(false);
        g.truckanim_cam.Assigned().SetActive(true);
        g.drv_cam.Assigned().SetActive(false);
        yield return Wait.For(3);

        g.fuelfeeling.Assigned().SetActive(true);
        yield return Wait.For(5);

        // The finish camera stays on behind the panel.
        g.Complete.Assigned().SetActive(true);
        g.fuelfeeling.Assigned().SetActive(false);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Complete11()
    {
        var g = GameRef.Assigned();
        yield return Wait.For(2);

        // The controls stay on during this finish.
        g.drv_cam.Assigned().SetActive(false);
        g.Camera1.Assigned().SetActive(true);
        g.park2.Assigned().SetActive(false);
        yield return Wait.For(4);

        g.drv_cam.Assigned().SetActive(true);
        g.Camera1.Assigned().SetActive(false);
        g.Complete.Assigned().SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> CompleteL2()
    {
        var g = GameRef.Assigned();
        yield return Wait.For(2);

        g.park3.Assigned().SetActive(false);
        g.drv_cam.Assigned().SetActive(false);
        g.Camera1.Assigned().SetActive(true);
        g.Controller.Assigned().SetActive(false);
        yield return Wait.For(4);

        g.drv_cam.Assigned().SetActive(true);
        g.Camera1.Assigned().SetActive(false);
        g.Complete.Assigned().SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Complete3()
    {
        var g = GameRef.Assigned();
        yield return Wait.For(2);

        g.Camera1.Assigned().SetActive(true);
        g.drv_cam.Assigned().SetActive(false);
        g.parkL4.Assigned().SetActive(false);
        g.Controller.Assigned().SetActive(false);
        yield return Wait.For(4);

        g.Camera1.Assigned().SetActive(false);
        g.drv_cam.Assigned().SetActive(true);
        g.Complete.Assigned().SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Complete4()
    {
        var g = GameRef.Assigned();
        yield return Wait.For(2);

        // The driving camera is never switched by this finish.
        g.Park4.Assigned().SetActive(false);
        g.Controller.Assigned().SetActive(false);
        g.Camera1.Assigned().SetActive(true);
        yield return Wait.For(4);

        g.Camera1.Assigned().SetActive(false);
        g.Complete.Assigned().SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> CompleteL5()
    {
        var g = GameRef.Assigned();
        yield return Wait.For(2);

        g.drv_cam.Assigned().SetActive(false);
        g.Park5.Assigned().SetActive(false);
        g.Controller.Assigned().SetActive(false);
        g.Camera1.Assigned().SetActive(true);
        yield return Wait.For(4);

        g.drv_cam.Assigned().SetActive(true);
        g.Camera1.Assigned().SetActive(false);
        g.Complete.Assigned().SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> complete6()
    {
        var g = GameRef.Assigned();
        yield return Wait.For(1);

        g.park6.Assigned().SetActive(false);
        yield return Wait.For(1);

        g.Controller.Assigned().SetActive(false);
        g.drv_cam.Assigned().SetActive(false);
        g.CameraL6P.Assigned().SetActive(true);
        yield return Wait.For(10);

        g.drv_cam.Assigned().SetActive(true);
        g.CameraL6P.Assigned().SetActive(false);
        g.Complete.Assigned().SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Complete7()
    {
        var g = GameRef.Assigned();
        yield return Wait.For(1);

        g.park7.Assigned().SetActive(false);
        g.drv_cam.Assigned().SetActive(false);
        g.cameraL71.Assigned().SetActive(true);
        g.Controller.Assigned().SetActive(false);
        yield return Wait.For(2);

        g.truckback.Assigned().SetActive(false);
        g.raw21.Assigned().SetActive(true);
        g.sandeffect.Assigned().SetActive(true);
        yield return Wait.For(4);

        g.truckback.Assigned().SetActive(true);
        g.raw21.Assigned().SetActive(false);
        g.sandeffect.Assigned().SetActive(false);
        g.drv_cam.Assigned().SetActive(true);
        g.cameraL71.Assigned().SetActive(false);
        g.Complete.Assigned().SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Complete8()
    {
        var g = GameRef.Assigned();
        yield return Wait.For(1);

        g.drv_cam.Assigned().SetActive(false);
        g.Camera1.Assigned().SetActive(true);
        g.park8.Assigned().SetActive(false);
        g.Controller.Assigned().SetActive(false);
        yield return Wait.For(4);

        g.smallbox.Assigned().SetActive(false);
        g.drv_cam.Assigned().SetActive(true);
        g.Camera1.Assigned().SetActive(false);
        g.Complete.Assigned().SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Complete9()
    {
        var g = GameRef.Assigned();
        yield return Wait.For(1);

        g.drv_cam.Assigned().SetActive(false);
        g.Camera1.Assigned().SetActive(true);
        g.park9.Assigned().SetActive(false);
        g.Controller.Assigned().SetActive(false);
        yield return Wait.For(4);

        g.drv_cam.Assigned().SetActive(true);
        g.Camera1.Assigned().SetActive(false);
        g.Complete.Assigned().SetActive(true);
        // This finish pays but marks no level completed.
        CompletionTail(writeLevelKey: false);
    }

    private IEnumerator<Wait> Complete10()
    {
        var g = GameRef.Assigned();
        g.finih5L.At(Staging.Finish.Level10).SetActive(false);
        yield return Wait.For(1);

        g.drv_cam.Assigned().SetActive(false);
        g.P2camera.Assigned().SetActive(true);
        g.Controller.Assigned().SetActive(false);
        yield return Wait.For(4);

        g.drv_cam.Assigned().SetActive(true);
        g.P2camera.Assigned().SetActive(false);
        g.Complete.Assigned().SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    private IEnumerator<Wait> Completel11() => SecondTruckFinish(1);

    private IEnumerator<Wait> Completel12() => SecondTruckFinish(2);

    private IEnumerator<Wait> Completel13() => SecondTruckFinish(3);

    private IEnumerator<Wait> Completel14() => SecondTruckFinish(4);

    /// <summary>The finish of level index 10 + finishIndex, from index 11 on: it hides finih5L.At(finishIndex).</summary>
    private IEnumerator<Wait> SecondTruckFinish(int finishIndex)
    {
        var g = GameRef.Assigned();
        g.finih5L.At(finishIndex).SetActive(false);
        yield return Wait.For(1);

        g.Controller.Assigned().SetActive(false);
        g.P2camera.Assigned().SetActive(true);
        g.drv_cam.Assigned().SetActive(false);
        yield return Wait.For(4);

        g.drv_cam.Assigned().SetActive(true);
        g.P2camera.Assigned().SetActive(false);
        g.Complete.Assigned().SetActive(true);
        CompletionTail(writeLevelKey: true);
    }

    /// <summary>
    /// The end of every finish: menu music instead of the level's, the engine silenced, the level key of the
    /// current level index set, the reward text, the balance before the reward, then the reward paid. The balance
    /// is read and written in this one step, so two runs pay twice whatever their timing. The level key, the reward and
    /// the parking grade, when it beats the level's best, are saved in one write: a crash never leaves a level
    /// completed and unpaid, or graded and not completed.
    /// </summary>
    private void CompletionTail(bool writeLevelKey)
    {
        var g = GameRef.Assigned();
        var store = Engine.Services.Prefs;
        int level = LEVELSELECTED.LevelNo;
        g.maimunusound.Assigned().Play();
        g.Gamesound.Assigned().Pause();
        VehicleOf(Object).MaxEngineVolume = 0f;
        GetCoins.Assigned().Text = getcoins.ToString(RewardTextFormat, CultureInfo.CurrentCulture);
        int balance = store.GetInt(prefs.TotalCash);
        comptotalcoins.Assigned().Text = balance.ToString(CultureInfo.CurrentCulture);
        // The panel has just opened on the stop it graded; 0 stars after a finish with no bay never raises a grade.
        int stars = g.Complete.Assigned().GetComponent<ParkingGradePanel>()?.GradedStars ?? 0;
        var grade = BestGrades.Raised(store, level, stars);
        var values = new List<(string Key, int Value)>(3) { (prefs.TotalCash, prefs.AddCoins(balance, RewardCoins)) };
        if (writeLevelKey) values.Insert(0, (prefs.LevelKey(level), prefs.LevelCompleted));
        if (grade is { } raised) values.Add(raised);
        store.SetInts(CollectionsMarshal.AsSpan(values));
    }

    /// <summary>Ends one stage of a level and puts the truck at the start of the next; no panel, no reward.</summary>
    private IEnumerator<Wait> complete1()
    {
        var g = GameRef.Assigned();
        yield return Wait.For(2);

        g.Park.Assigned().SetActive(false);
        g.Controller.Assigned().SetActive(false);
        g.Camera1.Assigned().SetActive(true);
        g.drv_cam.Assigned().SetActive(false);
        yield return Wait.For(4);

        g.Panelblack2.Assigned().SetActive(true);
        yield return Wait.For(1);

        g.Panelblack2.Assigned().SetActive(false);
        MoveTo(Object, g.getpostion.At(Staging.Spots.ParkingStop));
        g.Camera1.Assigned().SetActive(false);
        g.drv_cam.Assigned().SetActive(true);
        g.barrel.Assigned().SetActive(true);
        g.Controller.Assigned().SetActive(true);
        SetTruckDrag(FreeDrag);
        g.Arrowa1.Assigned().SetActive(false);
        g.Arrows2.Assigned().SetActive(true);
    }

    /// <summary>Hides the checkpoint entered most recently, whichever that is when the wait ends.</summary>
    private IEnumerator<Wait> cheakpoint()
    {
        yield return Wait.For(CheckpointHideDelaySeconds);
        CheakPoint.Assigned().SetActive(false);
    }

    /// <summary>Opens the failure panel; controls, cameras, drag and saved values stay as they are.</summary>
    private IEnumerator<Wait> faild()
    {
        // The truck's brakes go on at once and hold while the failure panel shows.
        VehicleOf(Object).HoldBrakes = true;
        var g = GameRef.Assigned();
        yield return Wait.For(FailurePanelDelaySeconds);

        g.Faildp.Assigned().SetActive(true);
        g.Gamesound.Assigned().Pause();
        g.maimunusound.Assigned().Play();
        VehicleOf(Object).MaxEngineVolume = 0f;
    }
}
