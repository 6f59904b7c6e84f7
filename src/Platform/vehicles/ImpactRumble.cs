using Cargoway.Platform.Hosting;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// Turns the knocks of the trucks the player drives into a gamepad rumble: each new impact asks for one, stronger the
/// harder the blow. Knocks taken under a pilot (intros, the autopilot) are not the player's and do not rumble.
/// </summary>
public sealed class ImpactRumble
{
    /// <summary>A blow of this many m/s rumbles at full strength.</summary>
    public const float FullBlow = 8f;
    public const float Weakest = 0.25f;
    public const float Seconds = 0.25f;

    private readonly Dictionary<VehicleController, int> _seen = new();
    private Scenes.Scene? _scene;

    /// <summary>The rumble to start now (strength 0 to 1), or null when no truck of the player's took a new knock.</summary>
    public float? Update(Engine engine)
    {
        var controls = engine.TryGetSystem<DrivingInputSystem>()?.Controls;
        if (controls is null) return null;
        // A new scene brings new trucks: forget the old ones.
        if (engine.CurrentScene != _scene) { _seen.Clear(); _scene = engine.CurrentScene; }
        float? strongest = null;
        for (int c = 0; c < controls.Count; c++)
        {
            var trucks = controls[c].Vehicles;
            for (int i = 0; i < trucks.Count; i++)
            {
                var truck = trucks[i];
                if (truck is null || truck.IsDestroyed) continue;
                int impacts = truck.ImpactCount;
                bool known = _seen.TryGetValue(truck, out int before);
                _seen[truck] = impacts;
                bool players = truck.IsActiveAndEnabled && truck.PlayerDriven && truck.Pilot is null;
                if (!known || impacts <= before || !players) continue;
                float strength = Math.Clamp(truck.LastImpact / FullBlow, Weakest, 1f);
                strongest = MathF.Max(strongest ?? 0f, strength);
            }
        }
        return strongest;
    }
}
