using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>One laid-out UI object, in draw order: its object, its rectangle and the canvas it belongs to.</summary>
public readonly record struct UiElement(SceneObject Object, UiRect Rect, Canvas Canvas);
