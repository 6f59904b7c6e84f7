#nullable disable
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Timing;
using static Cargoway.Game.SceneLookup;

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

    public GamePlay PRef;

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (other.Tag == "door1") AnimatorOf(PRef.door1).Enabled = true;
        if (other.Tag == "start")
        {
            PRef.BlackP3.SetActive(true);
            PRef.getp.SetActive(false);
            StartSequence(nameof(morvek1));
        }
    }

    private IEnumerator<Wait> morvek1()
    {
        yield return Wait.For(HandOverFadeSeconds);

        // This step runs to its end even when it hides the object that carries this component.
        PRef.BlackP3.SetActive(false);
        PRef.ArrowL1.SetActive(false);
        PRef.ArrowL2.SetActive(true);
        PRef.morvekpaaji.SetActive(false);
        PRef.drv_cam.SetActive(true);
        PRef.morvekplyear.SetActive(false);
        PRef.StartEngine.SetActive(true);
    }
}
