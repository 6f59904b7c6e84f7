using Cargoway.Platform.Hosting;
using Cargoway.Platform.UI;
using Cargoway.Platform.Vehicles;
using UiImage = Cargoway.Platform.UI.Image;

namespace Cargoway.Desktop.Rendering;

/// <summary>What is on screen that the game's own insets (mirrors, map) must keep clear of, as window rectangles.</summary>
public static class ScreenObstacles
{
    /// <summary>Every laid-out UI object that shows something (a button, a visible image, a label with text).</summary>
    public static void AddUi(Engine engine, int width, int height, List<RectF> into)
    {
        var ui = engine.TryGetSystem<UiSystem>();
        if (ui is null) return;
        // The UI is drawn after the world's insets; laid out now for this window, it is the layout the player sees.
        ui.Layout(engine, width, height);
        var elements = ui.Elements;
        for (int i = 0; i < elements.Count; i++)
        {
            var o = elements[i].Object;
            if (o.IsDestroyed) continue;
            bool shows = o.GetComponent<Button>() is not null
                         || o.GetComponent<UiImage>() is { Color.A: > 0f }
                         || o.GetComponent<Label>() is { Text.Length: > 0 };
            if (shows) into.Add(elements[i].Rect.ScreenRect);
        }
    }

    /// <summary>The promotions on screen: the top banner, and all of it while the full-screen one shows.</summary>
    public static void AddPromotions(Engine engine, int width, int height, List<RectF> into)
    {
        var ads = engine.Services.Ads;
        if (ads is null) return;
        if (ads.HasTopBanner) into.Add(PromotionLayout.TopBanner(width, height));
        if (ads.FullScreenAdvertShowing) into.Add(new RectF(0, 0, width, height));
    }

    /// <summary>Where the on-screen driving controls sit (kept clear even while they step aside: they come back).</summary>
    public static void AddDrivingControls(int width, int height, List<RectF> into)
    {
        var layout = DrivingControlsLayout.For(width, height);
        Add(layout.Wheel);
        Add(layout.Gas);
        Add(layout.Brake);
        Add(layout.Left);
        Add(layout.Right);
        void Add(System.Drawing.RectangleF r) => into.Add(new RectF(r.X, r.Y, r.Width, r.Height));
    }
}
