using System.Numerics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Bench;

/// <summary>
/// A level-sized scene for the renderer benchmark: exactly <see cref="Primitives"/> primitives on an 800 m square,
/// a grid of roads with blocks of warehouses, trees, bushes, bays, cones and lamp posts between them, and a truck
/// of moving parts at the centre with a chase camera behind it. Built from a fixed seed, so every run is the same.
/// </summary>
public static class RenderBenchScene
{
    /// <summary>
    /// Counts objects with a MeshRenderer, not bare parents, the light or the camera. It must be at
    /// least the 28 that are placed unconditionally (1 ground, 18 roads, 9 truck parts), or the
    /// filling loop adds nothing and the total is no longer exact.
    /// </summary>
    public const int Primitives = 3000;
    public const float Extent = 800f;
    private const int Roads = 9;
    private const float RoadSpacing = Extent / (Roads - 1);

    public static Scene Build(bool night, bool overview, bool mirrors = false)
    {
        var scene = new Scene("RenderBench");
        var env = scene.Environment;
        if (night)
        {
            env.SkyMaterial = new Material("skybox2") { SkyTop = new Rgba(0.01f, 0.012f, 0.035f), SkyHorizon = new Rgba(0.06f, 0.07f, 0.11f), Stars = true };
            env.FogEnabled = true;
            env.FogColor = Rgba.FromBytes(29, 29, 29);
            env.FogDensity = 0.005f;
            // The levels' night sky: dark enough that the truck's lamps come on.
            env.AmbientSky = new Rgba(0.1686f, 0.1686f, 0.1686f);
        }
        else env.SkyMaterial = new Material("skybox1");

        var root = new SceneObject("Level");
        scene.Roots.Add(root);
        var sun = new SceneObject("D_Lit") { LocalRotation = Rotations.FromEulerDegrees(50, -35, 0) };
        sun.AddComponent(new Light { Intensity = night ? 0.5f : 1f });
        root.AddChild(sun);

        int count = 0;
        void Add(string name, PrimitiveKind kind, Vector3 at, Vector3 size, Rgba colour, string? texture = null, float heading = 0, bool isStatic = true, SceneObject? parent = null)
        {
            var o = new SceneObject(name) { LocalPosition = at, LocalRotation = Rotations.FromHeadingDegrees(heading) };
            o.AddComponent(new MeshRenderer { Kind = kind, Size = size, Color = colour, Texture = texture, Static = isStatic });
            (parent ?? root).AddChild(o);
            count++;
        }

        Add("Ground", PrimitiveKind.Plane, Vector3.Zero, new(Extent + 200, 1, Extent + 200), Rgba.White, ProceduralTextures.Grass);
        for (int i = 0; i < Roads; i++)
        {
            float at = -Extent / 2 + i * RoadSpacing;
            Add($"RoadNS{i}", PrimitiveKind.Box, new(at, 0.05f, 0), new(10, 0.1f, Extent), Rgba.White, ProceduralTextures.Asphalt);
            Add($"RoadEW{i}", PrimitiveKind.Box, new(0, 0.048f, at), new(10, 0.096f, Extent), Rgba.White, ProceduralTextures.Asphalt, heading: 90);
        }

        // On the middle road, facing along it, with the game's headlamps and lit brake lamps (they light only at night).
        var truck = new SceneObject("Truck") { LocalPosition = new(-Extent / 2 + (Roads - 1) / 2 * RoadSpacing, 0, -40) };
        root.AddChild(truck);
        var headlamps = new SceneObject("Headlamps") { LocalPosition = new(0, 1.45f, 4.7f) };
        headlamps.AddComponent(new LampLight { Intensity = 1.6f, Range = 45f, ConeDegrees = 56f, PitchDownDegrees = 6f });
        truck.AddChild(headlamps);
        var brakeGlow = new SceneObject("BrakeGlow") { LocalPosition = new(0, 1.3f, -4.7f), LocalRotation = Rotations.FromHeadingDegrees(180) };
        brakeGlow.AddComponent(new LampLight { Color = new Rgba(1f, 0.1f, 0.05f), Intensity = 1.4f, Range = 8f, ConeDegrees = 130f, PitchDownDegrees = 35f });
        truck.AddChild(brakeGlow);
        Add("Cab", PrimitiveKind.Box, new(0, 2.3f, 3.4f), new(2.5f, 2.5f, 2.4f), new Rgba(0.93f, 0.42f, 0.08f), isStatic: false, parent: truck);
        Add("Cargo", PrimitiveKind.Box, new(0, 2.7f, -1.3f), new(2.55f, 3.2f, 6.3f), new Rgba(0.86f, 0.88f, 0.9f), isStatic: false, parent: truck);
        Add("Chassis", PrimitiveKind.Box, new(0, 0.95f, 0), new(2.3f, 0.35f, 9.2f), new Rgba(0.2f, 0.2f, 0.22f), isStatic: false, parent: truck);
        foreach (float x in new[] { -1.2f, 1.2f })
            foreach (float z in new[] { 3.2f, -2f, -3.3f })
                Add("Wheel", PrimitiveKind.Cylinder, new(x, 0.55f, z), new(1.1f, 0.45f, 1.1f), new Rgba(0.07f, 0.07f, 0.08f), isStatic: false, parent: truck);

        var random = new Random(20240601);
        float R(float min, float max) => min + (float)random.NextDouble() * (max - min);
        var blocks = new List<Vector2>();
        for (int bx = 0; bx < Roads - 1; bx++)
            for (int bz = 0; bz < Roads - 1; bz++)
                blocks.Add(new Vector2(-Extent / 2 + (bx + 0.5f) * RoadSpacing, -Extent / 2 + (bz + 0.5f) * RoadSpacing));
        // Fill the blocks in turns until the level holds exactly its number of primitives.
        for (int turn = 0; count < Primitives; turn++)
        {
            var c = blocks[turn % blocks.Count];
            float half = RoadSpacing / 2 - 12;
            Vector3 Spot(float y) => new(c.X + R(-half, half), y, c.Y + R(-half, half));
            switch (turn / blocks.Count % 6)
            {
                case 0:
                    float h = R(6, 16);
                    var at = Spot(h / 2);
                    Add("Warehouse", PrimitiveKind.Box, at, new(R(12, 28), h, R(10, 20)), new Rgba(R(0.5f, 0.7f), R(0.5f, 0.7f), R(0.55f, 0.75f)), heading: R(0, 90));
                    break;
                case 1:
                    var spot = Spot(0);
                    Add("Trunk", PrimitiveKind.Cylinder, spot with { Y = 1.5f }, new(0.5f, 3, 0.5f), new Rgba(0.36f, 0.24f, 0.14f));
                    if (count < Primitives) Add("Crown", PrimitiveKind.Cone, spot with { Y = 5.5f }, new(4, 6, 4), new Rgba(0.16f, 0.38f, 0.16f));
                    break;
                case 2: Add("Bush", PrimitiveKind.Sphere, Spot(0.8f), new(2, 1.6f, 2), new Rgba(0.2f, 0.42f, 0.18f)); break;
                case 3: Add("Bay", PrimitiveKind.Plane, Spot(0.02f), new(4.5f, 1, 11), Rgba.White, ProceduralTextures.Bays, heading: R(0, 180)); break;
                case 4: Add("Cone", PrimitiveKind.Cone, Spot(0.4f), new(0.5f, 0.8f, 0.5f), new Rgba(1, 0.45f, 0.05f)); break;
                default: Add("LampPost", PrimitiveKind.Cylinder, Spot(3.5f), new(0.25f, 7, 0.25f), new Rgba(0.3f, 0.3f, 0.32f)); break;
            }
        }

        var rig = new SceneObject("drv_cam");
        if (overview)
        {
            // High above a corner, the whole level in view: nothing for culling to leave out.
            rig.LocalPosition = new(-Extent * 0.75f, Extent * 0.55f, -Extent * 0.75f);
            rig.AddComponent(new Camera { Priority = 10, Mode = CameraMode.Fixed, Target = truck, LookOffset = new(0, 0, 40), FieldOfView = 60 });
        }
        else rig.AddComponent(new Camera { Priority = 10, Mode = CameraMode.Chase, Target = truck, Offset = new(0, 6, -14) });
        root.AddChild(rig);
        if (mirrors)
        {
            // Both rear mirrors out, seen with the driving camera: two more views of the level each frame.
            foreach (var (side, x) in new[] { (MirrorSide.Left, 1.5f), (MirrorSide.Right, -1.5f) })
            {
                var mirror = new SceneObject($"Mirror{side}") { LocalPosition = new(x, 2.75f, 4.3f) };
                mirror.AddComponent(new RearMirror { Side = side, ShownWith = rig });
                truck.AddChild(mirror);
            }
        }
        return scene;
    }
}
