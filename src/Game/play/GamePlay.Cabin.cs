using Cargoway.Platform.Rendering;
using Cargoway.Platform.Timing;
using static Cargoway.Game.SceneSlots;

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

    public void horon1() => mixvoice.At(Staging.Mix.AirHorn).Play();

    public void horon2() => mixvoice.At(Staging.Mix.TrainHorn).Play();

    public void StartE()
    {
        Controller.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(false);
        StartSequence(sound(), nameof(sound));
    }

    public void soundon() => Gamesound.Assigned().Play();

    public void soundOf() => Gamesound.Assigned().Pause();

    public void haron() => truck_horn.Assigned().Play();

    /// <summary>Day sky. The fog is left as it is, so after the night sky it stays on.</summary>
    public void sky1()
    {
        var environment = Engine.CurrentScene!.Environment;
        environment.SkyMaterial = skybox1;
        environment.AmbientSky = DayAmbientSky;
        environment.AmbientGround = DayAmbientGround;
        environment.AmbientEquator = DayAmbientEquator;
        D_Lit.Assigned().Color = DayLightColor;
        D_Lit.Assigned().Intensity = DayLightIntensity;
        YELLOWLIGHTS.Assigned().SetActive(false);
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
        D_Lit.Assigned().Color = NightLightColor;
        D_Lit.Assigned().Intensity = NightLightIntensity;
        YELLOWLIGHTS.Assigned().SetActive(true);
    }

    public void miroron()
    {
        mirar.Assigned().SetActive(true);
        mirar2.Assigned().SetActive(true);
    }

    public void mirorof()
    {
        mirar.Assigned().SetActive(false);
        mirar2.Assigned().SetActive(false);
    }

    public void fanbon()
    {
        AnimatorOf(fan.Assigned()).Enabled = true;
        AnimatorOf(fan2.Assigned()).Enabled = true;
    }

    public void fanbof()
    {
        AnimatorOf(fan.Assigned()).Enabled = false;
        AnimatorOf(fan2.Assigned()).Enabled = false;
    }

    // The right-indicator button lights the left-hand objects and the other way round, as the cabin is wired.
    public void IndR()
    {
        IndiactorsR.Assigned().SetActive(false);
        IndiactorsL.Assigned().SetActive(true);
    }

    public void IndL()
    {
        IndiactorsR.Assigned().SetActive(true);
        IndiactorsL.Assigned().SetActive(false);
    }

    public void Emrgencey()
    {
        IndiactorsR.Assigned().SetActive(true);
        IndiactorsL.Assigned().SetActive(true);
    }

    public void emrny1()
    {
        IndiactorsR.Assigned().SetActive(false);
        IndiactorsL.Assigned().SetActive(false);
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
        enginesound.Assigned().Play();
        yield return Wait.For(EngineStartSoundSeconds);

        enginesound.Assigned().Pause();
        Gamesound.Assigned().Play();
    }

    public void UP()
    {
        BREAKLIGHT.Assigned().SetActive(false);
        BREAKLIGHT2.Assigned().SetActive(false);
    }

    public void dOWN()
    {
        BREAKLIGHT.Assigned().SetActive(true);
        BREAKLIGHT2.Assigned().SetActive(true);
    }

    public void Musicon() => Gamesound.Assigned().Play();

    public void Musicof() => Gamesound.Assigned().Pause();

    public void Mainmusicon() => maimunusound.Assigned().Play();

    public void MainmusicOfn() => maimunusound.Assigned().Pause();
}
