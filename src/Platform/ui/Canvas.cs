using System.Numerics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>
/// The root of a UI tree drawn over the world. Its <see cref="CanvasScaler"/> on the same object, if any, maps
/// reference units to pixels; without one, a unit is a pixel. Canvases draw in scene order (objects kept across
/// loads first), and inside a canvas children draw after, so above, their parents.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>After layout: window pixels per canvas unit.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>After layout: the whole window in canvas units.</summary>
    public Vector2 Size { get; internal set; }

    protected internal override void OnActivated() => Engine.GetSystem<UiSystem>().Add(this);

    protected internal override void OnDeactivated() => Object.Engine?.TryGetSystem<UiSystem>()?.Remove(this);
}
