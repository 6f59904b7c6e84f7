using Cargoway.Platform.Rendering;
using Cargoway.Platform.Timing;
using static Cargoway.Game.SceneLookup;

namespace Cargoway.Game;

// The cabin row: engine start, horns, music, mirrors, fans, indicators, brake lights, day and night sky,
// the control mode and the advert button. Each handler acts at once; only the engine start runs a sequence.
public partial class GamePlay
{
    /// <summary>Seconds the engine-start sound plays before the music takes over.</summary>
    private const double EngineStartSoundSeconds = 4;

    // Day preset (float colours, 0 to 1).
    private static readonly Rgba DayAmbientSky = new(0.5968f, 0.8313f, 0.8313f, 1f);
    private static readonly Rgba DayAmbientGround = new(1f, 1f, 1f, 1f);
    private static readonly Rgba DayAmbientEquator = new(1f, 1f, 1f, 1f);
    private static readonly Rgba DayLightColor = Rgba.FromBytes(255, 247, 213, 255);
    private const float DayLightIntensity = 1f;

    // Night preset.
    private static readonly Rgba NightAmbientSky = new(0.1686f, 0.1686f, 0.1686f, 1f);
    private static readonly Rgba NightAmbientGround = new(0.1137f, 0.1137f, 0.1137f, 1f);
    private static readonly Rgba NightAmbientEquator = new(0.4823f, 0.4588f, 0.4588f, 1f);
    private static readonly Rgba NightFogColor = Rgba.FromBytes(29, 29, 29, 255);
    /// <summary>Exponential fog density per metre at night.</summary>
    private const float NightFogDensity = 0.005f;
    private static readonly Rgba NightLightColor = Rgba.FromBytes(202, 202, 202, 255);
    private const float NightLightIntensity = 0.5f;

    public void horon1() => mixvoice[Staging.Mix.AirHorn].Play();

    public void horon2() => mixvoice[Staging.Mix.TrainHorn].Play();

    public void StartE()
    {
        Controller.SetActive(true);
        StartEngine.SetActive(false);
        StartSequence(nameof(sound));
    }

    public void soundon() => Gamesound.Play();

    public void soundOf() => Gamesound.Pause();

    public void haron() => truck_horn.Play();

    /// <summary>Day sky. The fog is left as it is, so after the night sky it stays on.</summary>
    public void sky1()
    {
        var environment = Engine.CurrentScene!.Environment;
        environment.SkyMaterial = skybox1;
        environment.AmbientSky = DayAmbientSky;
        environment.AmbientGround = DayAmbientGround;
        environment.AmbientEquator = DayAmbientEquator;
        D_Lit.Color = DayLightColor;
        D_Lit.Intensity = DayLightIntensity;
        YELLOWLIGHTS.SetActive(false);
    }

    public void sky2()
    {
        var environment = Engine.CurrentScene!.Environment;
        environment.SkyMaterial = skybox2;
        environment.AmbientSky = NightAmbientSky;
        environment.AmbientGround = NightAmbientGround;
        environment.AmbientEquator = NightAmbientEquator;
        environment.FogEnabled = true;
        environment.FogColor = NightFogColor;
        environment.FogDensity = NightFogDensity;
        D_Lit.Color = NightLightColor;
        D_Lit.Intensity = NightLightIntensity;
        YELLOWLIGHTS.SetActive(true);
    }

    public void miroron()
    {
        mirar.SetActive(true);
        mirar2.SetActive(true);
    }

    public void mirorof()
    {
        mirar.SetActive(false);
        mirar2.SetActive(false);
    }

    public void fanbon()
    {
        AnimatorOf(fan).Enabled = true;
        AnimatorOf(fan2).Enabled = true;
    }

    public void fanbof()
    {
        AnimatorOf(fan).Enabled = false;
        AnimatorOf(fan2).Enabled = false;
    }

    // The right-indicator button lights the left-hand objects and the other way round, as the cabin is wired.
    public void IndR()
    {
        IndiactorsR.SetActive(false);
        IndiactorsL.SetActive(true);
    }

    public void IndL()
    {
        IndiactorsR.SetActive(true);
        IndiactorsL.SetActive(false);
    }

    public void Emrgencey()
    {
        IndiactorsR.SetActive(true);
        IndiactorsL.SetActive(true);
    }

    public void emrny1()
    {
        IndiactorsR.SetActive(false);
        IndiactorsL.SetActive(false);
    }

    /// <summary>The AD button: a full-screen promotion, with the game held beneath it until it closes.</summary>
    public void wife()
    {
        if (Engine.Services.Ads is not { } ads) return;
        ads.ShowFullScreenAdvert();
        Engine.HoldWhile(() => ads.FullScreenAdvertShowing);
    }

    /// <summary>Saves the steering wheel for the next levels; the mode markers change only at the next level start.</summary>
    public void SteeringControl() => ControlChoice.Store(Engine, prefs.SteeringWheel);

    public void ScreenTouch() => ControlChoice.Store(Engine, prefs.TouchButtons);

    private IEnumerator<Wait> sound()
    {
        enginesound.Play();
        yield return Wait.For(EngineStartSoundSeconds);

        enginesound.Pause();
        Gamesound.Play();
    }

    public void UP()
    {
        BREAKLIGHT.SetActive(false);
        BREAKLIGHT2.SetActive(false);
    }

    public void dOWN()
    {
        BREAKLIGHT.SetActive(true);
        BREAKLIGHT2.SetActive(true);
    }

    public void Musicon() => Gamesound.Play();

    public void Musicof() => Gamesound.Pause();

    public void Mainmusicon() => maimunusound.Play();

    public void MainmusicOfn() => maimunusound.Pause();
}
