using Cargoway.Platform.Scenes;
using Cargoway.Platform.Timing;
using Cargoway.Platform.UI;
using static Cargoway.Game.SceneSlots;

namespace Cargoway.Game;

/// <summary>
/// The component on each of the player's trucks that turns contacts with tagged trigger volumes into game events:
/// finishes, checkpoints, the gate, snow, voices, mid-level cutscenes and failure zones. It reaches every scene
/// object through <see cref="GameRef"/> and owns none of them. Partial files: triggers, finishes, cutscenes.
/// </summary>
public partial class Player : Component
{
    /// <summary>Linear drag that brakes the truck to a stop at a finish or a cutscene.</summary>
    private const float BrakingDrag = 5f;
    /// <summary>Linear drag of a truck rolling freely.</summary>
    private const float FreeDrag = 0f;
    /// <summary>Linear drag that holds a parked truck in place.</summary>
    private const float ParkedDrag = 20f;

    public GamePlay? GameRef;
    /// <summary>The checkpoint volume entered most recently; empty until the first one.</summary>
    public SceneObject? CheakPoint;
    /// <summary>The coin balance before the reward, shown on the completion panel.</summary>
    public Label? comptotalcoins;
    /// <summary>The reward text shown on the completion panel.</summary>
    public Label? GetCoins;
    public Label? bar_coins;
    /// <summary>Set in the scene only; formatted into the reward text.</summary>
    public int getcoins;

    // The runs of the four cutscenes, so that their skip buttons can end them.
    private Sequence? _scene1Run;
    private Sequence? _scene2Run;
    private Sequence? _scene3Run;
    private Sequence? _scene4Run;

    // Ending a run that has already finished, or was never started, does nothing.
    internal void EndScene1() => _scene1Run?.Stop();
    internal void EndScene2() => _scene2Run?.Stop();
    internal void EndScene3() => _scene3Run?.Stop();
    internal void EndScene4() => _scene4Run?.Stop();

    /// <summary>Sets the linear drag of the truck that carries this component.</summary>
    private void SetTruckDrag(float drag) => RigidBodyOf(Object).Drag = drag;
}
