using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>A filled rectangle on the canvas: a panel's backdrop, a button's face, a marker.</summary>
public sealed class Image : Component
{
    public Rgba Color = new(0.1f, 0.12f, 0.16f, 0.85f);

    /// <summary>Rounded corners, in canvas units.</summary>
    public float CornerRadius;

    /// <summary>Takes the pointer: a click on it never reaches what lies beneath.</summary>
    public bool BlocksPointer = true;
}
