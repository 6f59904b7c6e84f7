namespace Cargoway.Platform.Rendering;

/// <summary>Which side of the vehicle a rear mirror sits on, and so which top corner of the screen shows it.</summary>
public enum MirrorSide
{
    Left,
    Right,
}
