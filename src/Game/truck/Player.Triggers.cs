using Cargoway.Platform.Scenes;
using static Cargoway.Game.SceneSlots;

namespace Cargoway.Game;

// What the truck does when it enters or leaves a tagged volume. Every test is made on every contact, in this
// order, and none excludes another. Tags compare exactly, letter case included. A volume destroyed here goes
// only at the end of the frame, so the later tests of the same call can still read its tag.
public partial class Player
{
    protected override void OnTriggerEntered(SceneObject other)
    {
        var g = GameRef.Assigned();
        if (other.Tag == "snow") g.snowfall.Assigned().SetActive(true);
        if (other.Tag == "door2") AnimatorOf(g.door2.Assigned()).Enabled = true;
        if (other.Tag == "scne1")
        {
            SetTruckDrag(BrakingDrag);
            other.Destroy();
            _scene1Run = StartSequence(Scene1(), nameof(Scene1));
        }
        if (other.Tag == "scne2")
        {
            SetTruckDrag(BrakingDrag);
            other.Destroy();
            _scene2Run = StartSequence(Scene2(), nameof(Scene2));
        }
        if (other.Tag == "scne3")
        {
            SetTruckDrag(BrakingDrag);
            other.Destroy();
            _scene3Run = StartSequence(Scene3(), nameof(Scene3));
        }
        if (other.Tag == "scne4")
        {
            SetTruckDrag(BrakingDrag);
            other.Destroy();
            _scene4Run = StartSequence(Scene4(), nameof(Scene4));
        }
        if (other.Tag == "jet")
        {
            SetTruckDrag(FreeDrag);
            other.Destroy();
            StartSequence(Jet1(), nameof(Jet1));
        }
        if (other.Tag == "Complete") { SetTruckDrag(BrakingDrag); StartSequence(complete(), nameof(complete)); }
        if (other.Tag == "Complete1") { SetTruckDrag(BrakingDrag); StartSequence(complete1(), nameof(complete1)); }
        if (other.Tag == "Complete11") { SetTruckDrag(BrakingDrag); StartSequence(Complete11(), nameof(Complete11)); }
        if (other.Tag == "CompleteL2") { SetTruckDrag(BrakingDrag); StartSequence(CompleteL2(), nameof(CompleteL2)); }
        if (other.Tag == "Complete3") { SetTruckDrag(BrakingDrag); StartSequence(Complete3(), nameof(Complete3)); }
        if (other.Tag == "Complete4") { SetTruckDrag(BrakingDrag); StartSequence(Complete4(), nameof(Complete4)); }
        if (other.Tag == "getpstion4") { SetTruckDrag(BrakingDrag); StartSequence(getpstion4(), nameof(getpstion4)); }
        if (other.Tag == "CompleteL5") { SetTruckDrag(BrakingDrag); StartSequence(CompleteL5(), nameof(CompleteL5)); }
        if (other.Tag == "complete6") { SetTruckDrag(BrakingDrag); StartSequence(complete6(), nameof(complete6)); }
        if (other.Tag == "Complete7") { SetTruckDrag(BrakingDrag); StartSequence(Complete7(), nameof(Complete7)); }
        if (other.Tag == "Complete8") { SetTruckDrag(BrakingDrag); StartSequence(Complete8(), nameof(Complete8)); }
        if (other.Tag == "Complete9") { SetTruckDrag(BrakingDrag); StartSequence(Complete9(), nameof(Complete9)); }
        if (other.Tag == "Complete10") { SetTruckDrag(BrakingDrag); StartSequence(Complete10(), nameof(Complete10)); }
        // The finish of level index 11 has a tag of its own, so that one volume never starts two finishes.
        if (other.Tag == "Completel11") { SetTruckDrag(BrakingDrag); StartSequence(Completel11(), nameof(Completel11)); }
        if (other.Tag == "Complete12") { SetTruckDrag(BrakingDrag); StartSequence(Completel12(), nameof(Completel12)); }
        if (other.Tag == "Complete13") { SetTruckDrag(BrakingDrag); StartSequence(Completel13(), nameof(Completel13)); }
        if (other.Tag == "Complete14") { SetTruckDrag(BrakingDrag); StartSequence(Completel14(), nameof(Completel14)); }
        if (other.Tag == "CheckPoint")
        {
            other.GetChild(0).SetActive(false);
            other.GetChild(1).SetActive(true);
            CheakPoint = other;
            StartSequence(cheakpoint(), nameof(cheakpoint));
        }
        if (other.Tag == "gate")
        {
            var barrierAnimator = AnimatorOf(g.barrier.Assigned());
            barrierAnimator.SetBool("open", true);
            barrierAnimator.SetBool("close", false);
        }
        if (other.Tag == "Voice1") g.levelvoice.At(Staging.LevelVoice.Voice1).Play();
        if (other.Tag == "Voice2") g.levelvoice.At(Staging.LevelVoice.Voice2).Play();
        if (other.Tag == "Voice3") g.levelvoice.At(Staging.LevelVoice.Voice3).Play();
        if (other.Tag == "sorag") g.mixvoice.At(Staging.Mix.SoragZone).Play();
        if (other.Tag == "fail") StartSequence(faild(), nameof(faild));
    }

    // Leaving undoes the gate, the snow and the "sorag" sound, whatever other volumes the truck is still in.
    protected override void OnTriggerExited(SceneObject other)
    {
        var g = GameRef.Assigned();
        if (other.Tag == "gate")
        {
            var barrierAnimator = AnimatorOf(g.barrier.Assigned());
            barrierAnimator.SetBool("open", false);
            barrierAnimator.SetBool("close", true);
        }
        if (other.Tag == "snow") g.snowfall.Assigned().SetActive(false);
        if (other.Tag == "sorag") g.mixvoice.At(Staging.Mix.SoragZone).Pause();
    }

    /// <summary>Holds both trucks in place: this one, then the second truck whether or not it is driven.</summary>
    public void parkon()
    {
        SetTruckDrag(ParkedDrag);
        RigidBodyOf(GameRef.Assigned().TruckPlayer2.Assigned()).Drag = ParkedDrag;
    }

    public void parkof()
    {
        SetTruckDrag(FreeDrag);
        RigidBodyOf(GameRef.Assigned().TruckPlayer2.Assigned()).Drag = FreeDrag;
    }
}
