/*
 * Draws a gem as flat facets in lighter and darker shades of one colour, laid over a full
 * silhouette and then outlined.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Art;

/// <summary>A cut diamond, the second currency.</summary>
public static class GemPainter
{
    public static void Paint(SKCanvas c, float cx, float cy, float r, SKColor? tint = null, float outline = Draw.Line)
    {
        var col = tint ?? new SKColor(0x4F, 0xC8, 0xFF);
        float top = cy - r * 0.7f, mid = cy - r * 0.2f, bottom = cy + r * 0.9f;
        using var outlinePath = Draw.Polygon(cx - r * 0.55f, top, cx + r * 0.55f, top, cx + r, mid, cx, bottom, cx - r, mid);
        // This base colour stays visible as the middle lower facet, between the left and right
        // ones painted next.
        Draw.Fill(c, outlinePath, col);
        using var crown = Draw.Polygon(cx - r * 0.55f, top, cx + r * 0.55f, top, cx + r, mid, cx - r, mid);
        Draw.FillVertical(c, crown, Palette.Shade(col, 0.6f), Palette.Shade(col, 0.25f));
        using var left = Draw.Polygon(cx - r, mid, cx - r * 0.35f, mid, cx, bottom);
        Draw.Fill(c, left, Palette.Shade(col, -0.2f));
        using var right = Draw.Polygon(cx + r, mid, cx + r * 0.35f, mid, cx, bottom);
        Draw.Fill(c, right, Palette.Shade(col, 0.1f));
        using var table = Draw.Polygon(cx - r * 0.3f, top, cx + r * 0.3f, top, cx + r * 0.35f, mid, cx - r * 0.35f, mid);
        Draw.Fill(c, table, Palette.Shade(col, 0.75f));
        using var facet = Draw.StrokePaint(Palette.WithAlpha(Palette.Shade(col, -0.4f), 0.6f), outline * 0.45f);
        c.DrawLine(cx - r, mid, cx + r, mid, facet);
        // Stroked after the facets, which share its edges and would otherwise cover the inner half
        // of the line.
        Draw.Stroke(c, outlinePath, Palette.Outline, outline);
        using var sparkle = Draw.Star(cx - r * 0.45f, top + r * 0.22f, r * 0.22f, r * 0.06f, 4, 0);
        Draw.Fill(c, sparkle, SKColors.White);
    }
}
