using System.Numerics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.UI;
using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// The live rear-mirror insets: for each shown <see cref="RearMirror"/> (the first of each side), the world is drawn
/// from the mirror into a small texture and shown, flipped as a mirror shows it, at its side's top corner, placed by
/// <see cref="MirrorInsetLayout"/> clear of everything the UI and the promotions have on screen. Drawn above the
/// world and beneath the UI.
/// </summary>
public sealed class MirrorInsets : IOverlay, IDisposable
{
    /// <summary>Metres a mirror sees at most: what lies behind further off is too small in an inset to matter.</summary>
    public const float MirrorFarMetres = 250f;

    private static readonly Color Frame = new(24, 26, 30, 255);

    private readonly FrameRenderer _renderer;
    private readonly ViewFrustum _frustum = new();
    private readonly List<RectF> _obstacles = new();
    private readonly RenderTexture2D[] _targets = new RenderTexture2D[2];
    private readonly Vector2[] _targetSizes = new Vector2[2];
    private readonly bool[] _current = new bool[2];
    private long _frame;

    public MirrorInsets(FrameRenderer renderer) => _renderer = renderer;

    public OverlayLayer Layer => OverlayLayer.AboveWorld;

    /// <summary>Where each side's inset was drawn in the last frame (left, right), or null.</summary>
    public RectF?[] LastPlaces { get; } = new RectF?[2];

    public void Draw(OverlayContext context)
    {
        _frame++;
        // An inset that was not drawn last frame holds an old view: it is drawn anew whatever the turn.
        _current[0] = LastPlaces[0] is not null;
        _current[1] = LastPlaces[1] is not null;
        LastPlaces[0] = LastPlaces[1] = null;
        var world = context.Engine.TryGetSystem<RenderWorld>();
        if (world is null || world.Mirrors.Count == 0) return;
        var drawn = world.DrawnCamera;
        RearMirror? left = null, right = null;
        var mirrors = world.Mirrors;
        for (int i = 0; i < mirrors.Count; i++)
        {
            var m = mirrors[i];
            if (!m.IsShown(drawn)) continue;
            if (m.Side == MirrorSide.Left) left ??= m;
            else right ??= m;
        }
        if (left is null && right is null) return;

        CollectObstacles(context);
        var size = MirrorInsetLayout.InsetSize(context.Width, context.Height);
        if (left is not null) DrawInset(left, 0, size, context);
        if (right is not null) DrawInset(right, 1, size, context);
    }

    private void DrawInset(RearMirror mirror, int slot, Vector2 size, OverlayContext context)
    {
        if (MirrorInsetLayout.Place(mirror.Side, size, context.Width, context.Height, _obstacles) is not { } place) return;
        var target = TargetOf(slot, size);
        // The two mirrors take turns: each is looked at in passing, and half the rate halves their cost.
        if (!_current[slot] || _frame % 2 == slot)
        {
            Raylib.BeginTextureMode(target);
            _renderer.DrawWorldView(mirror.View(), (int)size.X, (int)size.Y, MirrorFarMetres, _frustum);
            Raylib.EndTextureMode();
        }

        float border = MathF.Max(2f, context.Height / 240f);
        Raylib.DrawRectangleRec(new Rectangle(place.X - border, place.Y - border, place.Width + 2 * border, place.Height + 2 * border), Frame);
        // A texture drawn into comes out upside down; a mirror shows the world the other way round, left for right.
        var source = new Rectangle(0, 0, -size.X, -size.Y);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(place.X, place.Y, place.Width, place.Height), Vector2.Zero, 0f, Color.White);
        LastPlaces[slot] = place;
    }

    private RenderTexture2D TargetOf(int slot, Vector2 size)
    {
        if (_targetSizes[slot] != size)
        {
            _current[slot] = false;
            if (_targetSizes[slot] != Vector2.Zero) Raylib.UnloadRenderTexture(_targets[slot]);
            _targets[slot] = Raylib.LoadRenderTexture((int)size.X, (int)size.Y);
            _targetSizes[slot] = size;
        }
        return _targets[slot];
    }

    /// <summary>Everything drawn on screen that an inset must keep clear of: UI that shows something, and the promotions.</summary>
    private void CollectObstacles(OverlayContext context)
    {
        _obstacles.Clear();
        ScreenObstacles.AddUi(context.Engine, context.Width, context.Height, _obstacles);
        ScreenObstacles.AddPromotions(context.Engine, context.Width, context.Height, _obstacles);
    }

    public void Dispose()
    {
        for (int i = 0; i < _targets.Length; i++)
            if (_targetSizes[i] != Vector2.Zero) Raylib.UnloadRenderTexture(_targets[i]);
    }
}
