/*
 * Plays each level's intro frame by frame against a written script and checks that a pause holds
 * it. Intros maps a level index to its script, and IntroLengths feeds the same indexes to the main
 * test with the expected length. The tests call Load, which leaves the level's first frame still
 * to run, and hand that frame to Timeline.Run as the action that starts second 0. Level index 1
 * has no script and gets a test of its own.
 */
using Cargoway.Game.Tests.Fixtures;

namespace Cargoway.Game.Tests.Play;

[Collection("LevelNo")]
public class IntroTimelineTests
{
    // Seconds from the level's first frame. A 0 s wait resumes on the next frame, 0.1 s here: level index 2
    // starts one frame late and level index 3 ends one frame after its last 2 s wait.
    public static readonly Dictionary<int, string> Intros = new()
    {
        [0] = "0: -StartEngine -drv_cam +camreaL1 | 21: +BlackP3 | 23: -BlackP3 +ArrowL1 -camreaL1 -morvekcopy +morvekplyear",
        [2] = "0: | 0.1: -StartEngine -drv_cam +Cameratc | 6.1: +crane | 8.1: +pipe | 10.9: +drv_cam +StartEngine",
        [3] = "0: -drv_cam +camL3 -StartEngine -truckback | 10: boriman.droop=1 boriman:path- | 10.1: -bori +truckbori"
            + " | 10.6: boriman.droop=0 | 12.6: -boriman | 12.7: -phtta +truckback -camL3 +drv_cam +StartEngine +cement",
        [4] = "0: -drv_cam -truckback1 +CameraL4 -StartEngine | 15: -box2 +box | 15.5: +panelblackL4"
            + " | 16.5: -panelblackL4 -box -boxman -phatta2 +truckback1 +StartEngine +drv_cam -CameraL4 +box3",
        [5] = "0: +CameraL5 -drv_cam -StartEngine | 8: -bigbox +bigboxx +StartEngine -CameraL5 +drv_cam",
        [6] = "0: -drv_cam +Cameral6 -StartEngine -raw1 | 5: +raw1 | 13: -raw1 +raw -rawpartical +StartEngine +drv_cam -Cameral6",
        [7] = "0: +raw -drv_cam +cameraL7 -StartEngine | 12: -walkman +StartEngine +drv_cam -cameraL7",
        [8] = "0: -drv_cam +CameraL8 -StartEngine | 4.5: -box1 +box0 | 10.5: +drv_cam -CameraL8 -box0 +smallbox +StartEngine",
        [9] = "0: +cameraL9 -drv_cam -StartEngine -truckback | 9: +Panelblack2"
            + " | 10: -Panelblack2 -drooprak +milkbox +truckback -cameraL9 +drv_cam +StartEngine",
        [10] = "0: -drv_cam -StartEngine +L11scene[0] +okbutton[0] | 3: L11scene[0].C112=1 L11scene[1]:anim+"
            + " | 9: +L11scene[2] -L11scene[3] | 12: L11scene[0].C113=1 | 21: -L11scene[2] +L11scene[4] | 27: +BlackP3"
            + " | 29: -okbutton[0] -BlackP3 -L11scene[0] -L11scene[4] +L11scene[5] +drv_cam +StartEngine",
        [11] = "0: -drv_cam -StartEngine +L12SScne[0] +okbutton[2]"
            + " | 12: mixvoice[9]:play L12SScne[0].L122=1 L12SScne[1]:anim+ L12SScne[1]:path+"
            + " | 22: mixvoice[9]:pause L12SScne[0].L123=1 L12SScne[1].Crane2=1 | 29: -L12SScne[2] +L12SScne[3]"
            + " | 32: L12SScne[0].L124=1 | 40: -L12SScne[3] +L12SScne[4] | 44: +BlackP3"
            + " | 46: -okbutton[2] +L12SScne[5] -BlackP3 +drv_cam +StartEngine -L12SScne[0]",
        [12] = "0: -drv_cam -StartEngine +L13Scene[0] +okbutton[4] | 6: L13Scene[1]:anim+ | 9: L13Scene[2]:anim+"
            + " | 12: L13Scene[0].L131=1 L13Scene[3]:anim+ L13Scene[3]:path+ | 21.5: L13Scene[3]:path- L13Scene[3].SACDroop=1"
            + " | 22: -L13Scene[4] +L13Scene[5] | 22.5: L13Scene[1].TB=1 +BlackP3"
            + " | 24.5: -BlackP3 -okbutton[4] +drv_cam +StartEngine -L13Scene[0] -L13Scene[5] -L13Scene[3] -L13Scene[2]"
            + " +L13Scene[6] +L13Scene[8]",
        [13] = "0: -drv_cam -StartEngine +L14s15[0] +okbutton[6] | 8: +BlackP3"
            + " | 10: -BlackP3 -okbutton[6] +drv_cam +StartEngine -L14s15[0] +L14s15[1] +L13Scene[8]",
        [14] = "0: -drv_cam -StartEngine +L14s15[2] +L14s15[3] +okbutton[7]"
            + " | 7: -okbutton[7] +drv_cam +StartEngine -L14s15[0] +L14s15[1]",
    };

    /// <summary>
    /// Each length repeats the time of the last step in the matching script, so a script whose end
    /// moves must be changed here too. Index 3, for example, has its last wait end at 12.6 s and
    /// finishes one frame later, at 12.7 s.
    /// </summary>
    public static TheoryData<int, double> IntroLengths() => new()
    {
        { 0, 23 }, { 2, 10.9 }, { 3, 12.7 }, { 4, 16.5 }, { 5, 8 }, { 6, 13 }, { 7, 12 }, { 8, 10.5 }, { 9, 10 },
        { 10, 29 }, { 11, 46 }, { 12, 24.5 }, { 13, 10 }, { 14, 7 },
    };

    // What the level start itself switches in the same first frame (its own tests cover it).
    internal static bool ChangedByLevelStart(string key)
        => key.StartsWith("Levels[", StringComparison.Ordinal) || key.StartsWith("levelsnumber[", StringComparison.Ordinal)
        || key.StartsWith("controllbtn[", StringComparison.Ordinal) || key.StartsWith("TruckPlayer", StringComparison.Ordinal)
        || key is "DERACTIONLIHT" or "Animalspack";

    [Theory]
    [MemberData(nameof(IntroLengths))]
    public void Each_level_plays_its_intro_step_by_step_and_ends_with_its_last_step(int level, double lengthSeconds)
    {
        using var f = new GamePlayFixture();
        var timeline = new Timeline(Intros[level]);
        // Compared to three decimals, which catches a script and a length that have drifted apart
        // before the level is played.
        Assert.Equal(lengthSeconds, timeline.LengthSeconds, 3);

        f.Load(level);
        // The level start and the intro's first step fall in the same frame. The filter keeps the
        // switches made by the level start from being reported as changes the script does not
        // list.
        timeline.Run(f, () => f.Step(), ignoreAtStart: ChangedByLevelStart);
    }

    /// <summary>
    /// Steps before the pause keep their times and later ones move by its length. Index 0 paused at
    /// 10 s for 5 s ends at 28 s instead of 23 s. Index 3 is paused at 10.05 s, between two steps
    /// one frame apart, so the 10.1 s step comes at 12.1 s. Index 10 is held from its very start,
    /// which moves its 3 s step to 6.5 s. Index 12 is held between its 22 s and 22.5 s steps and
    /// ends at 25.5 s.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 5)]
    [InlineData(3, 10.05, 2)]
    [InlineData(10, 0, 3.5)]
    [InlineData(12, 22.2, 1)]
    public void Pausing_during_an_intro_holds_it_and_lengthens_it_by_the_pause(int level, double pauseAt, double pauseFor)
    {
        using var f = new GamePlayFixture();
        var timeline = new Timeline(Intros[level]);

        f.Load(level);
        timeline.Run(f, () => f.Step(), ignoreAtStart: ChangedByLevelStart, pauseAt: pauseAt, pauseFor: pauseFor);
    }

    /// <summary>
    /// Level indexes count from zero, so the second level is index 1. The scripted intros hide
    /// drv_cam and StartEngine at their beginning, so finding both active, with no sequence
    /// running, shows that the player has control at once. Controller stays off until the engine is
    /// started.
    /// </summary>
    [Fact]
    public void The_second_level_has_no_intro()
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        Assert.Equal(0, f.Engine.Sequences.RunningCount);
        Assert.True(f.Obj("drv_cam").ActiveSelf);
        Assert.True(f.Obj("StartEngine").ActiveSelf);
        Assert.False(f.Obj("Controller").ActiveSelf);
    }
}
