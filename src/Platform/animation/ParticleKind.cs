namespace Cargoway.Platform.Animation;

/// <summary>The look and motion of a particle effect; each kind has its own colours, sizes and movement.</summary>
public enum ParticleKind { Snow, Sand, Dust, Explosion }
