using System.Numerics;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>
/// The UI at the input point of the frame. It lays out every active canvas for the window size in
/// <see cref="Engine.Input"/>, then:
///  - a click (pointer pressed and released over the same button) presses the top-most button under the pointer;
///    an image that takes the pointer, or any child of a button, hides what lies beneath, and a click on a child of
///    a button presses that button;
///  - a key pressed this frame presses the top-most laid-out button bound to it whose press goes through;
///  - the button under the pointer is marked hovered, the one pressed on and still under the pointer held.
/// The press rules themselves (inactive, not interactable, beneath a modal panel) are <see cref="Button.Press"/>'s.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiElement> _elements = new();
    private readonly List<Button> _keyed = new();
    // Reused every layout, so that laying out the UI allocates nothing: the canvases to lay out, in draw order,
    // and one order key (sibling indices from the root down) per canvas.
    private readonly List<(Canvas canvas, List<int> order)> _sortBuffer = new();
    private readonly List<List<int>> _orderKeys = new();
    private readonly List<Canvas> _drawOrder = new();
    private Button? _hovered;
    private Button? _pressedOn;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>The laid-out UI objects of the last layout, in draw order (later ones drawn above).</summary>
    public IReadOnlyList<UiElement> Elements => _elements;

    public void Run(Engine engine)
    {
        var input = engine.Input;
        Layout(engine, input.ScreenWidth, input.ScreenHeight);
        HandlePointer(input);
        HandleKeys(input);
    }

    public void OnSceneUnloaded(Engine engine)
    {
        _hovered = null;
        _pressedOn = null;
        _elements.Clear();
        _keyed.Clear();
    }

    /// <summary>Lays out every active canvas for a window of this many pixels.</summary>
    public void Layout(Engine engine, int screenWidth, int screenHeight)
    {
        _elements.Clear();
        _keyed.Clear();
        var canvases = CanvasesInDrawOrder(engine);
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var scaler = canvas.Object.GetComponent<CanvasScaler>();
            // The player's UI scale grows or shrinks every screen alike.
            float scale = (scaler?.ScaleFactor(screenWidth, screenHeight) ?? 1f) * Math.Clamp(engine.Services.Settings.UiScale, 0.5f, 2f);
            canvas.ScaleFactor = scale;
            canvas.Size = new Vector2(screenWidth / scale, screenHeight / scale);
            Visit(canvas.Object, canvas, new RectF(0, 0, canvas.Size.X, canvas.Size.Y));
        }
    }

    /// <summary>The window rectangle of a laid-out UI object (lays the UI out first), or null if it is not on screen.</summary>
    public RectF? ScreenRectOf(Engine engine, SceneObject obj)
    {
        Layout(engine, engine.Input.ScreenWidth, engine.Input.ScreenHeight);
        foreach (var e in _elements)
            if (e.Object == obj) return e.Rect.ScreenRect;
        return null;
    }

    /// <summary>The button a click at this window point would press (before the press rules), or null.</summary>
    public Button? ButtonAt(Vector2 point)
    {
        for (int i = _elements.Count - 1; i >= 0; i--)
        {
            var e = _elements[i];
            if (e.Object.IsDestroyed || !e.Rect.ScreenRect.Contains(point)) continue;
            var button = ButtonOnOrAbove(e.Object, e.Canvas.Object);
            bool takesPointer = button is not null || e.Object.GetComponent<Image>() is { BlocksPointer: true };
            if (takesPointer) return button;
        }
        return null;
    }

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    private void Visit(SceneObject parent, Canvas canvas, RectF parentRect)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsDestroyed || !child.ActiveInHierarchy) continue;
            var rect = parentRect;
            var uiRect = child.GetComponent<UiRect>();
            if (uiRect is not null)
            {
                rect = uiRect.Resolve(parentRect);
                uiRect.CanvasRect = rect;
                uiRect.ScreenRect = rect.Scaled(canvas.ScaleFactor);
                _elements.Add(new UiElement(child, uiRect, canvas));
                if (child.GetComponent<Button>() is { Key: not null } keyed && keyed.IsActiveAndEnabled) _keyed.Add(keyed);
            }
            Visit(child, canvas, rect);
        }
    }

    private void HandlePointer(InputSnapshot input)
    {
        var hit = ButtonAt(input.Pointer);
        if (_hovered is { IsDestroyed: false } && _hovered != hit) { _hovered.Hovered = false; _hovered.Held = false; }
        _hovered = hit;
        if (hit is not null) hit.Hovered = true;

        if (input.PointerPressed) _pressedOn = hit;
        if (_pressedOn is { IsDestroyed: true }) _pressedOn = null;
        if (input.PointerReleased)
        {
            var pressed = _pressedOn;
            _pressedOn = null;
            if (pressed is not null)
            {
                pressed.Held = false;
                if (pressed == hit) pressed.Press();
            }
        }
        if (_pressedOn is not null) _pressedOn.Held = input.PointerDown && _pressedOn == hit;
    }

    private void HandleKeys(InputSnapshot input)
    {
        if (_keyed.Count == 0) return;
        HashSet<string>? used = null;
        for (int i = _keyed.Count - 1; i >= 0; i--)
        {
            var button = _keyed[i];
            var key = button.Key!;
            if (!input.WasPressed(key) || (used?.Contains(key) ?? false)) continue;
            if (button.Press()) (used ??= new HashSet<string>()).Add(key);
        }
    }

    private static Button? ButtonOnOrAbove(SceneObject obj, SceneObject canvasObject)
    {
        for (var o = obj; o is not null && o != canvasObject; o = o.Parent)
            if (o.GetComponent<Button>() is { } b) return b;
        return null;
    }

    /// <summary>Active root canvases (not inside another canvas), in scene order: kept objects first, then tree order.</summary>
    private List<Canvas> CanvasesInDrawOrder(Engine engine)
    {
        _sortBuffer.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsActiveAndEnabled || IsInsideAnotherCanvas(canvas)) continue;
            if (_orderKeys.Count == _sortBuffer.Count) _orderKeys.Add(new List<int>());
            var key = _orderKeys[_sortBuffer.Count];
            OrderKey(engine, canvas.Object, key);
            _sortBuffer.Add((canvas, key));
        }
        _sortBuffer.Sort(CompareOrder);
        _drawOrder.Clear();
        foreach (var (canvas, _) in _sortBuffer) _drawOrder.Add(canvas);
        return _drawOrder;
    }

    private static readonly Comparison<(Canvas canvas, List<int> order)> CompareOrder = static (a, b) => CompareKeys(a.order, b.order);

    private static bool IsInsideAnotherCanvas(Canvas canvas)
    {
        for (var p = canvas.Object.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    /// <summary>Sibling indices from the root down; kept roots come before the scene's roots.</summary>
    private static void OrderKey(Engine engine, SceneObject obj, List<int> key)
    {
        key.Clear();
        var o = obj;
        for (; o.Parent is not null; o = o.Parent) key.Add(IndexOf(o.Parent.Children, o));
        int root = IndexOf(engine.KeptObjects, o);
        if (root < 0) root = engine.KeptObjects.Count + (engine.CurrentScene is { } s ? s.Roots.IndexOf(o) : 0);
        key.Add(root);
        key.Reverse();
    }

    private static int IndexOf(IReadOnlyList<SceneObject> list, SceneObject o)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == o) return i;
        return -1;
    }

    private static int CompareKeys(List<int> a, List<int> b)
    {
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Count.CompareTo(b.Count);
    }
}
