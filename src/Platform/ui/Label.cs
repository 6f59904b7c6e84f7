using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>A text label on the canvas, drawn inside its object's rectangle.</summary>
public sealed class Label : Component
{
    public string Text = "";
    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize = 28f;
    public Rgba Color = Rgba.White;
    public TextAlignment Alignment = TextAlignment.Center;
}
