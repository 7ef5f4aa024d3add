/*
 * Yields two recipes for the sell bin that share one painter, Bin, whose flag chooses between the
 * closed and the open look. Bin paints from back to front: glow, ground shadow, body, coin badge,
 * lid, then loose coins and a sparkle. Both sprites use the same canvas size and body coordinates,
 * so swapping one for the other doesn't shift the bin.
 */
using Aerodrome.ArtGen.Art;
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Board;

/// <summary>The sell target: a recycling bin with a coin badge, closed and with its lid up.</summary>
public static class SellBinSprites
{
    public const float Width = 110;
    public const float Height = 120;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("sell_bin", Width, Height, c => Bin(c, open: false));
        yield return new SpriteRecipe("sell_bin_open", Width, Height, c => Bin(c, open: true));
    }

    private static void Bin(SKCanvas c, bool open)
    {
        float cx = Width / 2;
        if (open) Draw.Glow(c, cx, 50, 55, Palette.Yellow, 0.5f);
        using var shadow = Draw.Ellipse(cx, Height - 8, 40, 6);
        Draw.Fill(c, shadow, Palette.WithAlpha(Palette.Outline, 0.25f));
        using var body = Draw.Rounded(Draw.Polygon(cx - 38, 40, cx + 38, 40, cx + 30, Height - 10, cx - 30, Height - 10), 8);
        Draw.Shape(c, body, Palette.Shade(Palette.Green, 0.2f), Palette.GreenDark, Draw.Line + 0.5f, 0.25f);
        // The body tapers from a half-width of 38 to 30, while the outer ribs reach 32.5 from the
        // centre, so their lower ends must be clipped.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var rib = Draw.FillPaint(Palette.WithAlpha(Palette.Outline, 0.12f));
        for (int i = -2; i <= 2; i++) c.DrawRoundRect(SKRect.Create(cx + i * 15 - 2.5f, 48, 5, Height - 64), 2.5f, 2.5f, rib);
        c.Restore();
        // The ribs may tint the inner half of the outline, so it is stroked again on top.
        Draw.Stroke(c, body, Palette.Outline, Draw.Line + 0.5f);
        CoinPainter.Paint(c, cx, 78, 17);

        c.Save();
        if (open)
        {
            // Translating out and back makes (95, 38) the fixed point of the rotation; without it
            // the lid would turn about the canvas origin.
            c.Translate(cx + 40, 38);
            c.RotateDegrees(-28);
            c.Translate(-(cx + 40), -38);
        }
        using var lid = Draw.RoundRect(cx - 44, 26, 88, 16, 7);
        Draw.Shape(c, lid, Palette.Shade(Palette.Green, 0.3f), Palette.Green, Draw.Line + 0.5f, 0.4f);
        using var handle = Draw.RoundRect(cx - 14, 17, 28, 11, 5);
        Draw.Shape(c, handle, Palette.GreenDark, Draw.Line, 0.3f);
        c.Restore();
        if (open)
        {
            CoinPainter.Paint(c, cx - 18, 20, 9, 0.6f, 2);
            CoinPainter.Paint(c, cx + 4, 10, 7, 1f, 2);
            using var s = Draw.Star(cx - 34, 14, 7, 2, 4, 0);
            Draw.Fill(c, s, SKColors.White);
        }
    }
}
