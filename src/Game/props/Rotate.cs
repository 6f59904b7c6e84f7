using System.Numerics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>A prop that spins about its own z axis by a fixed angle every drawn frame, paused or not.</summary>
public class Rotate : Component
{
    /// <summary>Degrees per frame; deliberately not scaled by the frame time or the time scale.</summary>
    private const float DegreesPerFrame = 1f;

    private static readonly Quaternion StepAboutLocalZ =
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, DegreesPerFrame * MathF.PI / 180f);

    protected override void OnFrame()
    {
        // Multiplying on the right turns about the object's own axis, not the parent's.
        Object.LocalRotation *= StepAboutLocalZ;
    }
}
