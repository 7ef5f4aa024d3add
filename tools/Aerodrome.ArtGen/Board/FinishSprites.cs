/*
 * Builds one gate sprite for each level from 0 to 10, all painted by the same method. Higher
 * levels add parts by threshold and swap a few, such as the pole colour and the ornaments, so a
 * level's look is the sum of the tests it passes. Drawing runs back to front: glow and shadow,
 * posts, banner, then the decorations.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Board;

/// <summary>The finish gate over the track: "finish_0" by default, "finish_n" richer with each gold-up level.</summary>
public static class FinishSprites
{
    public const float Width = 120;
    public const float Height = 96;

    public static IEnumerable<SpriteRecipe> All()
    {
        for (int n = 0; n <= 10; n++)
        {
            // The callback may run after the loop has moved on, and a for loop has one shared
            // variable, so each recipe needs its own copy to keep its number.
            int level = n;
            // The pivot is 9.6 units above the bottom edge, level with the posts' feet, so the
            // gate is placed by where it stands.
            yield return new SpriteRecipe($"finish_{level}", Width, Height, c => Gate(c, level)) { PivotY = 0.1f };
        }
    }

    private static void Gate(SKCanvas c, int level)
    {
        var col = level == 0 ? Palette.Red : RunwaySprites.LevelColor(level);
        // Steel at level 0, a tint of the level's colour at 1 to 3, and gold from 4, the level at
        // which the banner also starts to arch.
        var pole = level switch { 0 => Palette.Steel, <= 3 => Palette.Shade(col, 0.2f), _ => Palette.Gold };
        if (level >= 6) Draw.Glow(c, Width / 2, 40, 62, Palette.Shade(col, 0.4f), 0.45f);
        using var shadow = Draw.Ellipse(Width / 2, Height - 8, 52, 6);
        Draw.Fill(c, shadow, Palette.WithAlpha(Palette.Outline, 0.2f));
        foreach (float x in new[] { 14f, Width - 14 })
        {
            using var post = Draw.RoundRect(x - 4.5f, 22, 9, Height - 30, 4);
            Draw.Shape(c, post, pole, 2.5f, 0.4f);
            using var foot = Draw.RoundRect(x - 8, Height - 14, 16, 7, 3);
            Draw.Shape(c, foot, Palette.Shade(pole, -0.2f), 2f, 0.3f);
        }
        // banner: arched for the fancier gates
        float arch = level >= 4 ? 8 : 0;
        var banner = new SKPath();
        banner.MoveTo(8, 22);
        // A quadratic curve rises only half-way to its control point, so arch = 8 lifts the middle
        // by 8, from y = 22 to 14, though the control point is 16 higher. The lower edge uses the
        // same offset, which keeps the banner evenly thick.
        banner.QuadTo(Width / 2, 22 - arch * 2, Width - 8, 22);
        banner.LineTo(Width - 8, 46);
        banner.QuadTo(Width / 2, 46 - arch * 2, 8, 46);
        banner.Close();
        Draw.Shadow(c, banner, 0, 3, 3, 0.3f);
        c.Save();
        c.ClipPath(banner, SKClipOperation.Intersect, true);
        using var white = Draw.FillPaint(SKColors.White);
        using var dark = Draw.FillPaint(Palette.Outline);
        c.DrawRect(0, 0, Width, Height, white);
        // Squares of 6 units start at the highest the banner could reach: with an arch they cover
        // y = 6 to 54, without one 22 to 70. Both take in the whole banner, and the clip trims the
        // rest.
        const float s = 6;
        for (int row = 0; row < 8; row++)
            for (int col2 = 0; col2 < 20; col2++)
                if (((row + col2) & 1) == 0) c.DrawRect(8 + col2 * s, 22 - arch * 2 + row * s, s, s, dark);
        using var band = Draw.FillPaint(col);
        float by = 28 - arch * 1.2f;
        using var label = Draw.RoundRect(Width / 2 - 30, by, 60, 13, 6.5f);
        Draw.Shape(c, label, col, 1.5f, 0.3f);
        c.Restore();
        // A star on the label rather than a word: the gate reads the same in every language.
        using var mark = Draw.Star(Width / 2, by + 6.5f, 5.5f, 2.4f);
        Draw.Shape(c, mark, SKColors.White, 1.2f, 0.2f);
        // Stroked after the clip is lifted, so the full width of the line shows and covers the cut
        // edges of the squares.
        Draw.Stroke(c, banner, Palette.Outline, 2.5f);

        if (level >= 1)
        {
            // ornaments: balls, then stars, then a crown on top
            foreach (float x in new[] { 14f, Width - 14 })
            {
                if (level >= 5)
                {
                    using var star = Draw.Star(x, 13, 9, 4);
                    Draw.Shape(c, star, Palette.Yellow, 2f, 0.3f);
                }
                else
                {
                    using var ball = Draw.Circle(x, 15, 6);
                    Draw.Shape(c, ball, col, 2f, 0.5f);
                }
            }
        }
        if (level >= 3)
        {
            // bunting under the banner
            int flags = Math.Min(3 + level / 2, 8);
            for (int i = 0; i < flags; i++)
            {
                // Spreads the flags evenly from x = 22 to 98; four of them stand at 22, 47.3, 72.7
                // and 98.
                float x = 22 + i * (Width - 44) / (flags - 1);
                var fc = (i % 3) switch { 0 => Palette.Red, 1 => Palette.Yellow, _ => Palette.Blue };
                using var flag = Draw.Polygon(x - 4.5f, 48, x + 4.5f, 48, x, 58);
                Draw.Shape(c, flag, fc, 1.5f, 0.2f);
            }
        }
        if (level >= 8)
        {
            float top = 22 - arch * 2;
            using var crown = Draw.Rounded(Draw.Polygon(Width / 2 - 12, top + 2, Width / 2 - 14, top - 12, Width / 2 - 6, top - 5, Width / 2, top - 15, Width / 2 + 6, top - 5, Width / 2 + 14, top - 12, Width / 2 + 12, top + 2), 1.5f);
            Draw.Shape(c, crown, Palette.Gold, 2f, 0.4f);
        }
        if (level >= 2)
        {
            using var bulbs = Draw.FillPaint(Palette.Shade(Palette.Yellow, 0.4f));
            // Five bulbs on each post, at y = 30 to 70. They come last because the upper two lie
            // over the banner.
            for (float y = 30; y < Height - 16; y += 10)
            {
                Draw.Glow(c, 14, y, 4.5f, Palette.Yellow, 0.8f);
                Draw.Glow(c, Width - 14, y, 4.5f, Palette.Yellow, 0.8f);
                c.DrawCircle(14, y, 1.6f, bulbs);
                c.DrawCircle(Width - 14, y, 1.6f, bulbs);
            }
        }
    }
}
