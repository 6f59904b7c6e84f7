using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Desktop.Showroom;

/// <summary>
/// The showroom's day and night buttons: the same lighting the game's day and night skies use, so the showroom
/// shows what the renderer makes of them. Night leaves the fog on; day leaves the fog as it finds it.
/// </summary>
public sealed class ShowroomLighting : Component
{
    public Material? DaySky;
    public Material? NightSky;
    public Light? Sun;
    /// <summary>Street lamps that glow at night.</summary>
    public SceneObject? Lamps;

    public void Day()
    {
        var env = Engine.CurrentScene!.Environment;
        env.SkyMaterial = DaySky;
        env.AmbientSky = new Rgba(0.5968f, 0.8313f, 0.8313f, 1);
        env.AmbientGround = new Rgba(1, 1, 1, 1);
        env.AmbientEquator = new Rgba(1, 1, 1, 1);
        Sun!.Color = Rgba.FromBytes(255, 247, 213);
        Sun.Intensity = 1f;
        Lamps?.SetActive(false);
    }

    public void Night()
    {
        var env = Engine.CurrentScene!.Environment;
        env.SkyMaterial = NightSky;
        env.AmbientSky = new Rgba(0.1686f, 0.1686f, 0.1686f, 1);
        env.AmbientGround = new Rgba(0.1137f, 0.1137f, 0.1137f, 1);
        env.AmbientEquator = new Rgba(0.4823f, 0.4588f, 0.4588f, 1);
        env.FogEnabled = true;
        env.FogColor = Rgba.FromBytes(29, 29, 29);
        env.FogDensity = 0.005f;
        Sun!.Color = Rgba.FromBytes(202, 202, 202);
        Sun.Intensity = 0.5f;
        Lamps?.SetActive(true);
    }
}
