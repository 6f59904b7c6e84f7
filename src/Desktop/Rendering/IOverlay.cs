namespace Cargoway.Desktop.Rendering;

/// <summary>Something drawn at one point of every frame's draw order, from the engine's state (see <see cref="OverlayLayer"/>).</summary>
public interface IOverlay
{
    OverlayLayer Layer { get; }

    void Draw(OverlayContext context);
}
