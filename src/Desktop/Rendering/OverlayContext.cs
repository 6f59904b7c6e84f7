using Cargoway.Platform.Hosting;
using Cargoway.Platform.Rendering;

namespace Cargoway.Desktop.Rendering;

/// <summary>What an overlay may draw from: the engine's state, the window size in pixels, the font and the camera's view.</summary>
public sealed record OverlayContext(Engine Engine, int Width, int Height, FontSet Fonts, CameraView View);
