using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Vehicles;

/// <summary>The drive model of a truck. (Placeholder state: the physics work fills in the model.)</summary>
public class VehicleController : Component
{
    /// <summary>Ceiling of the engine sound's volume, 0..1; 0 silences the engine.</summary>
    public float MaxEngineVolume = 1f;
}
