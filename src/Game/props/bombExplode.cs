using System.Numerics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Timing;

namespace Cargoway.Game;

/// <summary>An explosive hazard: the truck touching it leaves an explosion behind and removes the hazard.</summary>
public class bombExplode : Component
{
    /// <summary>Seconds the blast sound object stays on after the explosion.</summary>
    private const double BlastSoundSeconds = 0.3;
    private const string TruckTag = "Player";

    /// <summary>The explosion effect to copy; the copy removes itself.</summary>
    public SceneObject? bombExp;
    /// <summary>Sounds the blast while it is active.</summary>
    public SceneObject? BlastSound;

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (other.Tag != TruckTag) return;
        Engine.Instantiate(bombExp.Assigned(), Object.Position, Quaternion.Identity);
        BlastSound.Assigned().SetActive(true);
        // Not owned by this component: the hazard goes at the end of this frame, the sound must still stop.
        Engine.Sequences.Start(soundOFF(), null, nameof(soundOFF));
        Object.Destroy();
    }

    private IEnumerator<Wait> soundOFF()
    {
        yield return Wait.For(BlastSoundSeconds);
        BlastSound.Assigned().SetActive(false);
    }
}
