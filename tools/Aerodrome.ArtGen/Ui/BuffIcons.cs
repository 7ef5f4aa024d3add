/*
 * Supplies the recipes for twenty shop icons, ten levels each of gold and discount. All only pairs
 * names with paint callbacks; drawing happens when a callback gets a canvas. Gold and Discount
 * both lay down Frame first, then their own motif, and finish with Stars on top.
 */
using Aerodrome.ArtGen.Art;
using Aerodrome.ArtGen.Board;
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Ui;

/// <summary>
/// Shop buff icons per level: "buff_gold_n" (more gold per lap) and "buff_discount_n" (cheaper planes).
/// The frame metal, the pile and the stars grow with the level.
/// </summary>
public static class BuffIcons
{
    public const float Size = 100;

    public static IEnumerable<SpriteRecipe> All()
    {
        for (int n = 1; n <= 10; n++)
        {
            // The callback runs later and captures the variable itself. The loop's n is shared by
            // all rounds, so capturing it would paint a later level.
            int level = n;
            yield return new SpriteRecipe($"buff_gold_{level}", Size, Size, c => Gold(c, level));
        }
        for (int n = 1; n <= 10; n++)
        {
            int level = n;
            yield return new SpriteRecipe($"buff_discount_{level}", Size, Size, c => Discount(c, level));
        }
    }

    private static void Frame(SKCanvas c, int level)
    {
        var metal = RunwaySprites.LevelColor(level);
        if (level >= 7) Draw.Glow(c, 50, 50, 50, Palette.Shade(metal, 0.3f), 0.55f);
        // The frame is a rounded square up to level 3 and a twelve-pointed badge from level 4.
        using var outer = level >= 4 ? Draw.Rounded(Draw.Star(50, 50, 47, 41, 12), 3) : Draw.RoundRect(6, 6, 88, 88, 22);
        Draw.Shadow(c, outer, 0, 3, 2, 0.35f);
        Draw.Shape(c, outer, Palette.Shade(metal, 0.3f), Palette.Shade(metal, -0.25f), 3, 0.4f);
        using var inner = Draw.Circle(50, 50, 34);
        Draw.FillRadial(c, inner, new SKPoint(44, 40), 46, Palette.Shade(Palette.Navy, 0.35f), Palette.Navy);
        Draw.Stroke(c, inner, Palette.Outline, 2.5f);
    }

    private static void Stars(SKCanvas c, int level)
    {
        // Integer division adds a star every second level: 1 and 2 give one, 9 and 10 give five,
        // centred from x 24 to 76.
        int stars = (level + 1) / 2;
        float spacing = 13;
        float x0 = 50 - (stars - 1) * spacing / 2;
        for (int i = 0; i < stars; i++)
        {
            using var s = Draw.Star(x0 + i * spacing, 88, 7.5f, 3.4f);
            Draw.Shape(c, s, Palette.Yellow, 1.8f, 0.3f);
        }
    }

    private static void Gold(SKCanvas c, int level)
    {
        Frame(c, level);
        // Levels 1-2 show one coin, 3-5 two, 6-8 three and 9-10 four.
        int coins = 1 + Math.Min(level, 9) / 3;
        // Counts down so the lowest coin is painted last and overlaps those above.
        for (int i = coins - 1; i >= 0; i--)
            CoinPainter.Paint(c, 42 + (i % 2) * 10 - (i / 2) * 4, 58 - i * 8, 15, 1, 2.2f);
        using var up = Draw.Rounded(Draw.Polygon(70, 28, 82, 44, 75, 44, 75, 58, 65, 58, 65, 44, 58, 44), 2);
        Draw.Shape(c, up, Palette.Lime, 2.2f, 0.4f);
        if (level >= 8) GemPainter.Paint(c, 30, 28, 8, Palette.Pink, 1.8f);
        Stars(c, level);
    }

    private static void Discount(SKCanvas c, int level)
    {
        Frame(c, level);
        // The tag is drawn around a tilted origin; the Restore keeps gem and stars upright.
        c.Save();
        c.Translate(50, 50);
        c.RotateDegrees(-20);
        using var tag = Draw.Rounded(Draw.Polygon(-26, -14, 14, -14, 28, 0, 14, 14, -26, 14), 4);
        Draw.Shape(c, tag, level >= 6 ? Palette.Pink : Palette.Red, 2.5f, 0.4f);
        using var hole = Draw.Circle(16, 0, 3.5f);
        Draw.Fill(c, hole, Palette.Navy);
        Draw.Text(c, "%", -6, 0, 22, SKColors.White, Palette.Outline, 3.5f);
        c.Restore();
        if (level >= 8) GemPainter.Paint(c, 72, 28, 8, Palette.Sky, 1.8f);
        Stars(c, level);
    }
}
