using System.Numerics;
using Cargoway.Platform.Physics;

namespace Cargoway.Platform.Vehicles;

/// <summary>
/// Tyre forces, as impulses on the body before each physics step.
///
/// Each axle is a friction point: sideways at both axles (the front one turned by the steering) and along the
/// wheels for brakes, rolling resistance and engine braking. Each point's impulse cancels the velocity of the body
/// at that point along its direction, but never more than its budget for the step (friction coefficient times the
/// axle's load times dt). Solved a few times over, like the library's own contact solver, the points act together:
/// at low speed the truck follows its wheels exactly, so it neither skates sideways nor turns on the spot, and past
/// the grip it slides. The budgets only ever stop motion, so brakes hold a standing truck and never push it.
/// </summary>
public partial class VehicleController
{
    private const float Gravity = 9.81f; // m/s^2
    private const int FrictionIterations = 4;
    private const float DegToRad = MathF.PI / 180f;

    private void ApplyTyres(RigidBody body, float dt, bool handbrake)
    {
        var t = Tuning;
        float invMass = body.InverseMass;
        if (invMass <= 0) return;
        float mass = 1f / invMass;
        float invInertia = body.InverseInertia;

        float angle = body.PlaneAngle;
        var forward = GroundPlane.Forward(angle);
        var right = GroundPlane.Right(angle);
        var origin = body.PlanePosition;
        var centre = body.CenterOfMass;
        var front = origin + forward * t.FrontAxle;
        var rear = origin - forward * t.RearAxle;
        float steer = _steerDegrees * DegToRad;
        var wheelForward = GroundPlane.Forward(angle - steer);
        var wheelRight = GroundPlane.Right(angle - steer);

        // Static axle loads from where the centre of mass sits between the axles.
        float along = Vector2.Dot(centre - origin, forward);
        float toFront = MathF.Max(0.1f, t.FrontAxle - along);
        float toRear = MathF.Max(0.1f, t.RearAxle + along);
        float weight = mass * Gravity;
        float frontLoad = weight * toRear / (toFront + toRear);
        float rearLoad = weight - frontLoad;

        float pullLimit = t.Traction * rearLoad;
        float drive = Math.Clamp(_gearbox.DriveForce(t), -pullLimit, pullLimit);
        if (drive != 0) body.ApplyImpulse(forward * (drive * dt), rear);

        var velocity = body.PlaneVelocity;
        float speedSquared = velocity.LengthSquared();
        if (speedSquared > 1e-4f)
        {
            float airDrag = 0.5f * t.AirDensity * t.DragArea * speedSquared;
            body.ApplyImpulse(velocity * (-airDrag * dt / MathF.Sqrt(speedSquared)), centre);
        }

        // On the verge the tyres grip less and the soft ground drags at them.
        var roads = Engine.TryGetSystem<RoadNetwork>();
        FrontOnRoad = roads is null || roads.IsHardGround(front);
        RearOnRoad = roads is null || roads.IsHardGround(rear);
        float frontGrip = FrontOnRoad ? t.Grip : t.Grip * t.VergeGrip;
        float rearGrip = RearOnRoad ? t.Grip : t.Grip * t.VergeGrip;
        float frontRolling = t.RollingResistance + (FrontOnRoad ? 0f : t.VergeRollingResistance);
        float rearRolling = t.RollingResistance + (RearOnRoad ? 0f : t.VergeRollingResistance);

        float brake = HoldBrakes ? 1f : _gearbox.Brake;
        bool coasting = _gearbox.Throttle <= 0 && !_gearbox.IsShifting;
        float frontStop = (frontRolling + brake * t.BrakeDeceleration / Gravity) * frontLoad;
        float rearStop = (rearRolling + brake * t.BrakeDeceleration / Gravity) * rearLoad
                         + (handbrake ? t.HandbrakeDeceleration * mass : 0f)
                         + (coasting ? t.EngineBraking : 0f);
        // Brakes cannot stop a wheel harder than its tyre grips the road.
        frontStop = MathF.Min(frontStop, frontGrip * frontLoad) * dt;
        rearStop = MathF.Min(rearStop, rearGrip * rearLoad) * dt;
        float frontSide = frontGrip * frontLoad * dt;
        float rearSide = rearGrip * rearLoad * dt;

        float frontSideSum = 0, rearSideSum = 0, frontStopSum = 0, rearStopSum = 0;
        for (int i = 0; i < FrictionIterations; i++)
        {
            Friction(body, front, wheelRight, frontSide, ref frontSideSum, centre, invMass, invInertia);
            Friction(body, rear, right, rearSide, ref rearSideSum, centre, invMass, invInertia);
            Friction(body, front, wheelForward, frontStop, ref frontStopSum, centre, invMass, invInertia);
            Friction(body, rear, forward, rearStop, ref rearStopSum, centre, invMass, invInertia);
        }
        IsBraking = brake > 0.05f || handbrake;
    }

    /// <summary>
    /// One friction point: the impulse that stops the body's motion at the point along the direction, with the sum
    /// of this step's impulses kept within the budget.
    /// </summary>
    private static void Friction(RigidBody body, Vector2 point, Vector2 direction, float budget, ref float sum,
        Vector2 centre, float invMass, float invInertia)
    {
        if (budget <= 0) return;
        float slip = Vector2.Dot(body.VelocityAt(point), direction);
        float arm = GroundPlane.Cross(point - centre, direction);
        float softness = invMass + invInertia * arm * arm;
        if (softness <= 0) return;
        float previous = sum;
        sum = Math.Clamp(previous - slip / softness, -budget, budget);
        float impulse = sum - previous;
        if (impulse != 0) body.ApplyImpulse(direction * impulse, point);
    }
}
