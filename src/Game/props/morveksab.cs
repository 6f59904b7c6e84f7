using Cargoway.Platform.Scenes;
using Cargoway.Platform.Timing;
using static Cargoway.Game.SceneSlots;

namespace Cargoway.Game;

#pragma warning disable CS8981 // the scene binds to this all-lower-case class name

/// <summary>
/// On the companion who walks to the truck in the first level: a "door1" volume opens the door, the "start"
/// volume at the truck fades to black and, 2 s later, hands over to driving.
/// </summary>
public class morveksab : Component
{
    /// <summary>Seconds the black panel covers the hand-over.</summary>
    private const double HandOverFadeSeconds = 2;

    public GamePlay? PRef;

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (other.Tag == "door1") AnimatorOf(PRef.Assigned().door1.Assigned()).Enabled = true;
        if (other.Tag == "start")
        {
            PRef.Assigned().BlackP3.Assigned().SetActive(true);
            PRef.Assigned().getp.Assigned().SetActive(false);
            StartSequence(morvek1(), nameof(morvek1));
        }
    }

    private IEnumerator<Wait> morvek1()
    {
        yield return Wait.For(HandOverFadeSeconds);

        // This step runs to its end even when it hides the object that carries this component.
        PRef.Assigned().BlackP3.Assigned().SetActive(false);
        PRef.Assigned().ArrowL1.Assigned().SetActive(false);
        PRef.Assigned().ArrowL2.Assigned().SetActive(true);
        PRef.Assigned().morvekpaaji.Assigned().SetActive(false);
        PRef.Assigned().drv_cam.Assigned().SetActive(true);
        PRef.Assigned().morvekplyear.Assigned().SetActive(false);
        PRef.Assigned().StartEngine.Assigned().SetActive(true);
    }
}
