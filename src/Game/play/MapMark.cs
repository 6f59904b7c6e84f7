using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>
/// A place the map may point the driver to: a checkpoint still ahead (on the arch shown before it is passed) or a
/// bay's finish. It counts while its object is shown, so a passed checkpoint or a finished bay drops out by itself.
/// </summary>
public sealed class MapMark : Component
{
    protected override void OnActivated() => Engine.GetSystem<MapMarkSet>().Add(this);

    protected override void OnDeactivated() => Object.Engine?.TryGetSystem<MapMarkSet>()?.Remove(this);
}
