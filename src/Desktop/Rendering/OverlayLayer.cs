namespace Cargoway.Desktop.Rendering;

/// <summary>
/// The points in the draw order where overlays come in. A frame draws: the sky; the world, then
/// <see cref="World"/> overlays in the same 3D view; <see cref="AboveWorld"/>; the UI canvases;
/// <see cref="AboveCanvas"/> (captions, the driving widgets); <see cref="Promotions"/>; <see cref="Top"/>.
/// </summary>
public enum OverlayLayer
{
    /// <summary>In the world's 3D view, after its meshes (particles, markers).</summary>
    World,
    /// <summary>2D, over the world and beneath the UI.</summary>
    AboveWorld,
    /// <summary>2D, over the UI canvases: captions, on-screen driving controls.</summary>
    AboveCanvas,
    /// <summary>The promotion banners and the full-screen promotion.</summary>
    Promotions,
    /// <summary>Over everything (diagnostics).</summary>
    Top,
}
