using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.UI;
using Cargoway.Platform.Vehicles;
using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// Draws the first visible <see cref="MapView"/>: a square map, heading up, of the road surfaces around the truck,
/// the truck at its middle and the next place to drive to (on the edge, where it lies beyond). It sits nearest the
/// bottom-right corner where it covers none of the driving controls, the buttons, the panels, the promotions or the
/// mirror insets; where nothing fits it is not drawn.
/// </summary>
public sealed class MinimapOverlay : IOverlay
{
    /// <summary>The map's side as a share of the window's height.</summary>
    public const float SizeShare = 0.3f;

    private static readonly Color Ground = new(16, 22, 18, 200);
    private static readonly Color Edge = new(172, 196, 224, 255);
    private static readonly Color Road = new(150, 154, 162, 255);
    private static readonly Color Yard = new(104, 108, 116, 255);
    private static readonly Color Truck = new(255, 140, 30, 255);
    private static readonly Color Target = new(255, 214, 40, 255);

    private readonly MirrorInsets _mirrors;
    private readonly List<RectF> _obstacles = new();

    public MinimapOverlay(MirrorInsets mirrors) => _mirrors = mirrors;

    public OverlayLayer Layer => OverlayLayer.AboveWorld;

    /// <summary>Where the map was drawn in the last frame, or null.</summary>
    public RectF? LastPlace { get; private set; }

    public void Draw(OverlayContext context)
    {
        LastPlace = null;
        var world = context.Engine.TryGetSystem<RenderWorld>();
        if (world is null) return;
        MapView? map = null;
        var drawn = world.DrawnCamera;
        for (int i = 0; i < world.Maps.Count && map is null; i++)
            if (world.Maps[i].IsVisible(drawn)) map = world.Maps[i];
        if (map?.Centre is not { } centre) return;

        int w = context.Width, h = context.Height;
        _obstacles.Clear();
        ScreenObstacles.AddUi(context.Engine, w, h, _obstacles);
        ScreenObstacles.AddPromotions(context.Engine, w, h, _obstacles);
        ScreenObstacles.AddDrivingControls(w, h, _obstacles);
        foreach (var inset in _mirrors.LastPlaces)
            if (inset is { } r) _obstacles.Add(r);
        float side = MathF.Round(h * SizeShare);
        float gap = MirrorInsetLayout.Gap(h);
        if (ClearPlacement.NearCorner(ScreenCorner.BottomRight, new Vector2(side, side), new RectF(w / 2f, 0, w / 2f, h), _obstacles, gap)
            is not { } place) return;

        DrawMap(map, centre, place, context.Engine.TryGetSystem<RoadNetwork>());
        LastPlace = place;
    }

    private static void DrawMap(MapView map, Platform.Scenes.SceneObject centre, RectF place, RoadNetwork? roads)
    {
        var middle = new Vector2(place.X + place.Width / 2, place.Y + place.Height / 2);
        float scale = place.Width / 2 / MathF.Max(map.RadiusMetres, 1f); // pixels per metre
        var origin = GroundPlane.ToPlane(centre.Position);
        float heading = GroundPlane.AngleOf(centre.Rotation);
        // Plane to screen, heading up: turn the plane so the heading points along plane +y, then flip y for the screen.
        Vector2 ToScreen(Vector2 p)
        {
            var v = GroundPlane.Rotate(p - origin, -heading);
            return middle + new Vector2(-v.X, v.Y) * scale;
        }
        float ScreenAngleDegrees(float angle) => -(angle - heading) * 180f / MathF.PI;

        Raylib.DrawRectangleRec(new Rectangle(place.X, place.Y, place.Width, place.Height), Ground);
        Raylib.BeginScissorMode((int)place.X, (int)place.Y, (int)place.Width, (int)place.Height);
        if (roads is not null)
        {
            var surfaces = roads.Surfaces;
            for (int i = 0; i < surfaces.Count; i++)
            {
                var s = surfaces[i];
                if (s.IsDestroyed) continue;
                var at = ToScreen(GroundPlane.ToPlane(s.Object.Position));
                var size = new Vector2(MathF.Abs(s.Size.X), MathF.Abs(s.Size.Y)) * scale;
                // Far off the map: skip before drawing.
                if (Vector2.Distance(at, middle) > place.Width + size.Length()) continue;
                Raylib.DrawRectanglePro(new Rectangle(at.X, at.Y, size.X, size.Y), size / 2,
                    ScreenAngleDegrees(GroundPlane.AngleOf(s.Object.Rotation)), s.IsLane ? Road : Yard);
            }
        }
        Raylib.EndScissorMode();

        if (map.Target is { ActiveInHierarchy: true } target) DrawTarget(ToScreen(GroundPlane.ToPlane(target.Position)), middle, place);
        // The truck, nose up.
        float t = MathF.Max(5f, place.Width * 0.035f);
        Raylib.DrawTriangle(middle + new Vector2(0, -1.6f * t), middle + new Vector2(-t, 1.1f * t), middle + new Vector2(t, 1.1f * t), Truck);
        Raylib.DrawRectangleLinesEx(new Rectangle(place.X, place.Y, place.Width, place.Height), MathF.Max(1.5f, place.Width / 110f), Edge);
    }

    /// <summary>A dot where the target is; beyond the map, a dot on its edge in the target's direction.</summary>
    private static void DrawTarget(Vector2 at, Vector2 middle, RectF place)
    {
        float r = MathF.Max(4f, place.Width * 0.03f);
        float half = place.Width / 2 - r - 2;
        var d = at - middle;
        float over = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)) / half;
        bool beyond = over > 1f;
        if (beyond) at = middle + d / over;
        Raylib.DrawCircleV(at, r + 1.5f, Color.Black);
        Raylib.DrawCircleV(at, r, Target);
        if (beyond) Raylib.DrawCircleLinesV(at, r + 4f, Target);
    }
}
