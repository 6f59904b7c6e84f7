using System.Numerics;

namespace Cargoway.Platform.Animation;

/// <summary>
/// One keyframe of a track: the time in the state (seconds) and whichever channels it sets. Position and scale
/// are local, in metres and factors; rotation is local Euler angles in degrees (so a key of 360 spins a full turn);
/// active switches the target on or off from that time on.
/// </summary>
public sealed record PoseKey(float Time, Vector3? Position = null, Vector3? Rotation = null, Vector3? Scale = null, bool? Active = null);
