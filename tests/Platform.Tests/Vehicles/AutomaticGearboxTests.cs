using Cargoway.Platform.Vehicles;

namespace Cargoway.Platform.Tests.Vehicles;

public class AutomaticGearboxTests
{
    [Theory]
    // speed m/s, gas, brake, seconds held, start in reverse?, gear afterwards
    [InlineData(0f, 0f, 1f, 0.2f, false, 1)]   // a short press at a standstill only brakes
    [InlineData(0f, 0f, 1f, 0.5f, false, -1)]  // held, it engages reverse
    [InlineData(0f, 1f, 1f, 2.0f, false, 1)]   // both pedals: no change of direction
    [InlineData(5f, 0f, 1f, 2.0f, false, 1)]   // moving, the brake pedal only brakes
    [InlineData(0f, 1f, 0f, 0.5f, true, 1)]    // in reverse, the gas pedal held at a standstill engages drive
    [InlineData(-3f, 1f, 0f, 2.0f, true, -1)]  // rolling backwards, the gas pedal only brakes
    [InlineData(20f, 1f, 0f, 3.0f, false, 5)]  // at 72 km/h it climbs to fifth, one change at a time
    [InlineData(3f, 0f, 0f, 0.1f, false, 1)]
    public void The_gearbox_picks_its_gear_from_the_pedals_and_the_speed(float speed, float gas, float brake, float seconds, bool startInReverse, int expectedGear)
    {
        var tuning = new TruckTuning();
        var box = new AutomaticGearbox();
        const float dt = 1f / 60f;
        if (startInReverse)
            for (int i = 0; i < 60 && box.Gear > 0; i++) box.Update(tuning, 0f, 0f, 1f, dt);
        Assert.Equal(startInReverse ? -1 : 1, box.Gear);

        for (float t = 0; t < seconds; t += dt) box.Update(tuning, speed, gas, brake, dt);
        Assert.Equal(expectedGear, box.Gear);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 1f, 0f)]    // pulling away: all throttle, no brake
    [InlineData(5f, 0f, 0.5f, 0f, 0.5f)]  // moving: the brake pedal brakes (at a standstill it would engage reverse)
    [InlineData(24.5f, 1f, 0f, 0.5f, 0f)] // half a metre per second under the governor: half throttle
    [InlineData(26f, 1f, 0f, 0f, 0f)]     // over the governed speed: none
    public void Throttle_and_brake_follow_the_pedals_within_the_governor(float speed, float gas, float brake, float throttle, float serviceBrake)
    {
        var tuning = new TruckTuning();
        var box = new AutomaticGearbox();
        for (int i = 0; i < 200; i++) box.Update(tuning, speed, gas, brake, 1f / 60f); // settle into the gear for the speed
        Assert.Equal(throttle, box.Throttle, 2);
        Assert.Equal(serviceBrake, box.Brake, 2);
    }
}
