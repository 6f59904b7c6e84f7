using System.Runtime.CompilerServices;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;

namespace Cargoway.Game;

/// <summary>
/// Reading the slots that the scene fills. An empty slot still stops the handler, as a scene-setup fault
/// should; these only make the log line say which slot, object or service was missing.
/// </summary>
internal static class ShellSlots
{
    /// <summary>The slot's object; throws naming the slot when the scene left it empty.</summary>
    public static T Assigned<T>(this T? slot, [CallerArgumentExpression(nameof(slot))] string slotName = "") where T : class
        => slot ?? throw new InvalidOperationException($"the slot {slotName.Replace(".Assigned()", "", StringComparison.Ordinal)} is empty");

    /// <summary>The object's component of that type; throws naming the object when it has none.</summary>
    public static T ComponentOrThrow<T>(this SceneObject obj) where T : class
        => obj.GetComponent<T>() ?? throw new InvalidOperationException($"'{obj.Path}' has no {typeof(T).Name}");

    /// <summary>The advertising service; only the main menu's start copes with its absence.</summary>
    public static IAdvertising AdsOrThrow(this EngineServices services)
        => services.Ads ?? throw new InvalidOperationException("the advertising service is missing");
}
