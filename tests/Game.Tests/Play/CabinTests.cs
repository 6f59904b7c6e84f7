/*
 * Presses the cabin's buttons in a started level and checks what each press changes. Button rows
 * go through Timeline, which compares the scene frame by frame and so also fails on a change that
 * the row does not list. Sequence cancelling, adverts, the saved control mode and the sky lighting
 * are asserted directly on the fixture. Each test builds its own GamePlayFixture and calls Start
 * before pressing anything, because the handlers belong to the level's game component.
 */
using Cargoway.Game.Tests.Fixtures;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game.Tests.Play;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters because the level
/// number is static state that they share.
/// </summary>
[Collection("LevelNo")]
public class CabinTests
{
    [Theory]
    [InlineData("horon1", "mixvoice[12]:play")]
    [InlineData("horon2", "mixvoice[13]:play")]
    [InlineData("haron", "truck_horn:play")]
    [InlineData("soundon", "Gamesound:play")]
    [InlineData("Musicon", "Gamesound:play")]
    [InlineData("soundOf", "Gamesound:pause")]
    [InlineData("Musicof", "Gamesound:pause")]
    [InlineData("Mainmusicon", "maimunusound:play")]
    [InlineData("MainmusicOfn", "maimunusound:pause")]
    [InlineData("miroron", "+mirar +mirar2")]
    [InlineData("mirorof", "-mirar -mirar2")]
    [InlineData("fanbon", "fan:anim+ fan2:anim+")]
    [InlineData("fanbof", "fan:anim- fan2:anim-")]
    [InlineData("IndR", "-IndiactorsR +IndiactorsL")]
    [InlineData("IndL", "+IndiactorsR -IndiactorsL")]
    [InlineData("Emrgencey", "+IndiactorsR +IndiactorsL")]
    [InlineData("emrny1", "-IndiactorsR -IndiactorsL")]
    [InlineData("dOWN", "+BREAKLIGHT +BREAKLIGHT2")]
    [InlineData("UP", "-BREAKLIGHT -BREAKLIGHT2")]
    [InlineData("sky1", "-YELLOWLIGHTS")]
    [InlineData("sky2", "+YELLOWLIGHTS")]
    [InlineData("StartE", "+Controller -StartEngine enginesound:play | 4: enginesound:pause Gamesound:play")]
    public void A_cabin_button_makes_exactly_its_changes(string handler, string changes)
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        // The prefix puts a row's first tokens inside the call itself. In the StartE row the text
        // after the bar carries its own time, so it becomes a second step due at 4 s.
        new Timeline("0: " + changes).Run(f, () => Handlers.Call(f.Game, handler));
    }

    /// <summary>
    /// Timeline counts its steps in game time, and the frames held at time scale 0 come on top. The
    /// step due at 4 s therefore arrives after 2 + 3 + 2 = 7 s of stepped frames.
    /// </summary>
    [Fact]
    public void Pausing_during_the_engine_start_sound_delays_the_music_by_the_pause()
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        new Timeline("0: +Controller -StartEngine enginesound:play | 4: enginesound:pause Gamesound:play")
            .Run(f, () => f.Game.StartE(), pauseAt: 2, pauseFor: 3);
    }

    [Fact]
    public void A_skip_button_that_stops_the_controllers_sequences_also_cancels_the_engine_start_sound()
    {
        using var f = new GamePlayFixture();
        f.Start(10);
        f.RunFor(1);
        f.Game.StartE();

        f.Game.okL1S();
        // Six seconds runs past the 4 s step that would pause the engine sound and start the
        // music, so both assertions fail if StartE's sequence survived okL1S.
        f.RunFor(6);

        Assert.True(f.Source("enginesound").IsPlaying);
        Assert.Equal(0, f.Source("Gamesound").PlayCount);
    }

    [Fact]
    public void The_advert_button_shows_one_full_screen_advert()
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        f.Game.wife();
        Assert.Equal(1, f.Ads.FullScreenAdvertsShown);
    }

    [Theory]
    [InlineData("SteeringControl", 0, MobileInputMode.TouchButtons, MobileInputMode.SteeringWheel)]
    [InlineData("ScreenTouch", 1, MobileInputMode.SteeringWheel, MobileInputMode.TouchButtons)]
    public void A_control_button_saves_the_mode_and_sets_it_but_leaves_the_mode_markers(
        string handler, int saved, MobileInputMode before, MobileInputMode after)
    {
        using var f = new GamePlayFixture();
        // 7 differs from both saved values, 0 and 1, so the write shows up as a change in either
        // row.
        f.Prefs.SetInt("control", 7);
        f.Start(1);
        f.Engine.Vehicles.InputMode = before;

        new Timeline($"0: pref:control={saved}").Run(f, () => Handlers.Call(f.Game, handler));

        // The timeline has no token for the input mode, so it is checked here, starting from the
        // opposite mode set after Start.
        Assert.Equal(after, f.Engine.Vehicles.InputMode);
    }

    [Fact]
    public void The_steering_wheel_saved_in_a_level_is_what_the_next_level_starts_with()
    {
        using var f = new GamePlayFixture();
        // Starting from 1, the value ScreenTouch saves, means marker 0 can only be showing in
        // level 2 because SteeringControl saved 0.
        f.Prefs.SetInt("control", 1);
        f.Start(1);
        f.Game.SteeringControl();

        f.Start(2);

        Assert.True(f.Obj("controllbtn[0]").ActiveSelf);
        Assert.False(f.Obj("controllbtn[1]").ActiveSelf);
    }

    /// <summary>
    /// Record equality compares all the values at once, floats exactly, so one assertion covers the
    /// whole look.
    /// </summary>
    private sealed record Look(string Sky, Rgba AmbientSky, Rgba AmbientGround, Rgba AmbientEquator,
        bool Fog, Rgba FogColor, float FogDensity, Rgba LightColor, float LightIntensity);

    private static readonly RenderEnvironment SceneDefaults = new();

    /// <summary>
    /// The third entry is the day look with the night fog: sky, ambient colours and light match
    /// "day", while the fog values match "night". The "day" entry takes its fog from an untouched
    /// RenderEnvironment, so it holds only while the level starts with those defaults.
    /// </summary>
    private static readonly Dictionary<string, Look> Looks = new()
    {
        ["day"] = new("skybox1", new(0.5968f, 0.8313f, 0.8313f, 1), new(1, 1, 1, 1), new(1, 1, 1, 1),
            SceneDefaults.FogEnabled, SceneDefaults.FogColor, SceneDefaults.FogDensity, Rgba.FromBytes(255, 247, 213, 255), 1f),
        ["night"] = new("skybox2", new(0.1686f, 0.1686f, 0.1686f, 1), new(0.1137f, 0.1137f, 0.1137f, 1),
            new(0.4823f, 0.4588f, 0.4588f, 1), true, Rgba.FromBytes(29, 29, 29, 255), 0.005f, Rgba.FromBytes(202, 202, 202, 255), 0.5f),
        ["day in night fog"] = new("skybox1", new(0.5968f, 0.8313f, 0.8313f, 1), new(1, 1, 1, 1), new(1, 1, 1, 1),
            true, Rgba.FromBytes(29, 29, 29, 255), 0.005f, Rgba.FromBytes(255, 247, 213, 255), 1f),
    };

    /// <summary>
    /// Order matters one way only: sky2 then sky1 keeps fog at density 0.005, while sky1 then sky2
    /// ends in the plain night look because night sets the fog too.
    /// </summary>
    [Theory]
    [InlineData("sky1", "day")]
    [InlineData("sky2", "night")]
    [InlineData("sky2 sky1", "day in night fog")]
    [InlineData("sky1 sky2", "night")]
    public void The_sky_buttons_set_the_lighting_and_the_day_sky_leaves_the_fog_as_it_finds_it(string presses, string look)
    {
        using var f = new GamePlayFixture();
        f.Start(1);

        foreach (var handler in presses.Split(' ')) Handlers.Call(f.Game, handler);

        var want = Looks[look];
        var environment = f.Engine.CurrentScene!.Environment;
        var light = f.Game.D_Lit!;
        var seen = new Look(environment.SkyMaterial?.Name ?? "none", environment.AmbientSky, environment.AmbientGround,
            environment.AmbientEquator, environment.FogEnabled, environment.FogColor, environment.FogDensity, light.Color, light.Intensity);
        Assert.Equal(want, seen);
    }
}
