using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// A top-down map of the roads around <see cref="Centre"/>, turned so that the centre's heading points up, with a
/// marker at <see cref="Target"/> (on the map's edge, pointing the way, when it lies beyond). The backend draws it in a
/// corner clear of the controls and buttons while <see cref="Shown"/> and its camera is the one being drawn.
/// </summary>
public sealed class MapView : Component
{
    public bool Shown = true;
    /// <summary>The camera the map is seen with (the driving camera); null: with any camera.</summary>
    public SceneObject? ShownWith;
    public SceneObject? Centre;
    public SceneObject? Target;
    /// <summary>Metres from the centre to the map's edge.</summary>
    public float RadiusMetres = 110f;

    public bool IsVisible(Camera? drawn)
        => Shown && IsActiveAndEnabled && Centre is { ActiveInHierarchy: true } && (ShownWith is null || drawn?.Object == ShownWith);

    protected internal override void OnActivated() => Engine.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDeactivated() => Object.Engine?.TryGetSystem<RenderWorld>()?.Remove(this);
}
