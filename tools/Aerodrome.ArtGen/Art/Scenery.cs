/*
 * Draws scenery from a few overlapping circles and boxes, with each piece sized by one measure so
 * that it scales as a whole. Cloud, tree crown and bush gather their circles in one path and
 * simplify it before painting, because stroking the raw path would also draw the arcs inside the
 * shape. The methods keep no state and draw straight onto the caller's canvas.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Art;

/// <summary>Small scenery pieces for the map and backgrounds: clouds, trees, bushes, flowers.</summary>
public static class Scenery
{
    /// <summary>
    /// w is roughly the full width: at w = 100 the puffs reach from about 47 left of cx to 47 right
    /// of it. alpha also scales the shadow, so a faint cloud doesn't keep a strong one.
    /// </summary>
    public static void Cloud(SKCanvas c, float cx, float cy, float w, float alpha = 0.95f)
    {
        using var path = new SKPath();
        float h = w * 0.42f;
        path.AddCircle(cx - w * 0.28f, cy + h * 0.1f, h * 0.45f);
        path.AddCircle(cx, cy - h * 0.12f, h * 0.62f);
        path.AddCircle(cx + w * 0.27f, cy + h * 0.08f, h * 0.48f);
        path.AddRoundRect(new SKRect(cx - w * 0.45f, cy, cx + w * 0.45f, cy + h * 0.5f), h * 0.25f, h * 0.25f);
        // Simplify gives null when it fails; the copy then still yields a drawable cloud, with
        // inner arcs showing.
        using var merged = path.Simplify() ?? new SKPath(path);
        Draw.Shadow(c, merged, 0, h * 0.18f, h * 0.12f, 0.12f * alpha);
        Draw.FillVertical(c, merged, Palette.WithAlpha(SKColors.White, alpha), Palette.WithAlpha(new SKColor(0xDD, 0xEE, 0xFF), alpha));
        Draw.Stroke(c, merged, Palette.WithAlpha(new SKColor(0x9C, 0xC4, 0xE8), alpha), 2f);
    }

    /// <summary>
    /// baseY is the ground line, not the centre. The crown's top lies 1.08 * size above it, so a
    /// tree of size 50 stands 54 high.
    /// </summary>
    public static void Tree(SKCanvas c, float cx, float baseY, float size, SKColor? leaf = null)
    {
        var l = leaf ?? Palette.GreenDark;
        using var shadow = Draw.Ellipse(cx + size * 0.1f, baseY, size * 0.42f, size * 0.12f);
        Draw.Fill(c, shadow, Palette.WithAlpha(Palette.Outline, 0.2f));
        using var trunk = Draw.RoundRect(cx - size * 0.08f, baseY - size * 0.45f, size * 0.16f, size * 0.45f, size * 0.05f);
        Draw.Shape(c, trunk, Palette.Brown, 2f, 0.2f);
        using var crown = new SKPath();
        crown.AddCircle(cx, baseY - size * 0.72f, size * 0.36f);
        crown.AddCircle(cx - size * 0.22f, baseY - size * 0.5f, size * 0.26f);
        crown.AddCircle(cx + size * 0.22f, baseY - size * 0.5f, size * 0.26f);
        using var merged = crown.Simplify() ?? new SKPath(crown);
        Draw.Shape(c, merged, Palette.Shade(l, 0.25f), Palette.Shade(l, -0.15f), 2.2f, 0.3f);
    }

    public static void Bush(SKCanvas c, float cx, float cy, float size)
    {
        using var p = new SKPath();
        p.AddCircle(cx - size * 0.3f, cy, size * 0.32f);
        p.AddCircle(cx + size * 0.3f, cy, size * 0.32f);
        p.AddCircle(cx, cy - size * 0.15f, size * 0.4f);
        using var merged = p.Simplify() ?? new SKPath(p);
        Draw.Shape(c, merged, Palette.Shade(Palette.Green, 0.15f), Palette.GreenDark, 2f, 0.3f);
    }

    public static void Flower(SKCanvas c, float cx, float cy, float r, SKColor petal)
    {
        using var paint = Draw.FillPaint(petal);
        // Five petals 72 degrees apart; each reaches 0.6r + 0.5r = 1.1r from the centre, slightly
        // beyond r.
        for (int i = 0; i < 5; i++)
        {
            var p = Draw.Polar(cx, cy, r * 0.6f, i * 72 - 90);
            c.DrawCircle(p.X, p.Y, r * 0.5f, paint);
        }
        using var core = Draw.FillPaint(Palette.Yellow);
        c.DrawCircle(cx, cy, r * 0.4f, core);
    }
}
