using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>
/// The light of one place, set when the place is shown: its sky, ambient colours, fog colour and the sun's colour and
/// strength (the highway lies at dusk). Nothing else is touched, so the cabin's day and night buttons still switch
/// the whole scene to day or night afterwards.
/// </summary>
public class PlaceLighting : Component
{
    public Material? Sky;
    public Light? Sun;
    public Rgba SunColor = Rgba.White;
    public float SunIntensity = 1f;
    public Rgba AmbientSky = Rgba.White;
    public Rgba AmbientEquator = Rgba.White;
    public Rgba AmbientGround = Rgba.White;
    public Rgba FogColor = Rgba.White;

    protected override void OnActivated()
    {
        // Activation while the scene is still being put together (before it is current) has nothing to light yet;
        // the gameplay scene shows its level groups from its start handler, when it is current.
        if (Object.Engine?.CurrentScene?.Environment is not { } environment) return;
        if (Sky is not null) environment.SkyMaterial = Sky;
        environment.AmbientSky = AmbientSky;
        environment.AmbientEquator = AmbientEquator;
        environment.AmbientGround = AmbientGround;
        environment.FogColor = FogColor;
        if (Sun is null) return;
        Sun.Color = SunColor;
        Sun.Intensity = SunIntensity;
    }
}
