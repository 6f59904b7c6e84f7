using System.Diagnostics.CodeAnalysis;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>One laid-out UI object, in draw order: its object, its rectangle and the canvas it belongs to.</summary>
[SuppressMessage("Naming", "CA1720", Justification = "The element's scene object, named as on components.")]
public readonly record struct UiElement(SceneObject Object, UiRect Rect, Canvas Canvas);
