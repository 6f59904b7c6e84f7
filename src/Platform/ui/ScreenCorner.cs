/*
 * Names the region corner from which ClearPlacement.NearCorner measures a candidate's distance.
 */
namespace Cargoway.Platform.UI;

public enum ScreenCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
