namespace Cargoway.Platform.Physics;

/// <summary>How a rigid body moves.</summary>
public enum BodyKind
{
    /// <summary>Moved by forces and collisions (trucks, the walking figure, loose props); writes its pose back to its object.</summary>
    Dynamic,
    /// <summary>Follows its object's transform (figures moved along paths); pushes dynamic bodies, is never pushed.</summary>
    Kinematic,
    /// <summary>Never moves while in the world (walls, buildings, kerbs, fences, a closed barrier).</summary>
    Static,
}
