using Cargoway.Platform.Hosting;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game;

/// <summary>The control-mode buttons of the menu and of a level: save the choice and switch the driving controls.</summary>
internal static class ControlChoice
{
    public static void Store(Engine engine, int value)
    {
        engine.Services.Prefs.SetInt(prefs.Control, value);
        engine.Vehicles.InputMode = value == prefs.TouchButtons ? MobileInputMode.TouchButtons : MobileInputMode.SteeringWheel;
    }
}
