using Cargoway.Game.Tests.Fixtures;

namespace Cargoway.Game.Tests.Play;

[Collection("LevelNo")]
public class SkipHandlerTests
{
    /// <summary>Skip the intro of the level, <c>skipAt</c> seconds after the level starts.</summary>
    private const string Intro = "intro";
    /// <summary>Let the intro end and press the cutscene's skip button without any cutscene having run.</summary>
    private const string NoCutscene = "none";

    // cutscene: Intro, NoCutscene, or the tag of the volume that starts the cutscene (skipAt then counts from the
    // entry). withEngineStart: the engine-start sound is running too, 1 s into its 4 s, when the button is pressed.
    // The changes are what the press sets ("~" marks what it must leave as it was); the ones the intro's or the
    // cutscene's own last step would make differently show as differences from their timelines.
    [Theory]
    [InlineData(10, "okL1S", Intro, 5, false,
        "L11scene[1]:anim- -BlackP3 -L11scene[2] -L11scene[3] -L11scene[0] -L11scene[4] +L11scene[5] +drv_cam +StartEngine ~+okbutton[0]")]
    [InlineData(10, "okL1Scene", "scne1", 14, false,
        "L11scene[10]:destroyed -BlackP3 -L11scene[6] -L11scene[7] -L11scene[8] +L11scene[9] -L11scene[12] -L11scene[13]"
        + " -L11scene[14] -L11scene[10] Gamesound:play +drv_cam +Controller mixvoice[0]:gone mixvoice[1]:gone mixvoice[2]:gone"
        + " mixvoice[3]:gone drag=0 ~-L11scene[15] ~+okbutton[1]")]
    [InlineData(11, "okL2S", Intro, 25, false,
        "-BlackP3 +L12SScne[5] +L12SScne[8] -L12SScne[1] -L12SScne[2] -L12SScne[3] +L12SScne[4] +drv_cam +StartEngine"
        + " -L12SScne[0] mixvoice[9]:pause ~+okbutton[2]")]
    [InlineData(11, "okL2Scene", "scne2", 16, true,
        "BlackP3:destroyed Gamesound:play +drv_cam mixvoice[10]:gone mixvoice[11]:gone +Controller -BlackP3 -L12SScne[6]"
        + " -L12SScne[7] drag=0 ~+okbutton[3]")]
    [InlineData(12, "okL13S", Intro, 10, false,
        "-BlackP3 +drv_cam +StartEngine -L13Scene[0] -L13Scene[5] -L13Scene[3] -L13Scene[2] +L13Scene[6] ~-L13Scene[8] ~+okbutton[4]")]
    [InlineData(12, "okL13Scene", "scne3", 5, true,
        "BlackP3:destroyed Gamesound:play +drv_cam +Controller -L13Scene[7] mixvoice[7]:gone mixvoice[8]:gone drag=0 ~+okbutton[5]")]
    [InlineData(13, "okL14", Intro, 3, false,
        "BlackP3:destroyed +drv_cam +StartEngine -L14s15[0] +L14s15[1] ~-L13Scene[8] ~+okbutton[6]")]
    [InlineData(14, "okL15", Intro, 3, false,
        "+StartEngine +drv_cam -L14s15[2] +L14s15[3] ~-L14s15[1] ~+okbutton[7]")]
    [InlineData(14, "okL15scene", "scne4", 8, false,
        "BlackP3:destroyed -L14s15[7] mixvoice[12]:pause Gamesound:play +drv_cam +Controller -L14s15[4] -L14s15[5] drag=0"
        + " ~+L14s15[6] ~+okbutton[8]")]
    [InlineData(14, "okL15scene", NoCutscene, 0, false,
        "BlackP3:destroyed -L14s15[7] mixvoice[12]:pause Gamesound:play +drv_cam +Controller -L14s15[4] -L14s15[5] drag=0")]
    [InlineData(12, "okL13Scene", "scne3", 25, false,
        "BlackP3:destroyed Gamesound:play +drv_cam +Controller -L13Scene[7] mixvoice[7]:gone mixvoice[8]:gone drag=0")]
    public void A_skip_button_ends_its_sequence_at_once_and_sets_the_state_the_level_goes_on_in(
        int level, string handler, string cutscene, double skipAt, bool withEngineStart, string changes)
    {
        using var f = new GamePlayFixture();
        f.Start(level);
        if (cutscene != Intro) f.RunUntilNoSequenceRuns();
        if (cutscene is not Intro and not NoCutscene) f.Enter("TruckPlayer2", f.Volume(cutscene));
        if (withEngineStart)
        {
            f.RunFor(skipAt - 1);
            f.Game.StartE();
            f.RunFor(1);
        }
        else f.RunFor(skipAt);

        var expects = Expect.Parse(changes, "TruckPlayer2");
        foreach (var e in expects) e.Prime?.Invoke(f);
        var before = SceneState.Take(f);

        Handlers.Call(f.Game, handler);

        Assert.Equal(0, f.Engine.Sequences.RunningCount);
        var pressed = SceneState.Take(f);
        Changes.AssertExactly(f, before, pressed, expects.Where(e => !e.AfterFrame), $"right after {handler}");
        f.Step();
        var endOfFrame = SceneState.Take(f);
        Changes.AssertExactly(f, pressed, endOfFrame, expects.Where(e => e.AfterFrame), "at the end of that frame");
        f.RunFor(40);
        Changes.AssertExactly(f, endOfFrame, SceneState.Take(f), Array.Empty<Expect>(), "40 s later");
        Assert.Empty(f.Host.Log.Errors);
    }

    [Fact]
    public void Before_the_second_truck_is_swapped_in_a_cutscene_skip_ends_the_run_on_the_first_truck()
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        f.Enter("TruckPlayer1", f.Volume("scne1"));
        f.RunFor(5);
        f.BodyOf("TruckPlayer2").Drag = 3;

        f.Game.okL1Scene();

        Assert.Equal(0, f.Engine.Sequences.RunningCount);
        // The skip frees the second truck's drag, as it always does; the first truck keeps the cutscene's braking.
        Assert.Equal(5f, f.BodyOf("TruckPlayer1").Drag);
        Assert.Equal(0f, f.BodyOf("TruckPlayer2").Drag);
    }

    [Fact]
    public void A_skip_button_that_hides_itself_disappears_on_its_press()
    {
        using var f = new GamePlayFixture();
        f.Start(10);
        var button = f.Obj("okbutton[0]").AddComponent<Platform.UI.Button>();
        button.Bindings.Add(Platform.UI.ButtonBinding.Call(f.Game, "okL1S"));
        button.Bindings.Add(Platform.UI.ButtonBinding.SelfHide());
        f.RunFor(1);

        Assert.True(button.Press());

        Assert.False(f.Obj("okbutton[0]").ActiveSelf);
        Assert.True(f.Obj("L11scene[5]").ActiveSelf);
    }
}
