using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Cargoway.Platform.UI;
using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// The frame time, when the player's settings ask for it: the mean of the last frames in milliseconds, in a small box
/// nearest the top-left corner clear of the buttons, the mirrors and the map.
/// </summary>
public sealed class FrameTimeOverlay : IOverlay
{
    private const int Averaged = 30;
    // The longest text "9999.9 ms" and its ending zero; longer frames show as that.
    private const double Longest = 9999.9;
    internal const int TextBytes = 16;
    private static readonly Color Face = new(0, 0, 0, 170);
    private static readonly Color Ink = new(120, 255, 140, 255);

    private readonly FrameRenderer _renderer;
    private readonly double[] _recent = new double[Averaged];
    private readonly List<RectF> _obstacles = new();
    // The shown text, written afresh each frame: a new string a frame would be garbage the player's game makes.
    private readonly byte[] _text = new byte[TextBytes];
    private int _count;
    private long _last;

    public FrameTimeOverlay(FrameRenderer renderer) => _renderer = renderer;

    public OverlayLayer Layer => OverlayLayer.Top;

    public void Draw(OverlayContext context)
    {
        long now = Stopwatch.GetTimestamp();
        if (_last != 0) _recent[_count++ % Averaged] = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
        _last = now;
        if (!context.Engine.Services.Settings.ShowFrameTime || _count == 0) return;

        double sum = 0;
        int n = Math.Min(_count, Averaged);
        for (int i = 0; i < n; i++) sum += _recent[i];
        int length = WriteText(sum / n, _text);

        int w = context.Width, h = context.Height;
        float s = h / 720f;
        _obstacles.Clear();
        ScreenObstacles.AddUi(context.Engine, w, h, _obstacles);
        ScreenObstacles.AddPromotions(context.Engine, w, h, _obstacles);
        ScreenObstacles.AddDrivingControls(w, h, _obstacles);
        foreach (var inset in _renderer.Mirrors.LastPlaces) if (inset is { } r) _obstacles.Add(r);
        if (_renderer.Minimap.LastPlace is { } map) _obstacles.Add(map);
        var size = new Vector2(96 * s, 26 * s);
        if (ClearPlacement.NearCorner(ScreenCorner.TopLeft, size, new RectF(0, 0, w, h), _obstacles, 4 * s) is not { } place) return;
        Raylib.DrawRectangleRec(new Rectangle(place.X, place.Y, place.Width, place.Height), Face);
        context.Fonts.Draw(_text.AsSpan(0, length), new Vector2(place.X + 8 * s, place.Y + 4 * s), 18 * s, Ink);
    }

    /// <summary>
    /// Writes "12.3 ms" and an ending zero (UTF-8) into <paramref name="into"/>; returns the bytes written, the zero
    /// included. Means over <see cref="Longest"/> show as that.
    /// </summary>
    internal static int WriteText(double milliseconds, Span<byte> into)
    {
        double shown = Math.Clamp(double.IsNaN(milliseconds) ? 0 : milliseconds, 0, Longest);
        if (!shown.TryFormat(into, out int written, "0.0", CultureInfo.InvariantCulture) || !" ms\0"u8.TryCopyTo(into[written..]))
            throw new ArgumentException($"{TextBytes} bytes are needed", nameof(into));
        return written + 4;
    }
}
