using Cargoway.Platform.Hosting;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// Hands the player's input of each frame to the walking figure or to the trucks, at the input phase. While a
/// walking figure that the player walks is shown, the driving controls still show their widgets but drive no truck.
/// A truck that hears nothing in a frame has no controls in that frame's physics steps.
/// </summary>
public sealed class DrivingInputSystem : IFrameSystem
{
    private readonly List<DrivingControls> _controls = new();
    private readonly List<WalkingFigure> _walkers = new();
    private readonly List<VehicleController> _vehicles = new();

    public FramePhase Phase => FramePhase.Input;

    /// <summary>The active trucks.</summary>
    public IReadOnlyList<VehicleController> Vehicles => _vehicles;

    /// <summary>The active on-screen driving controls (for the renderer).</summary>
    public IReadOnlyList<DrivingControls> Controls => _controls;

    /// <summary>The active walking figures (for the renderer).</summary>
    public IReadOnlyList<WalkingFigure> Walkers => _walkers;

    public void Run(Engine engine)
    {
        var input = engine.Input;
        long frame = engine.Clock.Frame;
        bool walking = false;
        foreach (var walker in _walkers)
        {
            if (!walker.IsActiveAndEnabled || !walker.PlayerControlled) continue;
            walker.Read(input, frame);
            walking = true;
        }

        float dt = engine.Clock.UnscaledDeltaTime; // the widgets move in real time, also when paused
        foreach (var controls in _controls)
        {
            if (!controls.IsActiveAndEnabled) continue;
            var driving = controls.Read(input, engine.Vehicles.InputMode, dt, DrivenSpeed(controls));
            if (walking) continue;
            if (controls.Vehicles.Count > 0)
            {
                foreach (var v in controls.Vehicles)
                    if (v is { IsActiveAndEnabled: true }) v.SetPlayerInput(driving);
            }
            else
            {
                foreach (var v in _vehicles)
                    if (v.IsActiveAndEnabled && v.PlayerDriven) v.SetPlayerInput(driving);
            }
        }
    }

    /// <summary>The speed of the truck these controls drive (the first that hears them), m/s.</summary>
    private float DrivenSpeed(DrivingControls controls)
    {
        var trucks = controls.Vehicles.Count > 0 ? controls.Vehicles : _vehicles;
        foreach (var v in trucks)
            if (v is { IsActiveAndEnabled: true, PlayerDriven: true }) return v.Speed;
        return 0f;
    }

    internal void Add(DrivingControls c) { if (!_controls.Contains(c)) _controls.Add(c); }
    internal void Remove(DrivingControls c) => _controls.Remove(c);
    internal void Add(WalkingFigure w) { if (!_walkers.Contains(w)) _walkers.Add(w); }
    internal void Remove(WalkingFigure w) => _walkers.Remove(w);
    internal void Add(VehicleController v) { if (!_vehicles.Contains(v)) _vehicles.Add(v); }
    internal void Remove(VehicleController v) => _vehicles.Remove(v);
}
