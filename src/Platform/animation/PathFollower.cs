using System.Numerics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Animation;

/// <summary>
/// Moves its object along the world positions of its waypoints at <see cref="Speed"/> while enabled (scaled time),
/// turning its heading the way it goes. It heads for the first waypoint from wherever the object stands, then
/// each next one; at the last it stops, unless <see cref="Loop"/> sends it back to the first. Disabled, or on an
/// inactive object, it holds where it is and goes on from there. Destroyed waypoints are skipped.
/// </summary>
public class PathFollower : Component
{
    // Below this horizontal step (metres) the heading is left alone, so a vertical move does not spin the object.
    private const float MinHeadingStep = 1e-4f;
    private const float ArrivalTolerance = 1e-4f;

    public List<SceneObject> Waypoints = new();
    /// <summary>Metres per second.</summary>
    public float Speed = 2f;
    public bool Loop;
    /// <summary>Turn the object's heading along its way (off for things that must keep facing one way, like a hook).</summary>
    public bool FaceMovement = true;

    /// <summary>Index of the waypoint it is heading for.</summary>
    public int NextWaypoint { get; private set; }

    /// <summary>True once it has reached the last waypoint of a path that does not loop.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>Sends it back to head for the first waypoint again.</summary>
    public void Restart()
    {
        NextWaypoint = 0;
        HasArrived = false;
    }

    protected internal override void OnActivated() => Engine.GetSystem<PathFollowerSystem>().Add(this);

    protected internal override void OnDeactivated() => Engine.TryGetSystem<PathFollowerSystem>()?.Remove(this);

    /// <summary>Moves by speed x seconds along the path, across as many waypoints as that distance reaches.</summary>
    internal void Advance(float seconds)
    {
        if (HasArrived || !(seconds > 0) || !(Speed > 0) || Waypoints.Count == 0) return;
        float budget = Speed * seconds;
        var obj = Object;
        var position = obj.Position;
        // Each pass reaches one waypoint or spends the budget. Waypoints passed without moving (destroyed, or
        // standing where the object already is) count up; a whole lap of them ends the frame.
        int idlePasses = 0;
        while (budget > 0 && idlePasses <= Waypoints.Count)
        {
            if (NextWaypoint >= Waypoints.Count)
            {
                if (!Loop) { HasArrived = true; break; }
                NextWaypoint = 0;
            }
            var waypoint = Waypoints[NextWaypoint];
            if (waypoint is null || waypoint.IsDestroyed) { NextWaypoint++; idlePasses++; continue; }
            var toGoal = waypoint.Position - position;
            float distance = toGoal.Length();
            if (distance > budget + ArrivalTolerance)
            {
                var step = toGoal / distance * budget;
                Face(obj, step);
                position += step;
                break;
            }
            Face(obj, toGoal);
            position = waypoint.Position;
            budget -= distance;
            NextWaypoint++;
            idlePasses = distance > ArrivalTolerance ? 0 : idlePasses + 1;
            if (NextWaypoint >= Waypoints.Count && !Loop) HasArrived = true;
        }
        obj.Position = position;
    }

    private void Face(SceneObject obj, Vector3 direction)
    {
        if (!FaceMovement) return;
        var flat = new Vector2(direction.X, direction.Z);
        if (flat.Length() < MinHeadingStep) return;
        // Heading 0 faces +Z and a positive heading turns +Z towards +X.
        float heading = MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);
        obj.Rotation = Rotations.FromHeadingDegrees(heading);
    }
}
