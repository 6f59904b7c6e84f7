using Cargoway.Platform.Animation;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>
/// A prop whose heading turns each frame by a curve's value at the prop's own clock, times a speed. It keeps
/// the object level: the angles about x and z are reset on every frame.
/// </summary>
public class Rotator : Component
{
    /// <summary>Degrees per frame (before <see cref="speed"/>) against seconds of the prop's clock.</summary>
    public Curve curve = new();
    public float speed;

    /// <summary>The prop's own clock in seconds of scaled time; it stands still while the game is paused.</summary>
    private float time;

    protected override void OnFrame()
    {
        time += Engine.Clock.DeltaTime;
        float value = curve.Evaluate(time);
        float heading = Rotations.HeadingDegrees(Object.Rotation);
        // The advance is per frame, not per second: it keeps turning while paused unless the curve is 0 there.
        Object.Rotation = Rotations.FromEulerDegrees(0f, heading + value * speed, 0f);
    }
}
