using System.Runtime.CompilerServices;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game;

/// <summary>
/// Reading what the scene fills in: slots, list elements, components and services. An empty slot or a missing
/// component is a scene-setup fault and still stops the handler or sequence there; these make the fault say which
/// slot or object it was, and the engine's log line names the component and the object that were running.
/// </summary>
internal static class SceneSlots
{
    /// <summary>The slot's value; throws naming the slot when the scene left it empty.</summary>
    public static T Assigned<T>(this T? slot, [CallerArgumentExpression(nameof(slot))] string slotName = "") where T : class
        => slot ?? throw new InvalidOperationException($"the slot {SlotName(slotName)} is empty");

    /// <summary>Element <paramref name="index"/> of a list slot; throws naming the list and the element when the
    /// list is too short or the element is empty.</summary>
    public static T At<T>(this List<T> list, int index, [CallerArgumentExpression(nameof(list))] string listName = "",
        [CallerArgumentExpression(nameof(index))] string indexName = "") where T : class
    {
        string name = $"{SlotName(listName)}[{indexName}]";
        if (index < 0 || index >= list.Count)
            throw new InvalidOperationException($"the slot {name} is empty: the list has {list.Count} elements");
        return list[index] ?? throw new InvalidOperationException($"the slot {name} is empty");
    }

    /// <summary>The object's component of that type; throws naming the object when it has none.</summary>
    public static T ComponentOrThrow<T>(this SceneObject obj) where T : class
        => obj.GetComponent<T>() ?? throw new InvalidOperationException($"'{obj.Path}' has no {typeof(T).Name}");

    public static Animator AnimatorOf(SceneObject obj) => obj.ComponentOrThrow<Animator>();

    public static PathFollower PathFollowerOf(SceneObject obj) => obj.ComponentOrThrow<PathFollower>();

    public static RigidBody RigidBodyOf(SceneObject obj) => obj.ComponentOrThrow<RigidBody>();

    public static VehicleController VehicleOf(SceneObject obj) => obj.ComponentOrThrow<VehicleController>();

    /// <summary>Puts an object where a marker stands: the marker's world position first, then its world rotation.</summary>
    public static void MoveTo(SceneObject obj, SceneObject marker)
    {
        obj.Position = marker.Position;
        obj.Rotation = marker.Rotation;
    }

    /// <summary>The advertising service; only the main menu's start copes with its absence.</summary>
    public static IAdvertising AdsOrThrow(this EngineServices services)
        => services.Ads ?? throw new InvalidOperationException("the advertising service is missing");

    // "g.Complete.Assigned()" names the slot "Complete": the last member of the expression.
    private static string SlotName(string expression)
    {
        string name = expression.Replace(".Assigned()", "", StringComparison.Ordinal);
        int dot = name.LastIndexOf('.');
        return dot < 0 ? name : name[(dot + 1)..];
    }
}
