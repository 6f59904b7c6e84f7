using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game.Tests.Content.Menus;

public class BackdropTruckTests
{
    /// <summary>Each drawn part of a truck: its path under the truck, kind, size, colour and place.</summary>
    private static HashSet<string> Looks(SceneObject truck, Func<SceneObject, bool> counts) =>
        truck.SelfAndDescendants()
            .Where(o => o != truck && counts(o))
            .SelectMany(o => o.GetComponents<MeshRenderer>().Select(r =>
                $"{o.Path[(truck.Path.Length + 1)..]} {r.Kind} {r.Size} {r.EffectiveColor} {o.LocalPosition}"))
            .ToHashSet();

    [Fact]
    public void The_truck_in_the_menu_backdrop_is_the_truck_the_player_drives()
    {
        var menu = ShippedContent.Scenes().Build("Main menu").Roots.Single(r => r.Name == "Backdrop").Find("Truck")!;
        var driven = ShippedContent.Scenes().Build("GamePlay").Roots.Single(r => r.Name == "TruckPlayer1");
        // The menu adds its beacon; the level adds loads and lamps of its own, which its prefab does not have.
        var shown = Looks(menu, o => !o.Path.Contains("/Beacon"));
        var drivenLooks = Looks(driven, o => o.ActiveInHierarchy || o.Parent == driven && o.ActiveSelf);
        Assert.True(shown.Count > 30, $"the backdrop truck has only {shown.Count} parts");
        Assert.Empty(shown.Except(drivenLooks));
        Assert.Contains(drivenLooks.Where(p => p.StartsWith("Cab ", StringComparison.Ordinal)), shown.Contains);
    }
}
