using System.Numerics;
using Cargoway.Desktop.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Desktop.Tests.Replays;

/// <summary>
/// Drives a level's route as a player with a gamepad would: the autopilot's judgement, but only as the pad's stick,
/// triggers and the handbrake key, so that the whole drive is input the game records.
/// </summary>
internal sealed class PadPilot
{
    private readonly TruckAutopilot _brain = new();
    private readonly VehicleController _truck;

    public PadPilot(VehicleController truck, SceneObject route, SceneObject driveWhileActive)
    {
        _truck = truck;
        _brain.DriveWhileActive = driveWhileActive;
        _brain.DriveThrough(route.Children.Select(w => w.Position));
    }

    public bool GaveUp => _brain.GaveUp;

    /// <summary>Sets the pad and keys of the next frame, lasting <paramref name="frameTime"/> s.</summary>
    public void Steer(FrameInput input, float frameTime)
    {
        var wanted = _brain.Drive(_truck, frameTime);
        input.LeftStick = new Vector2(StickFor(wanted.Steer), 0);
        input.RightTrigger = wanted.Gas;
        input.LeftTrigger = wanted.Brake;
        if (wanted.Handbrake) input.KeysDown.Add("Space");
        else input.KeysDown.Remove("Space");
    }

    /// <summary>The stick position whose response is this steering (the response curve is rising: halve the interval).</summary>
    private static float StickFor(float steer)
    {
        float target = Math.Clamp(MathF.Abs(steer), 0f, 1f);
        if (target == 0) return 0;
        float low = PadSteering.DeadZone, high = 1f;
        for (int i = 0; i < 30; i++)
        {
            float mid = (low + high) / 2;
            if (PadSteering.Response(mid) < target) low = mid;
            else high = mid;
        }
        return MathF.CopySign(high, steer);
    }
}
