namespace Cargoway.Platform.Rendering;

/// <summary>The generated shapes a mesh renderer can draw. Each is one unit across, centred on its object.</summary>
public enum PrimitiveKind
{
    /// <summary>A box of 1 x 1 x 1.</summary>
    Box,
    /// <summary>An upright cylinder, diameter 1, height 1, axis along local Y.</summary>
    Cylinder,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A flat square of 1 x 1 in the local XZ plane, facing local +Y.</summary>
    Plane,
    /// <summary>An upright cone, base diameter 1 at y = -0.5, tip at y = +0.5.</summary>
    Cone,
}
