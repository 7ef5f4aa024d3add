/*
 * Builds the recipes for small inline icons, the level badge and the light rays; none has a
 * 9-slice border. Most of the 48 pixel icons hand a centre and a size to a shared painter, while
 * the experience star, the badge and the rays are drawn here. Coordinates are literal, so a new
 * sprite size needs new numbers in its painter.
 */
using Aerodrome.ArtGen.Art;
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Ui;

/// <summary>Inline icons next to numbers and on buttons, the user-level badge and the reward light rays.</summary>
public static class SmallIcons
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("gold_icon", 48, 48, c => CoinPainter.Paint(c, 24, 24, 20));
        yield return new SpriteRecipe("diamond_icon", 48, 48, c => GemPainter.Paint(c, 24, 25, 20));
        yield return new SpriteRecipe("exp_icon", 48, 48, Exp);
        yield return new SpriteRecipe("clock_icon", 48, 48, c => Pictograms.Clock(c, 24, 24, 46));
        yield return new SpriteRecipe("lock_icon", 48, 48, c => Pictograms.Lock(c, 24, 26, 44));
        yield return new SpriteRecipe("video_icon", 48, 48, c => Pictograms.VideoCamera(c, 24, 24, 46));
        yield return new SpriteRecipe("check_mark", 48, 48, c => Pictograms.Check(c, 24, 24, 44, Palette.Green));
        yield return new SpriteRecipe("arrow_right", 48, 48, c => Pictograms.Arrow(c, 24, 24, 44, Palette.Green));
        yield return new SpriteRecipe("level_badge", 90, 90, LevelBadge);
        yield return new SpriteRecipe("light_rays", 400, 400, LightRays);
    }

    private static void Exp(SKCanvas c)
    {
        using var star = Draw.Rounded(Draw.Star(24, 25, 22, 11), 2);
        Draw.Shape(c, star, Palette.Lime, Draw.Line, 0.45f);
        // Sits half a pixel below the star's centre and is painted last, as a pale spot over the
        // finished star.
        using var core = Draw.Circle(24, 25.5f, 4.5f);
        Draw.Fill(c, core, Palette.WithAlpha(SKColors.White, 0.85f));
    }

    private static void LevelBadge(SKCanvas c)
    {
        using var burst = Draw.Rounded(Draw.Star(45, 45, 42, 35, 14), 2);
        Draw.Shadow(c, burst, 0, 3, 2, 0.35f);
        Draw.Shape(c, burst, Palette.Gold, 3, 0.4f);
        // The radius of 29 leaves a gold ring inside the burst's notches, which come in to 35. The
        // disc is left blank: no level number is drawn here.
        using var disc = Draw.Circle(45, 45, 29);
        Draw.FillRadial(c, disc, new SKPoint(38, 36), 40, Palette.Shade(Palette.Blue, 0.35f), Palette.BlueDark);
        Draw.Stroke(c, disc, Palette.Outline, 3);
        Draw.Gloss(c, disc, 0.35f);
    }

    private static void LightRays(SKCanvas c)
    {
        float cx = 200, cy = 200;
        int rays = 16;
        for (int i = 0; i < rays; i++)
        {
            // Rays start 22.5 degrees apart. Each reaches 0.28 of that step, 6.3 degrees, to
            // either side, so ray 1 covers 16.2 to 28.8 degrees and a gap of 9.9 follows. A factor
            // of 0.5 would close the gaps.
            float a = i * 360f / rays;
            using var ray = new SKPath();
            ray.MoveTo(cx, cy);
            var p1 = Draw.Polar(cx, cy, 200, a - 360f / rays * 0.28f);
            var p2 = Draw.Polar(cx, cy, 200, a + 360f / rays * 0.28f);
            ray.LineTo(p1);
            ray.LineTo(p2);
            ray.Close();
            // Centred where the rays meet and as long as they are, so opacity falls from 0.95
            // through 0.45 halfway to 0 at the tips, which hides each triangle's straight outer
            // edge.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 200,
                [Palette.WithAlpha(Palette.GoldLight, 0.95f), Palette.WithAlpha(Palette.GoldLight, 0.45f), Palette.WithAlpha(Palette.GoldLight, 0)],
                [0, 0.5f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(ray, paint);
        }
        // Painted last to cover the point where the narrow ends of the rays meet.
        Draw.Glow(c, cx, cy, 110, SKColors.White, 0.7f);
    }
}
