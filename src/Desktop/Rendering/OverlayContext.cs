using Cargoway.Platform.Hosting;
using Cargoway.Platform.Rendering;

namespace Cargoway.Desktop.Rendering;

/// <summary>A value, made afresh each frame at no cost to the heap. What an overlay may draw from: the engine's state, the window size in pixels, the font and the camera's view.</summary>
public readonly record struct OverlayContext(Engine Engine, int Width, int Height, FontSet Fonts, CameraView View);
