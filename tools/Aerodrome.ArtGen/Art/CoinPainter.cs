/*
 * Draws a coin at any stage of its turn by narrowing the face and letting a darker rim show on its
 * right. Layers go from back to front: rim, face, inner ring, star, shine.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Art;

/// <summary>The gold coin used on the board, in the coin shower and as the gold icon.</summary>
public static class CoinPainter
{
    /// <summary>Paints a coin; <paramref name="squash"/> 1 faces the viewer, smaller values turn it edge-on.</summary>
    public static void Paint(SKCanvas c, float cx, float cy, float r, float squash = 1f, float outline = Draw.Line)
    {
        // The half-width never falls below 12% of the radius, so an edge-on coin stays visible.
        float rx = Math.Max(r * squash, r * 0.12f);
        // The rim's shift grows as the coin turns: r 50 at squash 0.5 gives 4, while squash 1
        // gives 0 and skips the rim.
        float edge = r * 0.16f * (1 - squash);
        if (edge > 0.3f)
        {
            using var rim = Draw.Ellipse(cx + edge, cy, rx, r);
            Draw.Fill(c, rim, Palette.GoldDark);
            Draw.Stroke(c, rim, Palette.Outline, outline);
        }
        using var face = Draw.Ellipse(cx, cy, rx, r);
        Draw.FillRadial(c, face, new SKPoint(cx - rx * 0.3f, cy - r * 0.35f), r * 1.3f, Palette.GoldLight, Palette.Gold);
        Draw.Stroke(c, face, Palette.Outline, outline);
        using var inner = Draw.Ellipse(cx, cy, rx * 0.74f, r * 0.74f);
        using var innerPaint = Draw.StrokePaint(Palette.GoldDark, r * 0.08f);
        c.DrawPath(inner, innerPaint);
        // A narrower face leaves the star out. Otherwise the star is built around the origin, so
        // the translate and the sideways scale turn it with the coin.
        if (squash > 0.35f)
        {
            c.Save();
            c.Translate(cx, cy);
            c.Scale(squash, 1);
            using var star = Draw.Rounded(Draw.Star(0, r * 0.04f, r * 0.5f, r * 0.23f), r * 0.04f);
            Draw.FillVertical(c, star, Palette.Shade(Palette.Gold, 0.55f), Palette.Shade(Palette.Gold, 0.15f));
            using var starEdge = Draw.StrokePaint(Palette.GoldDark, Math.Max(r * 0.07f, 0.8f));
            c.DrawPath(star, starEdge);
            c.Restore();
        }
        using var shine = Draw.Ellipse(cx - rx * 0.42f, cy - r * 0.45f, rx * 0.22f, r * 0.14f);
        Draw.Fill(c, shine, Palette.WithAlpha(SKColors.White, 0.85f));
    }
}
