/*
 * Lists the board's effect sprites as recipes, each a name, a size in design units and a callback
 * that paints on a canvas of that size. Several are plain white or nearly so, which lets a tint
 * set their colour. The painters use fixed coordinates, so a size given in the list and the
 * numbers in its painter must change together. Blurred shapes keep clear of the edges so that
 * their soft rims aren't cut.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Board;

/// <summary>Particles and small effect pictures of the board: exhaust, trail, sparks, stars, smoke, rings, the lap label.</summary>
public static class EffectSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        // flame hangs down from its pivot at the top centre, behind a flying plane that points up
        yield return new SpriteRecipe("flame", 24, 56, c => FlameSprite.PaintDown(c, 12, 4, 50, 15, Palette.Orange, Palette.Yellow)) { PivotX = 0.5f, PivotY = 1f };
        yield return new SpriteRecipe("trail", 64, 32, Trail);
        yield return new SpriteRecipe("spark", 32, 32, Spark);
        yield return new SpriteRecipe("star_particle", 32, 32, StarParticle);
        yield return new SpriteRecipe("smoke", 48, 48, Smoke);
        yield return new SpriteRecipe("merge_ring", 160, 160, MergeRing);
        yield return new SpriteRecipe("glow", 64, 64, c => Draw.Glow(c, 32, 32, 32, SKColors.White, 1f));
        yield return new SpriteRecipe("confetti", 16, 24, Confetti);
        // The pill is 40 high with radius 20, so its round ends lie within the first and last 22
        // units, which the border keeps unstretched. Top and bottom borders use up the whole
        // height of 44, so only the middle 106 units of width are left to stretch.
        yield return new SpriteRecipe("lap_text_bg", 150, 44, LapTextBackground).WithBorder(22, 22, 22, 22);
        yield return new SpriteRecipe("fly_badge", 44, 44, FlyBadge);
    }

    /// <summary>White along its length, soft across it; the code tints and stretches it.</summary>
    private static void Trail(SKCanvas c)
    {
        // The gradient runs down the 32 units of height, from clear through white at y = 16 to
        // clear again, so both long edges fade out. Its end points must match the height of the
        // rectangle.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 32),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(150), SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)],
            [0, 0.25f, 0.5f, 0.75f, 1], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, 64, 32, p);
    }

    private static void Spark(SKCanvas c)
    {
        Draw.Glow(c, 16, 16, 16, Palette.Yellow, 0.7f);
        using var s = Draw.Star(16, 16, 15, 2.6f, 4, -90);
        Draw.Fill(c, s, SKColors.White);
        // Turned by 45 degrees against the first star, the shorter one fills the gaps between its
        // rays and makes eight in all.
        using var s2 = Draw.Star(16, 16, 8, 1.8f, 4, -45);
        Draw.Fill(c, s2, Palette.WithAlpha(SKColors.White, 0.8f));
    }

    private static void StarParticle(SKCanvas c)
    {
        using var s = Draw.Rounded(Draw.Star(16, 17, 14, 6.5f), 1.5f);
        Draw.Shape(c, s, Palette.Yellow, 2.2f, 0.5f);
    }

    private static void Smoke(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddCircle(18, 27, 12);
        p.AddCircle(30, 25, 13);
        p.AddCircle(24, 17, 12);
        // Merges the three puffs into one outline; the copy stands in if Simplify fails and gives
        // null.
        using var merged = p.Simplify() ?? new SKPath(p);
        // The puffs span about 6..43 across and 5..39 down, which leaves at least 5 units for the
        // blur to fade out in the 48-unit square.
        using var blur = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 42),
            [SKColors.White.WithAlpha(240), new SKColor(0xD8, 0xDE, 0xEA, 220)], null, SKShaderTileMode.Clamp);
        blur.Shader = shader;
        c.DrawPath(merged, blur);
    }

    private static void MergeRing(SKCanvas c)
    {
        // Three strokes share the radius 62 and get narrower, 18, 7 and 3, so each leaves the one
        // before it showing on both sides. The glow reaches 71 before its blur, inside the half
        // size of 80.
        using var glow = Draw.StrokePaint(Palette.WithAlpha(Palette.Yellow, 0.6f), 18);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        c.DrawCircle(80, 80, 62, glow);
        using var ring = Draw.StrokePaint(Palette.GoldLight, 7);
        c.DrawCircle(80, 80, 62, ring);
        using var core = Draw.StrokePaint(SKColors.White, 3);
        c.DrawCircle(80, 80, 62, core);
        for (int i = 0; i < 8; i++)
        {
            // Eight sparkles sit on the ring itself, 45 degrees apart.
            var p = Draw.Polar(80, 80, 62, i * 45);
            using var s = Draw.Star(p.X, p.Y, 9, 2, 4, 0);
            Draw.Fill(c, s, SKColors.White);
        }
    }

    private static void Confetti(SKCanvas c)
    {
        using var p = Draw.RoundRect(3, 2, 10, 20, 3);
        Draw.Fill(c, p, SKColors.White);
    }

    private static void LapTextBackground(SKCanvas c)
    {
        using var pill = Draw.RoundRect(2, 2, 146, 40, 20);
        Draw.Fill(c, pill, Palette.WithAlpha(Palette.Outline, 0.72f));
        Draw.Stroke(c, pill, Palette.Gold, 2.5f);
    }

    private static void FlyBadge(SKCanvas c)
    {
        using var disc = Draw.Circle(22, 22, 19);
        Draw.Shadow(c, disc, 0, 2, 2, 0.3f);
        Draw.Shape(c, disc, Palette.Sky, Palette.BlueDark, Draw.Line, 0.4f);
        // tiny plane glyph seen from above, climbing to the upper right
        c.Save();
        c.Translate(22, 23);
        // The glyph is drawn with its nose up at (0, -12); a positive turn is clockwise on the
        // canvas, so the nose ends up pointing to the upper right.
        c.RotateDegrees(45);
        using var glyph = Draw.Polygon(0, -12, 2.4f, -6, 2.4f, -2, 11, 3, 11, 6, 2.4f, 3.5f, 2, 8, 5, 11, 5, 13, 0, 11.5f, -5, 13, -5, 11, -2, 8, -2.4f, 3.5f, -11, 6, -11, 3, -2.4f, -2, -2.4f, -6);
        using var rounded = Draw.Rounded(glyph, 1.2f);
        Draw.Fill(c, rounded, SKColors.White);
        Draw.Stroke(c, rounded, Palette.Navy, 1.2f);
        c.Restore();
    }
}
