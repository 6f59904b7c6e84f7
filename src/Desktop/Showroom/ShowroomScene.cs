/*
 * Assembles a ready-to-load scene entirely from primitives and UI objects. Build makes the skies,
 * sun, scenery and truck under one root, then hands the same sky, light and lamp objects to a
 * ShowroomLighting, so that its Day and Night methods act on what is on show. Canvas adds a second
 * root whose buttons reach the two showroom components through handler names. Shape and Part make
 * the meshes, for the fixed scenery and for the truck. Order matters in Build: the truck has to
 * exist before the camera that targets it, and both components before the canvas.
 */
using System.Numerics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;

namespace Cargoway.Desktop.Showroom;

/// <summary>
/// A small scene built in code to look at the renderer: grass, a road with a crossing, a gravel yard with a
/// parking bay, a box truck, trees, cones and street lamps, seen by a fixed camera; and a panel at the top left
/// with a title, a day and a night button (keys D and N), and buttons for the banners and the full-screen
/// promotion (keys B and F).
/// </summary>
public static class ShowroomScene
{
    public const string Name = "Showroom";

    /// <summary>The panel's place on the 1280 x 720 reference canvas: window pixels on a window of that size.</summary>
    public static readonly RectF PanelRect = new(24, 24, 320, 250);

    /// <summary>
    /// The alpha of 0.92 lets a little of the scene show through the panel.
    /// </summary>
    public static readonly Rgba PanelColor = new(0.06f, 0.09f, 0.17f, 0.92f);
    /// <summary>
    /// Shared by the cab and the stripe along the cargo box, so both change together.
    /// </summary>
    public static readonly Rgba CabColor = new(0.93f, 0.42f, 0.08f);

    /// <summary>
    /// Makes new materials and objects on each call and only returns the scene; loading it is left
    /// to the caller.
    /// </summary>
    public static Scene Build()
    {
        var daySky = new Material("skybox1") { SkyTop = new Rgba(0.20f, 0.42f, 0.82f), SkyHorizon = new Rgba(0.70f, 0.83f, 0.95f) };
        var nightSky = new Material("skybox2") { SkyTop = new Rgba(0.01f, 0.012f, 0.035f), SkyHorizon = new Rgba(0.06f, 0.07f, 0.11f), Stars = true };
        var scene = new Scene(Name);
        // The scene opens in daylight without calling ShowroomLighting.Day. The sky, the ambient
        // colours and the light below repeat the values set there; change both together, or
        // pressing Day at the start would alter the picture.
        scene.Environment.SkyMaterial = daySky;
        scene.Environment.AmbientSky = new Rgba(0.5968f, 0.8313f, 0.8313f);
        scene.Environment.AmbientEquator = new Rgba(1, 1, 1);
        scene.Environment.AmbientGround = new Rgba(1, 1, 1);

        var root = new SceneObject(Name);
        scene.Roots.Add(root);

        var sun = new SceneObject("D_Lit") { LocalRotation = Rotations.FromEulerDegrees(50, -35, 0) };
        var light = new Light { Color = Rgba.FromBytes(255, 247, 213), Intensity = 1 };
        sun.AddComponent(light);
        root.AddChild(sun);

        // Most heights below are half the shape's own height, which rests it on the ground at y =
        // 0: the road is 0.1 thick and centred at 0.05, so its top is at 0.1.
        root.AddChild(Shape("Ground", PrimitiveKind.Plane, new(0, 0, 0), new(1200, 1, 1200), new Rgba(1, 1, 1), ProceduralTextures.Grass));
        root.AddChild(Shape("Road", PrimitiveKind.Box, new(0, 0.05f, 0), new(10, 0.1f, 800), new Rgba(1, 1, 1), ProceduralTextures.Asphalt));
        // The top lies at 0.096, just under the road's 0.1. With equal heights the two surfaces
        // would flicker where they overlap.
        var crossing = Shape("CrossRoad", PrimitiveKind.Box, new(0, 0.048f, 70), new(10, 0.096f, 800), new Rgba(1, 1, 1), ProceduralTextures.Asphalt);
        // Turns the 800-long side from the z axis to the x axis, across the main road.
        crossing.LocalRotation = Rotations.FromHeadingDegrees(90);
        root.AddChild(crossing);
        root.AddChild(Shape("Yard", PrimitiveKind.Box, new(-24, 0.04f, 8), new(30, 0.08f, 40), new Rgba(1, 1, 1), ProceduralTextures.Gravel));
        // Lies 0.005 above the yard's top at 0.08, so the gravel does not cover the markings.
        root.AddChild(Shape("Bay", PrimitiveKind.Plane, new(-18, 0.085f, 4), new(4.5f, 1, 11), new Rgba(1, 1, 1), ProceduralTextures.Bays));
        root.AddChild(Shape("SnowBank", PrimitiveKind.Box, new(22, 0.4f, 40), new(14, 0.8f, 30), new Rgba(1, 1, 1), ProceduralTextures.Snow));
        root.AddChild(Shape("Warehouse", PrimitiveKind.Box, new(-34, 5, 34), new(22, 10, 16), new Rgba(0.62f, 0.66f, 0.7f)));
        // Spans 10.0 to 10.4, resting on the 10-high walls and overhanging them by 0.5 on each
        // side.
        root.AddChild(Shape("WarehouseRoof", PrimitiveKind.Box, new(-34, 10.2f, 34), new(23, 0.4f, 17), new Rgba(0.45f, 0.12f, 0.1f)));

        var trees = new SceneObject("Trees");
        for (int i = 0; i < 14; i++)
        {
            // Trees stand 14 apart from z = -60 to 122, switching between x = 14 (even i) and x =
            // 17 (odd i).
            float z = -60 + i * 14, x = i % 2 == 0 ? 14 : 17;
            trees.AddChild(Shape($"Trunk{i}", PrimitiveKind.Cylinder, new(x, 1.5f, z), new(0.5f, 3, 0.5f), new Rgba(0.36f, 0.24f, 0.14f)));
            // Reaches from 2.5 to 8.5, overlapping the 3-high trunk by 0.5 so that no gap shows.
            trees.AddChild(Shape($"Crown{i}", PrimitiveKind.Cone, new(x, 5.5f, z), new(4, 6, 4), new Rgba(0.16f, 0.38f, 0.16f)));
        }
        root.AddChild(trees);

        var cones = new SceneObject("Cones");
        for (int i = 0; i < 6; i++)
            cones.AddChild(Shape($"Cone{i}", PrimitiveKind.Cone, new(-6.5f, 0.4f, 2 + i * 3), new(0.5f, 0.8f, 0.5f), new Rgba(1, 0.45f, 0.05f)));
        root.AddChild(cones);

        // Starts inactive to match the opening daylight; Night switches it on and Day off.
        var lamps = new SceneObject("Lamps", active: false);
        for (int i = 0; i < 5; i++)
        {
            float z = -30 + i * 22;
            // Posts go under the root, not under lamps, so they stay visible by day when the
            // glowing spheres are hidden.
            root.AddChild(Shape($"LampPost{i}", PrimitiveKind.Cylinder, new(7, 3.5f, z), new(0.25f, 7, 0.25f), new Rgba(0.3f, 0.3f, 0.32f)));
            var glow = Shape($"Lamp{i}", PrimitiveKind.Sphere, new(7, 7.1f, z), new(0.9f, 0.9f, 0.9f), new Rgba(1, 0.85f, 0.45f));
            glow.GetComponent<MeshRenderer>()!.Emission = 1;
            lamps.AddChild(glow);
        }
        root.AddChild(lamps);

        var truck = Truck();
        root.AddChild(truck);

        var cameraObject = new SceneObject("ShowCam") { LocalPosition = new(-13, 6.5f, 19) };
        // LookOffset raises the aim 1.6 above the truck's origin, which is at wheel level, towards
        // the middle of the body.
        cameraObject.AddComponent(new Camera { Priority = 1, Mode = CameraMode.Fixed, Target = truck, LookOffset = new(0, 1.6f, 0), FieldOfView = 50 });
        root.AddChild(cameraObject);

        // Sun must be set, because Day and Night use it without a null check.
        var lighting = new ShowroomLighting { DaySky = daySky, NightSky = nightSky, Sun = light, Lamps = lamps };
        root.AddComponent(lighting);
        var promotions = new ShowroomPromotions();
        root.AddComponent(promotions);
        scene.Roots.Add(Canvas(lighting, promotions));
        return scene;
    }

    /// <summary>
    /// Places the parts in the truck's own space, with the front towards +z, so the position and
    /// heading set here carry the whole model.
    /// </summary>
    private static SceneObject Truck()
    {
        var truck = new SceneObject("Truck", "Player") { LocalPosition = new(0, 0, 4), LocalRotation = Rotations.FromHeadingDegrees(-8) };
        var dark = new Rgba(0.07f, 0.07f, 0.08f);
        truck.AddChild(Part("Chassis", PrimitiveKind.Box, new(0, 0.95f, 0), new(2.3f, 0.35f, 9.2f), new Rgba(0.2f, 0.2f, 0.22f)));
        truck.AddChild(Part("Cab", PrimitiveKind.Box, new(0, 2.35f, 3.4f), new(2.5f, 2.5f, 2.4f), CabColor));
        // The cab's front face is at 3.4 + 1.2 = 4.6. This pane reaches 4.63, so it stands out
        // from the face instead of sharing its plane; the grille does the same.
        truck.AddChild(Part("Windscreen", PrimitiveKind.Box, new(0, 2.95f, 4.61f), new(2.2f, 1.0f, 0.04f), new Rgba(0.12f, 0.2f, 0.28f)));
        truck.AddChild(Part("Grille", PrimitiveKind.Box, new(0, 1.55f, 4.61f), new(1.6f, 0.6f, 0.04f), new Rgba(0.15f, 0.15f, 0.16f)));
        truck.AddChild(Part("Cargo", PrimitiveKind.Box, new(0, 2.75f, -1.3f), new(2.55f, 3.2f, 6.3f), new Rgba(0.86f, 0.88f, 0.9f)));
        // Is 0.02 wider and longer than the cargo box, so it shows 0.01 proud on each side.
        truck.AddChild(Part("Stripe", PrimitiveKind.Box, new(0, 2.1f, -1.3f), new(2.57f, 0.35f, 6.32f), CabColor));
        foreach (var (side, x) in new[] { ("L", -1.2f), ("R", 1.2f) })
        {
            foreach (var (axle, z) in new[] { ("Front", 3.2f), ("Rear1", -2.0f), ("Rear2", -3.3f) })
            {
                var wheel = Part($"Wheel{axle}{side}", PrimitiveKind.Cylinder, new(x, 0.55f, z), new(1.1f, 0.45f, 1.1f), dark);
                // A cylinder stands along y; this lays it along x as an axle, leaving a wheel 1.1
                // across and 0.45 wide.
                wheel.LocalRotation = Rotations.FromEulerDegrees(0, 0, 90);
                truck.AddChild(wheel);
            }
            // Scaling x by 0.8 keeps the lamp's sign for its side and moves it inwards to 0.96,
            // within the cab's half width of 1.25.
            var head = Part($"Headlight{side}", PrimitiveKind.Box, new(x * 0.8f, 1.45f, 4.62f), new(0.35f, 0.2f, 0.05f), new Rgba(1, 0.97f, 0.85f));
            head.GetComponent<MeshRenderer>()!.Emission = 1;
            truck.AddChild(head);
            var tail = Part($"Taillight{side}", PrimitiveKind.Box, new(x * 0.95f, 1.3f, -4.62f), new(0.3f, 0.18f, 0.05f), new Rgba(0.9f, 0.05f, 0.05f));
            tail.GetComponent<MeshRenderer>()!.Emission = 0.6f;
            truck.AddChild(tail);
        }
        return truck;
    }

    private static SceneObject Canvas(ShowroomLighting lighting, ShowroomPromotions promotions)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        // PanelRect is given in units of this reference size, so the two must change together.
        canvas.AddComponent(new CanvasScaler { ReferenceWidth = 1280, ReferenceHeight = 720, ScreenMatchMode = ScreenMatchMode.Expand });

        var panel = new SceneObject("Panel");
        panel.AddComponent(UiRect.At(Vector2.Zero, new(PanelRect.X, PanelRect.Y), new(PanelRect.Width, PanelRect.Height)));
        panel.AddComponent(new Image { Color = PanelColor, CornerRadius = 12 });
        panel.AddComponent<Panel>();
        canvas.AddChild(panel);

        var title = new SceneObject("Title");
        title.AddComponent(UiRect.At(Vector2.Zero, new(20, 14), new(280, 40)));
        title.AddComponent(new Label { Text = "Cargoway showroom", FontSize = 28, Alignment = TextAlignment.Left });
        panel.AddChild(title);
        var hint = new SceneObject("Hint");
        hint.AddComponent(UiRect.At(Vector2.Zero, new(20, 52), new(280, 24)));
        // Names the keys passed to the buttons below; keep the text in step with them.
        hint.AddComponent(new Label { Text = "Sky (D, N) and promotions (B, F)", FontSize = 18, Color = new Rgba(0.75f, 0.82f, 0.92f), Alignment = TextAlignment.Left });
        panel.AddChild(hint);

        var ink = new Rgba(0.1f, 0.08f, 0.02f);
        // Buttons are 130 x 60, so columns at 20 and 170 leave gaps of 20 across the 320-wide
        // panel, and rows at 96 and 166 leave 10 between them.
        panel.AddChild(TextButton("Day", "Day", new(20, 96), new Rgba(0.95f, 0.68f, 0.12f), ink, "D", lighting, nameof(ShowroomLighting.Day)));
        panel.AddChild(TextButton("Night", "Night", new(170, 96), new Rgba(0.2f, 0.3f, 0.62f), Rgba.White, "N", lighting, nameof(ShowroomLighting.Night)));
        panel.AddChild(TextButton("Banners", "Banners", new(20, 166), new Rgba(0.78f, 0.8f, 0.84f), ink, "B", promotions, nameof(ShowroomPromotions.Banners)));
        panel.AddChild(TextButton("FullScreen", "Full screen", new(170, 166), new Rgba(0.78f, 0.8f, 0.84f), ink, "F", promotions, nameof(ShowroomPromotions.FullScreen)));
        return canvas;
    }

    /// <summary>
    /// The handler is a method name on target; callers pass nameof so that renaming the method
    /// cannot leave a stale string.
    /// </summary>
    private static SceneObject TextButton(string name, string text, Vector2 at, Rgba face, Rgba ink, string key, Component target, string handler)
    {
        var o = new SceneObject(name);
        o.AddComponent(UiRect.At(Vector2.Zero, at, new(130, 60)));
        o.AddComponent(new Image { Color = face, CornerRadius = 10 });
        var button = o.AddComponent<Button>();
        button.Key = key;
        button.Bindings.Add(ButtonBinding.Call(target, handler));
        var label = new SceneObject("Label");
        label.AddComponent(UiRect.Fill(6));
        label.AddComponent(new Label { Text = text, FontSize = 24, Color = ink });
        o.AddChild(label);
        return o;
    }

    /// <summary>
    /// Marks the mesh Static, so use it for scenery that stays put. Without a texture the colour
    /// alone is used; the textured calls pass white.
    /// </summary>
    private static SceneObject Shape(string name, PrimitiveKind kind, Vector3 at, Vector3 size, Rgba colour, string? texture = null)
    {
        var o = new SceneObject(name) { LocalPosition = at };
        o.AddComponent(new MeshRenderer { Kind = kind, Size = size, Color = colour, Texture = texture, Static = true });
        return o;
    }

    /// <summary>
    /// Leaves Static unset, unlike Shape, as these meshes belong to the truck and take their place
    /// from it.
    /// </summary>
    private static SceneObject Part(string name, PrimitiveKind kind, Vector3 at, Vector3 size, Rgba colour)
    {
        var o = new SceneObject(name) { LocalPosition = at };
        o.AddComponent(new MeshRenderer { Kind = kind, Size = size, Color = colour });
        return o;
    }
}
