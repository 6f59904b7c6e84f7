/*
 * Paints the touch-style driving widgets with raylib from the state the DrivingInputSystem holds,
 * once per call to Draw. A walker under the player's control takes precedence: its stick is drawn
 * and Draw returns before any vehicle widget. Otherwise each active set of controls goes through
 * DrawControls, which picks the wheel or the two arrow buttons and then adds both pedals. The
 * helpers are static and get their state as arguments, so nothing is remembered between frames.
 */
using System.Drawing;
using System.Numerics;
using Cargoway.Desktop.Rendering;
using Cargoway.Platform.Vehicles;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Cargoway.Desktop.Overlays;

/// <summary>
/// Draws the on-screen driving controls from their state: the steering wheel and pedals, or the left, right,
/// gas and brake buttons; and the walking stick while the on-foot figure is walked.
/// </summary>
public sealed class DrivingControlsOverlay : IOverlay
{
    private static readonly Color Face = new(20, 24, 32, 150);
    private static readonly Color FaceHeld = new(240, 170, 40, 210);
    private static readonly Color Rim = new(235, 235, 235, 220);
    private static readonly Color Mark = new(240, 170, 40, 255);
    private static readonly Color Gas = new(70, 170, 90, 200);
    private static readonly Color Brake = new(200, 70, 60, 200);

    public OverlayLayer Layer => OverlayLayer.AboveCanvas;

    public void Draw(OverlayContext context)
    {
        var input = context.Engine.TryGetSystem<DrivingInputSystem>();
        if (input is null) return;
        bool walking = false;
        var walkers = input.Walkers;
        for (int i = 0; i < walkers.Count; i++)
            if (walkers[i] is { IsActiveAndEnabled: true, PlayerControlled: true } walker)
            {
                // A walker that has stepped aside loses its stick but still counts as walking, so
                // the vehicle widgets stay hidden.
                if (!walker.SteppedAside) DrawStick(walker);
                walking = true;
            }
        if (walking) return; // the truck takes no input meanwhile, so its widgets stay hidden
        var controls = input.Controls;
        for (int i = 0; i < controls.Count; i++)
            if (controls[i].IsActiveAndEnabled && !controls[i].SteppedAside) DrawControls(context, controls[i]);
    }

    private static void DrawControls(OverlayContext context, DrivingControls c)
    {
        // A wheel of zero width means the controls carry no layout yet, so one is worked out from
        // the window size.
        var layout = c.Layout.Wheel.Width > 0 ? c.Layout : DrivingControlsLayout.For(context.Width, context.Height);
        if (c.ShowsWheel)
        {
            DrawWheel(layout.Wheel, c.ShownWheelDegrees, c.WheelHeld);
        }
        else
        {
            // Steering from any input lights an arrow too, once it passes 0.05 to that side;
            // smaller values leave both unlit.
            DrawArrowButton(layout.Left, c.LeftPressed || c.Output.Steer < -0.05f, -1);
            DrawArrowButton(layout.Right, c.RightPressed || c.Output.Steer > 0.05f, 1);
        }
        // A pedal shows its press from any input: lit, and sunk by how far it is down.
        DrawPedal(layout.Brake, c.Output.Brake, Brake, "BRAKE", context);
        DrawPedal(layout.Gas, c.Output.Gas, Gas, "GAS", context);
    }

    private static void DrawWheel(RectangleF r, float angleDegrees, bool held)
    {
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float outer = r.Width / 2, inner = outer * 0.78f;
        Raylib.DrawCircleV(centre, outer, held ? new Color(40, 44, 56, 190) : Face);
        Raylib.DrawRing(centre, inner, outer, 0, 360, 48, Rim);
        float a = angleDegrees * MathF.PI / 180f;
        for (int spoke = 0; spoke < 3; spoke++)
        {
            // Spokes stand 120 degrees apart. Screen y grows downward, so at angle 0 the first
            // points straight down and the others up to the left and right.
            float s = a + spoke * MathF.PI * 2 / 3 + MathF.PI / 2;
            var end = centre + new Vector2(MathF.Cos(s), MathF.Sin(s)) * inner;
            Raylib.DrawLineEx(centre, end, outer * 0.12f, Rim);
        }
        // The top mark shows which way the wheel is turned.
        var top = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * (inner + outer) / 2;
        // Positive angles turn clockwise: at 90 degrees the mark sits at the far right. Its
        // distance, 0.89 of the outer radius, is the middle of the rim.
        Raylib.DrawCircleV(top, outer * 0.09f, Mark);
        Raylib.DrawCircleV(centre, outer * 0.16f, Rim);
    }

    private static void DrawPedal(RectangleF r, float press, Color idle, string label, OverlayContext context)
    {
        var face = press > 0.05f ? FaceHeld : idle;
        float sink = r.Height * 0.08f * Math.Clamp(press, 0f, 1f);
        // The bottom edge stays put while the top drops and the sides close in evenly: a pedal 100
        // high, fully pressed, sinks 8, so it starts 8 lower and is 92 high.
        r = new RectangleF(r.X + sink / 2, r.Y + sink, r.Width - sink, r.Height - sink);
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        Raylib.DrawRectangleRounded(rect, 0.25f, 8, face);
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.25f, 8, 2f, Rim);
        float size = MathF.Max(12f, r.Width * 0.22f);
        var m = context.Fonts.Measure(label, size);
        context.Fonts.Draw(label, new Vector2(r.X + (r.Width - m.X) / 2, r.Y + r.Height - m.Y - r.Height * 0.12f), size, Rim);
    }

    private static void DrawArrowButton(RectangleF r, bool held, int direction)
    {
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float radius = r.Width / 2;
        Raylib.DrawCircleV(centre, radius, held ? FaceHeld : Face);
        Raylib.DrawRing(centre, radius * 0.92f, radius, 0, 360, 40, Rim);
        // The sign of d mirrors the arrow: with radius 100 and direction -1 the tip lies 45 left
        // of the centre and the base 27 right of it.
        float d = radius * 0.45f * direction;
        var tip = centre + new Vector2(d, 0);
        var a = centre + new Vector2(-d * 0.6f, -radius * 0.4f);
        var b = centre + new Vector2(-d * 0.6f, radius * 0.4f);
        // raylib expects a triangle's corners counter-clockwise and culls it otherwise; mirroring
        // reverses the order, so a and b swap.
        if (direction < 0) Raylib.DrawTriangle(tip, b, a, Rim);
        else Raylib.DrawTriangle(tip, a, b, Rim);
    }

    private static void DrawStick(WalkingFigure walker)
    {
        var r = walker.StickRect;
        if (r.Width <= 0) return;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float radius = r.Width / 2;
        Raylib.DrawCircleV(centre, radius, Face);
        Raylib.DrawRing(centre, radius * 0.95f, radius, 0, 360, 40, Rim);
        // The stick's y points up and the screen's down, hence the minus. At a deflection of 1 the
        // knob reaches 0.6 + 0.3 = 0.9 of the radius, just inside the ring.
        var knob = centre + new Vector2(walker.StickKnob.X, -walker.StickKnob.Y) * radius * 0.6f;
        Raylib.DrawCircleV(knob, radius * 0.3f, walker.StickHeld ? FaceHeld : Rim);
    }
}
