/*
 * Paints a rocket in its own upright frame, with the origin at its middle, and lets the canvas
 * move and turn that frame into place. Parts go down back to front (flame, fins, hull, window,
 * nozzle), so later ones cover the joins of earlier ones. The last Restore pairs with the first
 * Save; without it the caller's later drawing would stay tilted.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Art;

/// <summary>The speed-up rocket, drawn pointing up and tilted by the caller.</summary>
public static class RocketPainter
{
    public static void Paint(SKCanvas c, float cx, float cy, float size, float tiltDeg = 35, bool flame = true)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(tiltDeg);
        float w = size * 0.34f, h = size * 0.78f;
        if (flame) FlameSprite.PaintDown(c, 0, h * 0.32f, size * 0.42f, w * 0.7f, Palette.Orange, Palette.Yellow);
        // side runs -1, then 1, and multiplies every x, so one set of numbers gives both mirrored
        // fins.
        for (int side = -1; side <= 1; side += 2)
        {
            using var fin = Draw.Rounded(Draw.Polygon(side * w * 0.3f, h * 0.05f, side * w * 0.95f, h * 0.3f, side * w * 0.9f, h * 0.42f, side * w * 0.3f, h * 0.3f), 2);
            Draw.Shape(c, fin, Palette.Red, Draw.Line, 0.3f);
        }
        var body = new SKPath();
        body.MoveTo(0, -h * 0.5f);
        body.CubicTo(w * 0.75f, -h * 0.3f, w * 0.55f, h * 0.2f, w * 0.36f, h * 0.34f);
        body.LineTo(-w * 0.36f, h * 0.34f);
        body.CubicTo(-w * 0.55f, h * 0.2f, -w * 0.75f, -h * 0.3f, 0, -h * 0.5f);
        body.Close();
        Draw.FillLinear(c, body, new SKPoint(-w / 2, 0), new SKPoint(w / 2, 0), [Palette.Shade(Palette.Steel, -0.15f), SKColors.White, Palette.Steel], [0, 0.4f, 1]);
        c.Save();
        // The tip's rectangle is wider than the hull and starts above it, so this clip shapes it;
        // red fills from the nose at -0.5h down to -0.32h.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var tip = Draw.FillPaint(Palette.Red);
        c.DrawRect(-w, -h * 0.6f, w * 2, h * 0.28f, tip);
        c.Restore();
        Draw.Stroke(c, body, Palette.Outline, Draw.Line);
        body.Dispose();
        using var window = Draw.Circle(0, -h * 0.04f, w * 0.24f);
        Draw.Shape(c, window, Palette.Glass, Palette.GlassDark, Draw.Line * 0.8f, 0.3f);
        using var nozzle = Draw.RoundRect(-w * 0.26f, h * 0.32f, w * 0.52f, h * 0.08f, 2);
        Draw.Shape(c, nozzle, Palette.GrayDark, Draw.Line * 0.8f, 0.2f);
        c.Restore();
    }
}
