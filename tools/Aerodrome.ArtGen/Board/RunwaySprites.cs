/*
 * Builds the recipes for the runway art: one strip, an unlit and a lit lamp, and a base and a lit
 * face for each of ten levels. All only yields recipes; Runway, Lamp, Plate and Sign do their
 * drawing when a recipe's callback is run with a canvas. Every marker face is drawn about the
 * centre of the same MarkerSize square, so a lit face laid over its base lines up without an
 * offset. LevelColor ties the two faces of a level to one base colour.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Board;

/// <summary>
/// The runway strip, its flying-count markers and the marker faces of each gold-up level.
/// A marker is a base ("runway_marker_off" / "runway_bk_n") with a lit child laid over it
/// ("runway_marker_on" / "runway_sign_n"); both faces of a level have the same size.
/// </summary>
public static class RunwaySprites
{
    public const float MarkerSize = 34;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("runway", 300, 96, Runway);
        yield return new SpriteRecipe("runway_marker_off", MarkerSize, MarkerSize, c => Lamp(c, lit: false));
        yield return new SpriteRecipe("runway_marker_on", MarkerSize, MarkerSize, c => Lamp(c, lit: true));
        for (int n = 1; n <= 10; n++)
        {
            // A for variable is shared by the lambdas that capture it, and they may run after the
            // loop has ended, so each level needs its own copy; capturing n would then paint them
            // all as 11.
            int level = n;
            yield return new SpriteRecipe($"runway_bk_{level}", MarkerSize, MarkerSize, c => Plate(c, level));
            yield return new SpriteRecipe($"runway_sign_{level}", MarkerSize, MarkerSize, c => Sign(c, level));
        }
    }

    private static void Runway(SKCanvas c)
    {
        using var strip = Draw.RoundRect(4, 8, 292, 80, 18);
        Draw.Shadow(c, strip, 0, 4, 4, 0.3f);
        Draw.FillVertical(c, strip, [Palette.TarmacLight, Palette.Tarmac, Palette.Shade(Palette.Tarmac, -0.15f)], [0, 0.5f, 1]);
        // The clip holds the painted marks inside the strip. It is lifted before the lamps, whose
        // glow has to spill over the strip's edges at y 8 and 88.
        c.Save();
        c.ClipPath(strip, SKClipOperation.Intersect, true);
        using var white = Draw.FillPaint(Palette.WithAlpha(SKColors.White, 0.95f));
        // threshold bars at both ends
        for (int i = 0; i < 5; i++)
        {
            c.DrawRoundRect(SKRect.Create(18, 20 + i * 12.5f, 22, 7), 2, 2, white);
            c.DrawRoundRect(SKRect.Create(260, 20 + i * 12.5f, 22, 7), 2, 2, white);
        }
        // Dashes start at 56, 90 and so on to 226; the last ends at 246, clear of the threshold
        // bars that begin at 260.
        for (float x = 56; x < 240; x += 34)
            c.DrawRoundRect(SKRect.Create(x, 45, 20, 5), 2, 2, white);
        using var edge = Draw.StrokePaint(Palette.WithAlpha(Palette.Yellow, 0.9f), 2.5f);
        c.DrawLine(12, 16, 288, 16, edge);
        c.DrawLine(12, 80, 288, 80, edge);
        c.Restore();
        Draw.Gloss(c, strip, 0.15f);
        Draw.Stroke(c, strip, Palette.Outline, 3);
        using var lampOn = Draw.FillPaint(Palette.Shade(Palette.Lime, 0.3f));
        for (float x = 24; x < 290; x += 36)
        {
            Draw.Glow(c, x, 8, 6, Palette.Lime, 0.7f);
            Draw.Glow(c, x, 88, 6, Palette.Lime, 0.7f);
            c.DrawCircle(x, 8, 2.4f, lampOn);
            c.DrawCircle(x, 88, 2.4f, lampOn);
        }
    }

    private static void Lamp(SKCanvas c, bool lit)
    {
        float m = MarkerSize / 2;
        if (lit)
        {
            Draw.Glow(c, m, m, m, Palette.Lime, 0.8f);
            // The bulb's radius, 17 * 0.52 = 8.84, is a little over the unlit glass's 8.5, so the
            // lit face covers the glass beneath it.
            using var bulb = Draw.Circle(m, m, m * 0.52f);
            Draw.FillRadial(c, bulb, new SKPoint(m - 3, m - 3), m * 0.7f, SKColors.White, Palette.Lime);
            Draw.Stroke(c, bulb, Palette.GreenDark, 2f);
            using var shine = Draw.Ellipse(m - 3, m - 4, 3, 2);
            Draw.Fill(c, shine, Palette.WithAlpha(SKColors.White, 0.9f));
        }
        else
        {
            using var housing = Draw.Circle(m, m, m * 0.7f);
            Draw.Shape(c, housing, Palette.GrayDark, 2.5f, 0.3f);
            using var glass = Draw.Circle(m, m, m * 0.5f);
            Draw.FillRadial(c, glass, new SKPoint(m - 3, m - 3), m * 0.7f, Palette.Gray, Palette.Shade(Palette.GrayDark, -0.3f));
            Draw.Stroke(c, glass, Palette.Outline, 1.6f);
        }
    }

    /// <summary>Gold-up level colours: bronze, silver, gold, then jewel tones.</summary>
    public static SKColor LevelColor(int level) => level switch
    {
        1 => new SKColor(0xD8, 0x8A, 0x4A),
        2 => new SKColor(0xB4, 0xC2, 0xD6),
        3 => Palette.Gold,
        4 => Palette.Green,
        5 => Palette.Teal,
        6 => Palette.Blue,
        7 => Palette.Purple,
        8 => Palette.Pink,
        9 => Palette.Red,
        _ => new SKColor(0xFF, 0xE2, 0x7A),
    };

    private static void Plate(SKCanvas c, int level)
    {
        float m = MarkerSize / 2;
        var col = LevelColor(level);
        // Integer division adds a point every second level: 3 and 4 give 6 points, 5 and 6 give 7,
        // 9 and 10 give 9. Levels 1 and 2 are plain discs and ignore the count.
        int points = 4 + (level + 1) / 2;
        using var plate = level <= 2 ? Draw.Circle(m, m, m * 0.72f) : Draw.Rounded(Draw.Star(m, m, m * 0.84f, m * 0.66f, points), 2);
        Draw.Shape(c, plate, Palette.Shade(col, -0.2f), 2.5f, 0.35f);
        using var socket = Draw.Circle(m, m, m * 0.46f);
        Draw.FillRadial(c, socket, new SKPoint(m - 2, m - 2), m * 0.6f, Palette.Shade(col, -0.3f), Palette.Shade(col, -0.6f));
        Draw.Stroke(c, socket, Palette.Outline, 1.5f);
    }

    private static void Sign(SKCanvas c, int level)
    {
        float m = MarkerSize / 2;
        var col = LevelColor(level);
        Draw.Glow(c, m, m, m, Palette.Shade(col, 0.3f), 0.75f);
        // Up to level 4 the gem is a disc with the same radius as the plate's socket; levels 5 to
        // 7 get a five-pointed star and 8 upwards a six-pointed one.
        using var gem = level >= 5 ? Draw.Star(m, m, m * 0.56f, m * 0.28f, level >= 8 ? 6 : 5) : Draw.Circle(m, m, m * 0.46f);
        Draw.FillRadial(c, gem, new SKPoint(m - 2, m - 3), m * 0.6f, SKColors.White, Palette.Shade(col, 0.15f));
        Draw.Stroke(c, gem, Palette.Shade(col, -0.45f), 1.6f);
        using var shine = Draw.Ellipse(m - 2.5f, m - 3.5f, 2.6f, 1.8f);
        Draw.Fill(c, shine, Palette.WithAlpha(SKColors.White, 0.9f));
    }
}
