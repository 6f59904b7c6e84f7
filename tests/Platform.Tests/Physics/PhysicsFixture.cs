using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Physics;

/// <summary>Small scenes on the ground plane, built in code and run headless at 60 frames per second.</summary>
internal static class PhysicsFixture
{
    public static HeadlessHost Run(Action<Scene> build)
    {
        var source = new CodeSceneSource().Add("Test", () =>
        {
            var scene = new Scene("Test");
            build(scene);
            return scene;
        });
        return new HeadlessHost(source).Load("Test");
    }

    /// <summary>An object standing at a plane point with a heading in degrees.</summary>
    public static SceneObject At(string name, Vector2 plane, float headingDegrees = 0, string tag = SceneObject.Untagged, bool active = true)
        => new(name, tag, active)
        {
            LocalPosition = GroundPlane.ToWorld(plane),
            LocalRotation = Rotations.FromHeadingDegrees(headingDegrees),
        };

    /// <summary>A box of width (X) by length (Z) metres: scenery, or a trigger volume.</summary>
    public static SceneObject Box(string name, Vector2 plane, float width, float length, bool trigger = false,
        float headingDegrees = 0, string tag = SceneObject.Untagged, bool active = true)
    {
        var o = At(name, plane, headingDegrees, tag, active);
        o.AddComponent(new BoxCollider { Size = new Vector3(width, 1, length), IsTrigger = trigger });
        return o;
    }

    /// <summary>A dynamic disc with a recorder of its trigger reports.</summary>
    public static SceneObject Puck(string name, Vector2 plane, float radius = 0.5f, float mass = 80f)
    {
        var o = At(name, plane, tag: "Player");
        o.AddComponent(new RigidBody { Mass = mass });
        o.AddComponent(new CircleCollider { Radius = radius });
        o.AddComponent(new TriggerRecorder());
        return o;
    }

    /// <summary>Unit direction on the plane of a heading in degrees (the way an object at that heading faces).</summary>
    public static Vector2 Facing(float headingDegrees) => GroundPlane.Forward(headingDegrees * MathF.PI / 180f);
}
