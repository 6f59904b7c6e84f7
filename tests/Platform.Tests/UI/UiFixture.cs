using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Tests.UI;

/// <summary>Records which handlers the buttons of a test canvas called, in order.</summary>
public sealed class PressLog : Component
{
    public List<string> Calls = new();
    public void Back() => Calls.Add(nameof(Back));
    public void Front() => Calls.Add(nameof(Front));
    public void Locked() => Calls.Add(nameof(Locked));
    public void Ok() => Calls.Add(nameof(Ok));
}

/// <summary>
/// A canvas at the reference size 1280 x 720 (a unit is a pixel there):
///  Back  (100,100)-(300,200), key Escape
///  Front (250,150)-(450,250), drawn after Back, with a label child at its right end
///  Cover (600,100)-(800,200), a plain image lying over Locked
///  Locked(600,100)-(800,200) beneath Cover, and a second not interactable button Grey at (900,100)-(1100,200)
///  Dialog: a modal panel (inactive at first) at (500,400)-(900,600) with button Ok at (600,450)-(800,550), key Escape.
/// </summary>
public static class UiFixture
{
    public static Scene Build()
    {
        var scene = new Scene("UiFixture");
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(new CanvasScaler { ScreenMatchMode = ScreenMatchMode.Expand });
        var log = canvas.AddComponent<PressLog>();

        canvas.AddChild(ButtonObject("Back", 100, 100, log, nameof(PressLog.Back), "Escape"));
        var front = ButtonObject("Front", 250, 150, log, nameof(PressLog.Front), null);
        var label = Rect("Caption", 180, 0, 20, 100);
        label.AddComponent(new Label { Text = ">" });
        front.AddChild(label);
        canvas.AddChild(front);

        var locked = ButtonObject("Locked", 600, 100, log, nameof(PressLog.Locked), null);
        canvas.AddChild(locked);
        var cover = Rect("Cover", 600, 100, 200, 100);
        cover.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.5f) });
        canvas.AddChild(cover);
        var grey = ButtonObject("Grey", 900, 100, log, nameof(PressLog.Locked), null);
        grey.GetComponent<Button>()!.Interactable = false;
        canvas.AddChild(grey);

        var dialog = Rect("Dialog", 500, 400, 400, 200);
        dialog.SetActive(false);
        dialog.AddComponent(new Image());
        dialog.AddComponent(new Panel { Modal = true });
        dialog.AddChild(ButtonObject("Ok", 100, 50, log, nameof(PressLog.Ok), "Escape"));
        canvas.AddChild(dialog);

        scene.Roots.Add(canvas);
        return scene;
    }

    public static HeadlessHost Start()
    {
        var host = new HeadlessHost(new CodeSceneSource());
        host.Run(Build());
        host.Step();
        return host;
    }

    public static void Click(HeadlessHost host, float x, float y)
    {
        host.Engine.Input.Pointer = new Vector2(x, y);
        host.Engine.Input.PointerPressed = true;
        host.Engine.Input.PointerReleased = true;
        host.Step();
    }

    public static List<string> Calls(HeadlessHost host) => host.Get<PressLog>("Canvas").Calls;

    /// <summary>On-screen size of a 200 x 100 button pinned to the centre of a canvas in that mode.</summary>
    public static Vector2 ButtonSizeOnScreen(ScreenMatchMode mode, int width, int height)
    {
        var scene = new Scene("Scaled");
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(new CanvasScaler { ScreenMatchMode = mode, MatchWidthOrHeight = 0.5f });
        var button = new SceneObject("Button");
        button.AddComponent(new UiRect { Size = new(200, 100) });
        button.AddComponent<Button>();
        canvas.AddChild(button);
        scene.Roots.Add(canvas);
        using var host = new HeadlessHost(new CodeSceneSource());
        host.Run(scene);
        host.Engine.Input.ScreenWidth = width;
        host.Engine.Input.ScreenHeight = height;
        host.Step();
        var r = host.Get<UiRect>("Canvas/Button").ScreenRect;
        return new Vector2(r.Width, r.Height);
    }

    private static SceneObject Rect(string name, float x, float y, float w, float h)
    {
        var o = new SceneObject(name);
        o.AddComponent(UiRect.At(Vector2.Zero, new(x, y), new(w, h)));
        return o;
    }

    private static SceneObject ButtonObject(string name, float x, float y, PressLog log, string handler, string? key)
    {
        var o = Rect(name, x, y, 200, 100);
        o.AddComponent(new Image());
        var button = o.AddComponent<Button>();
        button.Key = key;
        button.Bindings.Add(ButtonBinding.Call(log, handler));
        return o;
    }
}
