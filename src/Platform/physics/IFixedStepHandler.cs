namespace Cargoway.Platform.Physics;

/// <summary>
/// Something that acts on bodies once per fixed physics step, before the world is stepped (a vehicle's tyre and
/// engine forces, the walking figure's legs). It may apply forces and set velocities, and must not add or remove
/// bodies.
/// </summary>
public interface IFixedStepHandler
{
    /// <param name="dt">Length of the step in seconds of scaled time (always <see cref="PhysicsWorld.FixedStepSeconds"/>).</param>
    void OnFixedStep(float dt);
}
