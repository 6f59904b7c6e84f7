/*
 * Plays one continuous drive by key presses: accelerate, brake to a stop, keep braking into
 * reverse, then indicate. Each stage starts from the state the one before left, so the steps
 * cannot be reordered.
 */
using Cargoway.Platform.Sound;
using Cargoway.Platform.UI;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game.Tests.Content;

/// <summary>The shipped truck, driven by keyboard in a level, shows and sounds what it does.</summary>
[Collection("LevelNo")]
public class TruckSignalsRunTests
{
    [Fact]
    public void The_truck_lights_its_brake_lamps_blinks_its_indicators_beeps_in_reverse_hisses_to_a_stop_and_shows_speed_and_gear()
    {
        using var run = new LevelRun(1);
        var (host, game) = (run.Host, run.Game);
        run.StartDriving();
        var truck = game.TruckPlayer1!;
        var keys = host.Engine.Input;
        var readout = host.Find("Canvas/HUD/SpeedGear").GetComponent<Label>()!;
        var brakeLamps = truck.Find("BrakeLamps")!;
        var hiss = truck.Find("AirHiss")!.GetComponent<AudioSource>()!;
        var beeper = truck.Find("ReverseBeep")!.GetComponent<AudioSource>()!;

        keys.KeyDown("W");
        host.Step(4 * 60);
        Assert.False(brakeLamps.ActiveSelf);
        // The pattern takes 10 to 99 km/h and a gear from 1 to 6, so a truck that has barely
        // moved, or a readout of R, fails.
        Assert.Matches(@"^[1-9]\d km/h   [1-6]$", readout.Text);

        keys.KeyUp("W");
        keys.KeyDown("S");
        host.Step(10);
        Assert.True(brakeLamps.ActiveSelf, "the brake lamps stay dark while braking");
        host.RunUntil(() => MathF.Abs(truck.GetComponent<VehicleController>()!.Speed) < 0.2f, 20);
        host.Step(2);
        // An exact count: a hiss already given while driving off, or a second one at the stop,
        // fails as well.
        Assert.Equal(1, hiss.PlayCount);

        // Held on at a standstill, the brake engages reverse: the beeper sounds and the readout says R.
        host.Step(60);
        Assert.True(beeper.IsPlaying, "no reverse beeper");
        Assert.EndsWith("R", readout.Text);
        keys.KeyUp("S");

        run.Tap("Q");
        var left = truck.Find("IndicatorsL")!;
        var tick = truck.Find("Tick")!.GetComponent<AudioSource>()!;
        int lit = 0, dark = 0;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            if (left.ActiveSelf) lit++; else dark++;
        }
        // The two counts add up to 120, so this passes only with lit from 31 to 89; a lamp stuck
        // on gives 120 and 0 and fails.
        Assert.True(lit > 30 && dark > 30, $"the left indicator was lit {lit} and dark {dark} of 120 frames");
        Assert.InRange(tick.PlayCount, 2, 3);
        Assert.False(truck.Find("IndicatorsR")!.ActiveSelf);
    }
}
