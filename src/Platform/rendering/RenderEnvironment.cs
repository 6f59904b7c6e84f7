namespace Cargoway.Platform.Rendering;

/// <summary>
/// The lighting settings of a scene: the sky material, hemispheric ambient colours and exponential fog.
/// A change shows in the next drawn frame.
/// </summary>
public sealed class RenderEnvironment
{
    public Material? SkyMaterial { get; set; }
    public Rgba AmbientSky { get; set; } = new(0.6f, 0.75f, 0.9f);
    public Rgba AmbientEquator { get; set; } = new(0.5f, 0.5f, 0.5f);
    public Rgba AmbientGround { get; set; } = new(0.3f, 0.28f, 0.25f);
    public bool FogEnabled { get; set; }
    public Rgba FogColor { get; set; } = new(0.75f, 0.8f, 0.85f);
    /// <summary>Exponential-squared fog density per metre.</summary>
    public float FogDensity { get; set; } = 0.002f;
}
