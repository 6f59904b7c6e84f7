/*
 * Checks the events in the middle of a level: four cutscenes, the jet and the fuel stop. Cutscenes
 * maps each volume tag to a script of timed changes, which Timeline parses and plays against
 * GamePlayFixture after the truck's entry. The same scripts are run straight through and with a
 * pause, so a change of timing in the game is entered once here. The last test steps by hand
 * through two overlapping fuel stops.
 */
using Cargoway.Game.Tests.Fixtures;

namespace Cargoway.Game.Tests.Truck;

/// <summary>
/// In the same collection as the other level tests, so that they do not run in parallel and start
/// levels at the same time.
/// </summary>
[Collection("LevelNo")]
public class CutsceneTests
{
    // Seconds from the truck's entry into the volume; the entry itself sets the drag and runs the first step.
    public static readonly Dictionary<string, string> Cutscenes = new()
    {
        ["scne1"] = "0: drag=5 +BlackP3"
            + " | 2: -BlackP3 +okbutton[1] Gamesound:pause -drv_cam -Controller +L11scene[6] -L11scene[9] +L11scene[14]"
            + " | 7: mixvoice[0]:play | 11: mixvoice[3]:play mixvoice[0]:pause | 12: mixvoice[1]:play"
            + " | 13: L11scene[7].Mr=1 L11scene[7]:path+ L11scene[8].mr2=1 L11scene[8]:path+ L11scene[12].Dr=1 L11scene[12]:path+"
            + " L11scene[13].DR=1 L11scene[13]:path+ +L11scene[10] log:AB"
            + " | 15: L11scene[6].S2=1 | 18: mixvoice[2]:play L11scene[6].S3=1 | 26: +BlackP3"
            + " | 28: +L11scene[9] -BlackP3 Gamesound:play +drv_cam +Controller -L11scene[6] -L11scene[10] -L11scene[7]"
            + " -L11scene[8] mixvoice[3]:pause mixvoice[2]:pause -L11scene[12] -L11scene[13] -L11scene[14] +L11scene[15]"
            + " -okbutton[1] drag=0",
        ["scne2"] = "0: drag=5 +BlackP3"
            + " | 2: +okbutton[3] +L12SScne[7] mixvoice[10]:play Gamesound:pause -drv_cam -Controller -BlackP3 +L12SScne[6]"
            + " | 5.5: mixvoice[10]:pause | 12.5: +BlackP3 | 14.5: -BlackP3 mixvoice[10]:pause mixvoice[11]:play L12SScne[6].L121=1"
            + " | 19.5: L12SScne[6].L122=1 | 22.5: L12SScne[6].L123=1 | 25.5: L12SScne[6].L125=1 | 29.5: +BlackP3"
            + " | 31.5: -okbutton[3] -BlackP3 mixvoice[11]:pause Gamesound:play +drv_cam +Controller -L12SScne[6] drag=0",
        ["scne3"] = "0: drag=5 +BlackP3"
            + " | 2: +okbutton[5] -BlackP3 Gamesound:pause -drv_cam -Controller +L13Scene[7] mixvoice[7]:play mixvoice[8]:play"
            + " | 18: +BlackP3"
            + " | 20: -BlackP3 -okbutton[5] Gamesound:play +drv_cam +Controller -L13Scene[7] mixvoice[7]:pause mixvoice[8]:pause drag=0",
        ["scne4"] = "0: drag=5 +BlackP3"
            + " | 2: -BlackP3 +L14s15[7] +okbutton[8] Gamesound:pause -drv_cam -Controller +L14s15[4] mixvoice[12]:play"
            + " | 7: +L14s15[6] +L14s15[5] | 10: L14s15[6]:anim+ | 18: +BlackP3"
            + " | 20: -BlackP3 -L14s15[7] -okbutton[8] mixvoice[12]:pause Gamesound:play +drv_cam +Controller -L14s15[4]"
            + " -L14s15[5] -L14s15[6] drag=0",
        ["jet"] = "0: drag=0 mixvoice[6]:play | 1: +L11scene[11] L11scene[11]:anim+ | 6: mixvoice[6]:pause -L11scene[11]",
        ["getpstion4"] = "0: drag=5 | 1: -Controller +fuelfeeling -Parkget4 | 5: -fuelfeeling | 6: +Panelblack2"
            + " | 7: -Panelblack2 +Controller drag=0 -Arrow1 +Arrow2",
    };

    [Theory]
    [InlineData("scne1", 28)]
    [InlineData("scne2", 31.5)]
    [InlineData("scne3", 20)]
    [InlineData("scne4", 20)]
    [InlineData("jet", 6)]
    [InlineData("getpstion4", 7)]
    public void A_mid_level_event_runs_its_steps_on_time_and_hands_the_truck_back(string tag, double lengthSeconds)
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        var timeline = new Timeline(Cutscenes[tag]);
        // Compares the time of the script's last step with a length given separately, to three
        // decimals, so that a step lost or mistyped at the end of the script does not go
        // unnoticed. For scne2 the last step is at 31.5.
        Assert.Equal(lengthSeconds, timeline.LengthSeconds, 3);

        timeline.Run(f, () => f.Enter("TruckPlayer1", f.Volume(tag)));
    }

    [Theory]
    [InlineData("scne3", 10, 6)]
    [InlineData("scne1", 1, 2.5)]
    public void Pausing_during_a_cutscene_lengthens_it_by_the_pause(string tag, double pauseAt, double pauseFor)
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        // The script keeps its times, and the pause is added to them: scne3 lasts 20 s and is held
        // for 6 s, so it ends 26 s after the entry. In scne1 the pause at 1 s falls within the
        // first wait, before the step at 2 s.
        new Timeline(Cutscenes[tag]).Run(f, () => f.Enter("TruckPlayer1", f.Volume(tag)), pauseAt: pauseAt, pauseFor: pauseFor);
    }

    [Fact]
    public void The_fuel_stop_volume_stays_so_a_second_entry_runs_a_second_stop_alongside_the_first()
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        // Switched on first, because the fuel stop turns the controls off at 1 s and that would
        // not show if they were off already.
        f.Obj("Controller").SetActive(true);
        var volume = f.Volume("getpstion4");

        f.Enter("TruckPlayer1", volume);
        f.RunFor(1);
        Assert.False(f.Obj("Controller").ActiveSelf);
        f.RunFor(1);
        // Entered at 0 s and again at 2 s, so the first stop ends at 7 s and the second at 9 s.
        // Neither run cancels or replaces the other.
        f.Enter("TruckPlayer1", volume);
        Assert.Equal(2, f.Engine.Sequences.RunningCount);

        f.RunFor(5);
        // 7 s after the first entry: the first stop has given the controls back and finished,
        // although the second is still under way.
        Assert.True(f.Obj("Controller").ActiveSelf);
        Assert.Equal(1, f.Engine.Sequences.RunningCount);
        f.RunFor(1);
        Assert.True(f.Obj("Panelblack2").ActiveSelf);
        // At 8 s the second stop shows its black panel. The drag and the controls already have
        // their final values from the first stop, so they are upset by hand here; only the last
        // step of the second, at 9 s, can set them right.
        f.BodyOf("TruckPlayer1").Drag = 5;
        f.Obj("Controller").SetActive(false);
        f.RunFor(1);
        Assert.True(f.Obj("Controller").ActiveSelf);
        Assert.Equal(0f, f.BodyOf("TruckPlayer1").Drag);
        Assert.Equal(0, f.Engine.Sequences.RunningCount);
    }
}
