using Cargoway.Platform.Hosting;
using Cargoway.Platform.Vehicles;
using Raylib_cs;

namespace Cargoway.Desktop.Hosting;

/// <summary>Rumbles the first gamepad when the player's truck takes a knock (a pad without motors, or a window library without rumble, stays still).</summary>
public sealed class RumbleHook : IFrameHook
{
    private readonly ImpactRumble _rumble = new();

    public void OnWindowOpened(Engine engine) { }

    public void OnFrameStepped(Engine engine)
    {
        if (_rumble.Update(engine) is not { } strength || !Raylib.IsGamepadAvailable(0)) return;
        Raylib.SetGamepadVibration(0, strength, strength, ImpactRumble.Seconds);
    }

    public void OnWindowClosing(Engine engine) { }
}
