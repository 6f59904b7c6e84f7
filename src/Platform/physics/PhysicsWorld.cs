using System.Numerics;
using Cargoway.Platform.Hosting;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Cargoway.Platform.Physics;

/// <summary>
/// The physics of the ground plane, run at the engine's physics phase.
///
/// Design note.
/// - Time: scaled frame time feeds an accumulator that is spent in fixed steps of <see cref="FixedStepSeconds"/>;
///   the accumulator is capped at <see cref="MaxCatchUpSeconds"/> so a long frame makes the world run slow
///   instead of piling up steps. Time scale 0 adds nothing, so the world stands still.
/// - One step: bodies pick up what code changed on their objects (drag, mass, kind, a dynamic body's object
///   moved: it is put there at rest); fixed-step handlers apply forces (vehicles, the walking figure); the
///   library steps; dynamic bodies write their pose back; the volumes each dynamic body overlaps are found, and
///   only then are the entries and exits dispatched, so no game code ever runs while the library is inside its step.
/// - Membership: bodies and colliders join in their OnActivated and leave in their OnDeactivated, so inactive
///   level groups take no part even where they overlap in space. A collider waits for its rigid body; one with no
///   rigid body above it is fixed scenery on a shared static ground body.
/// - Kinematic bodies are given, once per frame, the velocity that brings them to their object's pose by the
///   frame's last step, so they push what they meet instead of jumping through it.
/// - Only dynamic bodies trip volumes (as with the library's own sensors): whatever must trip a volume (trucks,
///   the walking figure) is dynamic.
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem
{
    /// <summary>Length of one physics step, seconds of scaled time (60 Hz).</summary>
    public const float FixedStepSeconds = 1f / 60f;

    /// <summary>Most scaled time one frame may spend on physics (15 steps); the rest is dropped.</summary>
    public const double MaxCatchUpSeconds = 0.25;

    /// <summary>Smallest half extent of a shape, metres: degenerate sizes would break the solver.</summary>
    internal const float SmallestExtent = 0.01f;

    // Accumulated time within this much of a whole step counts as a step (1/60 s frames add up unevenly).
    private const double StepSlack = 1e-6;

    // A kinematic body whose object jumps farther than this within one frame is put there, not swept (m).
    private const float KinematicJumpMetres = 5f;

    // Continuous collision (the library's sweep for fast bodies) is only needed when a body moves more than this share
    // of its smallest half extent in a step: slower, a plain step cannot carry it through even the thinnest wall.
    // The sweep builds new vertex lists for every wall near the body, so it is switched off where it is not needed.
    private const float SweepAboveHalfExtentShare = 0.5f;

    // Differences below these between an object's pose and the pose last written to it are rounding (m; |dot|).
    private const float MoveToleranceMetres = 1e-3f;
    private const float MoveToleranceDot = 1f - 1e-6f;

    private readonly World _world = new(AetherVector2.Zero);
    private readonly Body _ground;
    private readonly List<BodyState> _bodies = new();
    private readonly List<IFixedStepHandler?> _handlers = new();
    private readonly HashSet<IFixedStepHandler> _failingHandlers = new();
    private readonly TriggerBook _triggers = new();
    private double _accumulator;
    private bool _handlersDirty;

    public PhysicsWorld()
    {
        _ground = _world.CreateBody(AetherVector2.Zero, 0f, BodyType.Static);
        _onNearbyShape = OnNearbyShape;
    }

    public FramePhase Phase => FramePhase.Physics;

    /// <summary>Fixed steps taken since the world was made.</summary>
    public long StepCount { get; private set; }

    /// <summary>Fixed steps taken in the latest frame.</summary>
    public int StepsLastFrame { get; private set; }

    /// <summary>Rigid bodies in the simulation (colliders without a rigid body are not counted).</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Colliders that have joined (some may still wait for their rigid body).</summary>
    public int ColliderCount { get; private set; }

    /// <summary>True while the body object overlaps the volume object and its entry has been reported.</summary>
    public bool IsInside(Scenes.SceneObject volume, Scenes.SceneObject other) => _triggers.IsInside(volume, other);

    public void AddStepHandler(IFixedStepHandler handler)
    {
        if (!_handlers.Contains(handler)) _handlers.Add(handler);
    }

    public void RemoveStepHandler(IFixedStepHandler handler)
    {
        int i = _handlers.IndexOf(handler);
        if (i < 0) return;
        _handlers[i] = null; // compacted after the current step: this may run inside a handler
        _handlersDirty = true;
        _failingHandlers.Remove(handler);
    }

    public void Run(Engine engine)
    {
        _accumulator += engine.Clock.DeltaTime;
        if (_accumulator > MaxCatchUpSeconds) _accumulator = MaxCatchUpSeconds;
        int steps = (int)Math.Floor((_accumulator + StepSlack) / FixedStepSeconds);
        StepsLastFrame = steps;
        if (steps <= 0) return;
        _accumulator = Math.Max(0, _accumulator - steps * (double)FixedStepSeconds);
        FollowObjects(steps);
        for (int i = 0; i < steps; i++) Step(engine);
    }

    public void OnSceneUnloaded(Engine engine)
    {
        _accumulator = 0;
        _triggers.Clear();
    }

    private void Step(Engine engine)
    {
        const float dt = FixedStepSeconds;
        PickUpChanges();
        RunHandlers(engine, dt);
        NoteVelocities();
        _world.Step(dt);
        WriteBack();
        StepCount++;
        ScanVolumes();
        _triggers.Dispatch(engine);
    }

    /// <summary>Once per frame: kinematic bodies aim at their objects, explicit static bodies follow moves.</summary>
    private void FollowObjects(int steps)
    {
        float span = steps * FixedStepSeconds;
        foreach (var s in _bodies)
        {
            var kind = s.Owner.Kind;
            if (kind == BodyKind.Dynamic || s.Owner.IsDestroyed) continue;
            var obj = s.Owner.Object;
            var position = obj.Position;
            var rotation = obj.Rotation;
            if (kind == BodyKind.Static)
            {
                if (HasMoved(s, position, rotation)) Place(s, position, rotation);
                continue;
            }
            var target = RigidBody.ToAether(GroundPlane.ToPlane(position));
            float angle = GroundPlane.AngleOf(rotation);
            var delta = target - s.Body.Position;
            if (delta.LengthSquared() > KinematicJumpMetres * KinematicJumpMetres)
            {
                Place(s, position, rotation);
                s.KinematicVelocity = AetherVector2.Zero;
                s.KinematicTurnRate = 0;
                continue;
            }
            s.KinematicVelocity = delta / span;
            s.KinematicTurnRate = GroundPlane.WrapAngle(angle - s.Body.Rotation) / span;
            s.KnownPosition = position;
            s.KnownRotation = rotation;
        }
    }

    /// <summary>Before each step: settings changed by code, and dynamic bodies whose objects code has moved.</summary>
    private void PickUpChanges()
    {
        foreach (var s in _bodies)
        {
            var rb = s.Owner;
            if (rb.IsDestroyed) continue;
            var body = s.Body;
            var type = ToBodyType(rb.Kind);
            if (body.BodyType != type) body.BodyType = type;
            float drag = NonNegative(rb.Drag);
            if (body.LinearDamping != drag) body.LinearDamping = drag;
            float angularDrag = NonNegative(rb.AngularDrag);
            if (body.AngularDamping != angularDrag) body.AngularDamping = angularDrag;
            if (body.FixedRotation != rb.LockHeading) body.FixedRotation = rb.LockHeading;
            if (rb.Mass != s.AppliedMass) ApplyMass(s);
            switch (rb.Kind)
            {
                case BodyKind.Dynamic:
                    float travel = body.LinearVelocity.Length() * FixedStepSeconds;
                    body.IgnoreCCD = travel < SweepAboveHalfExtentShare * s.SmallestHalfExtent;
                    var obj = rb.Object;
                    var position = obj.Position;
                    var rotation = obj.Rotation;
                    if (HasMoved(s, position, rotation))
                    {
                        Place(s, position, rotation);
                        body.LinearVelocity = AetherVector2.Zero;
                        body.AngularVelocity = 0;
                    }
                    break;
                case BodyKind.Kinematic:
                    body.LinearVelocity = s.KinematicVelocity;
                    body.AngularVelocity = s.KinematicTurnRate;
                    break;
            }
        }
    }

    private void RunHandlers(Engine engine, float dt)
    {
        for (int i = 0; i < _handlers.Count; i++)
        {
            var handler = _handlers[i];
            if (handler is null) continue;
            try
            {
                handler.OnFixedStep(dt);
                if (_failingHandlers.Count > 0) _failingHandlers.Remove(handler);
            }
            catch (Exception e)
            {
                // One line when a handler starts failing, not one per step.
                if (_failingHandlers.Add(handler))
                    engine.Log.Error($"{handler} failed in a physics step: {e.GetBaseException().Message}");
            }
        }
        if (_handlersDirty)
        {
            _handlers.RemoveAll(static h => h is null);
            _handlersDirty = false;
        }
    }

    /// <summary>Just before the library steps: each dynamic body's velocity, to tell afterwards what struck it.</summary>
    private void NoteVelocities()
    {
        foreach (var s in _bodies)
            if (s.Owner.Kind == BodyKind.Dynamic && !s.Owner.IsDestroyed) s.VelocityBeforeStep = s.Body.LinearVelocity;
    }

    /// <summary>After each step: dynamic bodies put their pose on their objects (the height stays as it was).</summary>
    private void WriteBack()
    {
        foreach (var s in _bodies)
        {
            if (s.Owner.Kind != BodyKind.Dynamic || s.Owner.IsDestroyed) continue;
            var p = s.Body.Position;
            var position = new Vector3(p.X, s.KnownPosition.Y, -p.Y);
            var rotation = Quaternion.Normalize(GroundPlane.RotationOf(s.Body.Rotation) * s.Tilt);
            var obj = s.Owner.Object;
            obj.Position = position;
            obj.Rotation = rotation;
            s.KnownPosition = position;
            s.KnownRotation = rotation;
            // Inside the step only drag and collisions act on a body: what drag does not explain, a collision did.
            float kept = Math.Clamp(1f - FixedStepSeconds * s.Body.LinearDamping, 0f, 1f);
            var struck = s.Body.LinearVelocity - s.VelocityBeforeStep * kept;
            s.CollisionVelocityChange = new Vector2(struck.X, struck.Y);
        }
    }

    private static bool HasMoved(BodyState s, Vector3 position, Quaternion rotation)
    {
        var d = position - s.KnownPosition;
        if (d.X * d.X + d.Z * d.Z > MoveToleranceMetres * MoveToleranceMetres) return true;
        if (d.Y != 0) s.KnownPosition.Y = position.Y; // height changes are the object's own business
        return MathF.Abs(Quaternion.Dot(rotation, s.KnownRotation)) < MoveToleranceDot;
    }

    /// <summary>Puts a body at its object's pose and remembers the pose and the tilt.</summary>
    private static void Place(BodyState s, Vector3 position, Quaternion rotation)
    {
        float angle = GroundPlane.AngleOf(rotation);
        s.Body.SetTransform(RigidBody.ToAether(GroundPlane.ToPlane(position)), angle);
        s.KnownPosition = position;
        s.KnownRotation = rotation;
        s.Tilt = Quaternion.Normalize(Quaternion.Inverse(GroundPlane.RotationOf(angle)) * rotation);
    }

    private static BodyType ToBodyType(BodyKind kind) => kind switch
    {
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    private static float NonNegative(float value) => float.IsFinite(value) && value > 0 ? value : 0f;
}
