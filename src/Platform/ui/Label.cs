using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>A text label on the canvas.</summary>
public sealed class Label : Component
{
    public string Text = "";
    public float FontSize = 28f;
    public Rgba Color = Rgba.White;
}
