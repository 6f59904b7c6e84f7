/*
 * Checks how RenderWorld follows renderers and lights as their objects are switched on, off or
 * destroyed, and how MeshRenderer works out its bounding radius. The world tests add components to
 * objects spawned into an empty running scene, then read the world's lists and main light.
 */
using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void A_renderer_is_drawn_only_while_its_object_is_active_and_static_changes_are_announced()
    {
        using var host = new HeadlessHost(new CodeSceneSource());
        host.Run(new Scene("World"));
        var road = host.Engine.Spawn(new SceneObject("Road"));
        road.AddComponent(new MeshRenderer { Static = true });
        var truck = host.Engine.Spawn(new SceneObject("Truck"));
        truck.AddComponent(new MeshRenderer());
        var world = host.Engine.GetSystem<RenderWorld>();
        // Read after both objects have joined, so a later difference comes from the switching off
        // and not from the spawning.
        long version = world.StaticVersion;

        road.SetActive(false);
        truck.SetActive(false);
        Assert.Empty(world.StaticRenderers);
        Assert.Empty(world.DynamicRenderers);
        Assert.NotEqual(version, world.StaticVersion);

        truck.SetActive(true);
        truck.Destroy();
        // The step comes before the check, so the removal need not happen at the very moment of
        // Destroy.
        host.Step();
        Assert.Empty(world.DynamicRenderers);
    }

    [Fact]
    public void The_first_active_light_lights_the_world_along_its_forward_axis()
    {
        using var host = new HeadlessHost(new CodeSceneSource());
        host.Run(new Scene("Light"));
        // Turning 90 degrees about x points the forward axis from +Z straight down, to (0, -1, 0).
        var sun = host.Engine.Spawn(new SceneObject("D_Lit") { LocalRotation = Rotations.FromEulerDegrees(90, 0, 0) });
        sun.AddComponent(new Light());
        var spare = host.Engine.Spawn(new SceneObject("Spare"));
        spare.AddComponent(new Light());
        var world = host.Engine.GetSystem<RenderWorld>();

        Assert.Equal("D_Lit", world.MainLight!.Object.Name);
        Assert.True(Vector3.Distance(new Vector3(0, -1, 0), world.MainLight.Direction) < 1e-4f);
        // The next active light takes over at once, with no step in between.
        sun.SetActive(false);
        Assert.Equal("Spare", world.MainLight!.Object.Name);
    }

    /// <summary>
    /// The radius is half the diagonal of the size: sqrt(4 + 1 + 16) / 2 = 2.2913 for the box. The
    /// sphere follows the same rule, so it gets sqrt(3) / 2 = 0.8660 and not 0.5.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveKind.Box, 2, 1, 4, 2.2913f)]
    [InlineData(PrimitiveKind.Sphere, 1, 1, 1, 0.8660f)]
    public void The_bounding_radius_holds_the_stretched_primitive(PrimitiveKind kind, float x, float y, float z, float radius)
    {
        var o = new SceneObject("Shape") { LocalScale = new Vector3(1, 1, 1) };
        var r = new MeshRenderer { Kind = kind, Size = new Vector3(x, y, z) };
        o.AddComponent(r);
        Assert.Equal(radius, r.BoundingRadius, 3);
    }
}
