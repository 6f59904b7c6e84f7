using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>
/// Keeps the map on the truck being driven and pointed at the next place to drive to: of the marks still shown (the
/// checkpoints not yet passed, the bays not yet finished), the one that comes first along the level's route. Its key
/// shows and hides the map.
/// </summary>
public sealed class MinimapGuide : Component
{
    public const string DefaultKey = "O";

    public GamePlay? Game;
    public MapView? Map;
    /// <summary>The key that shows and hides the map.</summary>
    public string ToggleKey = DefaultKey;

    private readonly List<Vector2> _route = new();

    protected override void OnSceneStart() => ReadRoute();

    protected override void OnFrame()
    {
        if (Map is null || Game is null) return;
        if (Engine.Input.WasPressed(ToggleKey)) Map.Shown = !Map.Shown;
        Map.Centre = Game.TruckPlayer2 is { ActiveInHierarchy: true } second ? second : Game.TruckPlayer1;
        Map.Target = NextMark(Engine.GetSystem<MapMarkSet>().Marks, _route);
    }

    /// <summary>The mark that comes first along the route; of marks as far along, the first shown.</summary>
    public static SceneObject? NextMark(IReadOnlyList<MapMark> marks, IReadOnlyList<Vector2> route)
    {
        SceneObject? best = null;
        float bestAlong = float.MaxValue;
        for (int i = 0; i < marks.Count; i++)
        {
            var o = marks[i].Object;
            if (!o.ActiveInHierarchy) continue;
            float along = RouteProgress.Along(route, GroundPlane.ToPlane(o.Position));
            if (along < bestAlong) { best = o; bestAlong = along; }
        }
        return best;
    }

    // The level's start, then the corners of its route and of the second leg after a mid-level stop.
    private void ReadRoute()
    {
        _route.Clear();
        int level = LEVELSELECTED.LevelNo;
        if (Game is null || level < 0 || level >= Game.Levels.Count || Game.Levels[level] is not { } group) return;
        if (group.Find("Start") is { } start) _route.Add(GroundPlane.ToPlane(start.Position));
        foreach (var leg in new[] { "Route", "Route2" })
            if (group.Find(leg) is { } corners)
                foreach (var corner in corners.Children) _route.Add(GroundPlane.ToPlane(corner.Position));
    }
}
