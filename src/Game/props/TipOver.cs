using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>
/// A light prop (a cone, a sign) that falls over once something knocks it: when its body first moves faster than
/// <see cref="KnockSpeed"/>, its standing part is laid on its side and stays so. The body slides on under its drag.
/// </summary>
public class TipOver : Component
{
    private static readonly Quaternion LyingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    /// <summary>The part that stands up and falls (its pivot at the prop's foot).</summary>
    public SceneObject? Standing;

    /// <summary>Speed above which the prop has been knocked, m/s.</summary>
    public float KnockSpeed = 1f;

    /// <summary>Height of the fallen part's axis above the ground, metres (half its thickness).</summary>
    public float LyingHeight = 0.25f;

    private RigidBody? _body;

    public bool IsDown { get; private set; }

    protected override void OnActivated() => _body = Object.GetComponent<RigidBody>();

    protected override void OnFrame()
    {
        if (IsDown || _body is not { IsInWorld: true } body || body.Speed <= KnockSpeed) return;
        IsDown = true;
        if (Standing is not { IsDestroyed: false } part) return;
        part.LocalRotation = LyingDown;
        part.LocalPosition = new Vector3(0, LyingHeight, 0);
    }
}
