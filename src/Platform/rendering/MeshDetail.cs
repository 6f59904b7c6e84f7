namespace Cargoway.Platform.Rendering;

/// <summary>How finely a round primitive is built: close up, or for a primitive only a few pixels across.</summary>
public enum MeshDetail { Near, Far }
