/*
 * Yields a slot sprite and a highlight sprite of the same size. Slot paints a pad with an inner
 * panel and white stand marks, while Light paints its layers on the same rounded rectangle, so the
 * highlight follows the pad's edge when the two are stacked at one position. A change to the pad's
 * rectangle or radius therefore has to be made in both painters.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Board;

/// <summary>A parking slot on the board and the pulsing merge highlight laid over it.</summary>
public static class SlotSprites
{
    public const float Size = 140;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("slot", Size, Size, Slot);
        yield return new SpriteRecipe("slot_light", Size, Size, Light);
    }

    private static void Slot(SKCanvas c)
    {
        using var pad = Draw.RoundRect(8, 10, Size - 16, Size - 16, 24);
        Draw.Shadow(c, pad, 0, 4, 3, 0.25f);
        Draw.FillVertical(c, pad, new SKColor(0xE6, 0xEE, 0xFA), new SKColor(0xC2, 0xCF, 0xE6));
        using var inner = Draw.RoundRect(18, 20, Size - 36, Size - 36, 16);
        Draw.FillVertical(c, inner, new SKColor(0xB7, 0xC6, 0xE0), new SKColor(0xCE, 0xDA, 0xEE));
        using var innerEdge = Draw.StrokePaint(Palette.WithAlpha(Palette.OutlineSoft, 0.35f), 2);
        c.DrawPath(inner, innerEdge);
        // painted stand marks: corner brackets and a centre circle
        using var mark = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.95f), 4);
        mark.StrokeCap = SKStrokeCap.Round;
        float a = 26, b = Size - 26 - 4, l = 16;
        // Each tuple is a corner plus the directions that point inwards: (110, 28, -1, 1) draws
        // one arm left to x 94 and one down to y 44.
        foreach (var (x, y, dx, dy) in new[] { (a, a + 2, 1, 1), (b, a + 2, -1, 1), (a, b + 2, 1, -1), (b, b + 2, -1, -1) })
        {
            c.DrawLine(x, y, x + dx * l, y, mark);
            c.DrawLine(x, y, x, y + dy * l, mark);
        }
        using var circle = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.55f), 3);
        // The pad spans y 10 to 134, so its middle is at 72, two below the canvas centre.
        c.DrawCircle(Size / 2, Size / 2 + 2, 26, circle);
        Draw.Stroke(c, pad, Palette.OutlineSoft, 3);
        Draw.Gloss(c, pad, 0.2f);
    }

    private static void Light(SKCanvas c)
    {
        using var frame = Draw.RoundRect(8, 10, Size - 16, Size - 16, 24);
        using var glow = Draw.StrokePaint(Palette.WithAlpha(Palette.Yellow, 0.55f), 14);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawPath(frame, glow);
        using var fill = Draw.FillPaint(Palette.WithAlpha(Palette.GoldLight, 0.28f));
        c.DrawPath(frame, fill);
        // The 2-wide white core drawn over this 6-wide line leaves 2 of yellow on either side.
        using var line = Draw.StrokePaint(Palette.Shade(Palette.Yellow, 0.2f), 6);
        c.DrawPath(frame, line);
        using var core = Draw.StrokePaint(SKColors.White, 2);
        c.DrawPath(frame, core);
        foreach (var (x, y) in new[] { (16f, 18f), (Size - 16, 18f), (16f, Size - 14), (Size - 16, Size - 14) })
        {
            using var s = Draw.Star(x, y, 9, 3, 4, 0);
            Draw.Fill(c, s, SKColors.White);
        }
    }
}
