/*
 * Builds small scenes in code, runs them on a HeadlessHost and checks the JSON that
 * StateDump.ToJson makes from the host's engine. One test covers the saved values, active objects,
 * level index and errors; the other covers the truck entry. Both set values after Run and then
 * step the host before dumping, so the expected numbers depend on how many steps were taken.
 */
using System.Text.Json;
using Cargoway.Desktop.Diagnostics;
using Cargoway.Game;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Desktop.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another; LEVELSELECTED.LevelNo is static, so
/// a test running in parallel could change it between the write and the dump.
/// </summary>
[Collection("LevelNo")]
public class StateDumpTests
{
    [Fact]
    public void The_dump_holds_the_saved_values_the_active_objects_the_level_index_and_the_errors()
    {
        var scene = new Scene("Dumped");
        var root = new SceneObject("Levels");
        root.AddChild(new SceneObject("Level03"));
        // This inactive child must be missing from activeObjects, whose expected list is compared
        // in order, parent before child.
        root.AddChild(new SceneObject("Level04", active: false));
        scene.Roots.Add(root);
        using var host = new HeadlessHost(new CodeSceneSource());
        host.Run(scene);
        host.Services.Prefs.SetInt(prefs.TotalCash, 1500);
        host.Services.Prefs.SetInt(prefs.LevelKey(2), 1);
        host.Log.Error("GamePlay.Next on 'Panel' stopped: boom");
        LEVELSELECTED.LevelNo = 3;
        host.Step(2);

        using var json = JsonDocument.Parse(StateDump.ToJson(host.Engine));
        var r = json.RootElement;
        Assert.Equal("Dumped", r.GetProperty("scene").GetString());
        Assert.Equal(2, r.GetProperty("frame").GetInt32());
        Assert.Equal(3, r.GetProperty("levelNo").GetInt32());
        var saved = r.GetProperty("savedValues");
        Assert.Equal(1500, saved.GetProperty("TotalCash").GetInt32());
        Assert.Equal(1, saved.GetProperty("levels2").GetInt32());
        Assert.False(saved.TryGetProperty("control", out _)); // never written
        Assert.Equal(["Levels", "Levels/Level03"], r.GetProperty("activeObjects").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(["GamePlay.Next on 'Panel' stopped: boom"], r.GetProperty("errors").EnumerateArray().Select(e => e.GetString()));
        LEVELSELECTED.LevelNo = 0;
    }

    [Fact]
    public void The_dump_gives_the_active_trucks_place_heading_speed_and_gear_and_null_without_one()
    {
        var scene = new Scene("Driving");
        var truck = new SceneObject("Truck") { LocalRotation = Rotations.FromHeadingDegrees(90) };
        truck.AddComponent(new Cargoway.Platform.Physics.RigidBody { Mass = 15000 });
        truck.AddComponent(new Cargoway.Platform.Physics.BoxCollider { Size = new System.Numerics.Vector3(2.5f, 3, 9) });
        truck.AddComponent(new Cargoway.Platform.Vehicles.VehicleController());
        scene.Roots.Add(truck);
        using var host = new HeadlessHost(new CodeSceneSource());
        host.Run(scene);
        host.Step();
        var vehicle = truck.GetComponent<Cargoway.Platform.Vehicles.VehicleController>()!;
        vehicle.Body!.PlaneVelocity = new System.Numerics.Vector2(10, 0); // 36 km/h along its nose (+X)
        host.Step();

        using (var json = JsonDocument.Parse(StateDump.ToJson(host.Engine)))
        {
            var t = json.RootElement.GetProperty("truck");
            Assert.Equal("Truck", t.GetProperty("path").GetString());
            // One step at 10 m/s moves the truck ten times the step's length, so 0.1 to 0.4 m
            // allows for steps of 0.01 to 0.04 s; z stays 0 because heading 90 points along +X.
            Assert.InRange(t.GetProperty("x").GetDouble(), 0.1, 0.4);
            Assert.Equal(0, t.GetProperty("z").GetDouble(), 2);
            Assert.Equal(90, t.GetProperty("heading").GetDouble(), 1);
            Assert.InRange(t.GetProperty("speed").GetDouble(), 35, 36.1);
            Assert.Matches("^[1-6]$", t.GetProperty("gear").GetString());
        }
        truck.SetActive(false);
        host.Step();
        using var after = JsonDocument.Parse(StateDump.ToJson(host.Engine));
        // GetProperty throws when the key is missing, so the dump must still hold "truck", with
        // JSON null as its value.
        Assert.Equal(JsonValueKind.Null, after.RootElement.GetProperty("truck").ValueKind);
    }
}
