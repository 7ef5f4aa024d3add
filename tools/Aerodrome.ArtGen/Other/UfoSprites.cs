/*
 * Paints the UFO and its beam as two separate sprites, returned as recipes whose callbacks draw
 * when given a canvas. The UFO is built from back to front: translucent dome, pilot, saucer,
 * lamps, then the underside, with later parts hiding the raw edges of earlier ones. The beam is a
 * fading cone whose rings follow its widening sides.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Other;

/// <summary>The bonus UFO that crosses the screen, and its tractor beam (hung from the top centre).</summary>
public static class UfoSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("ufo", 150, 100, Ufo);
        // The pivot sits on the top edge, where the cone is narrowest, so the beam extends
        // downwards from it.
        yield return new SpriteRecipe("ufo_beam", 120, 160, Beam) { PivotX = 0.5f, PivotY = 1f };
    }

    private static void Ufo(SKCanvas c)
    {
        Draw.Glow(c, 75, 60, 72, Palette.Lime, 0.3f);
        using var dome = new SKPath();
        dome.AddArc(new SKRect(45, 14, 105, 74), 180, 180);
        dome.Close();
        Draw.FillVertical(c, dome, Palette.WithAlpha(Palette.Shade(Palette.Glass, 0.4f), 0.95f), Palette.WithAlpha(Palette.GlassDark, 0.95f));
        // a little green pilot
        using var alien = Draw.Ellipse(75, 36, 11, 12);
        Draw.Shape(c, alien, Palette.Lime, 2, 0.3f);
        using var eye1 = Draw.Ellipse(70.5f, 35, 3, 4);
        using var eye2 = Draw.Ellipse(79.5f, 35, 3, 4);
        Draw.Fill(c, eye1, Palette.Outline);
        Draw.Fill(c, eye2, Palette.Outline);
        using var shine = Draw.Ellipse(60, 28, 5, 8);
        Draw.Fill(c, shine, Palette.WithAlpha(SKColors.White, 0.7f));
        // Stroked after the pilot and the shine so that neither covers the dome's outline.
        Draw.Stroke(c, dome, Palette.Outline, 3);

        // At the centre the saucer's top is y 36, so it hides the dome's flat base at y 44 and the
        // pilot's lower half.
        using var saucer = Draw.Ellipse(75, 56, 68, 20);
        Draw.FillVertical(c, saucer, [Palette.Shade(Palette.Purple, 0.45f), Palette.Purple, Palette.PurpleDark], [0, 0.45f, 1]);
        Draw.Gloss(c, saucer, 0.4f);
        Draw.Stroke(c, saucer, Palette.Outline, 3);
        using var belt = Draw.Ellipse(75, 62, 54, 9);
        Draw.Fill(c, belt, Palette.Shade(Palette.PurpleDark, -0.3f));
        for (int i = 0; i < 7; i++)
        {
            // Seven lamps run from x 30 to 120; the outer two sit 1.8 units higher than the middle
            // one, at y 60.2.
            float x = 75 + (i - 3) * 15;
            float y = 62 + MathF.Abs(i - 3) * -0.6f;
            var col = (i % 3) switch { 0 => Palette.Yellow, 1 => Palette.Lime, _ => Palette.Pink };
            Draw.Glow(c, x, y, 7, col, 0.8f);
            using var lamp = Draw.Circle(x, y, 3);
            Draw.Fill(c, lamp, Palette.Shade(col, 0.5f));
        }
        using var bottom = new SKPath();
        bottom.AddArc(new SKRect(55, 64, 95, 88), 0, 180);
        bottom.Close();
        Draw.Shape(c, bottom, Palette.Steel, 3, 0.2f);
    }

    private static void Beam(SKCanvas c)
    {
        using var cone = Draw.Polygon(44, 0, 76, 0, 118, 160, 2, 160);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 160),
            [Palette.WithAlpha(Palette.Lime, 0.75f), Palette.WithAlpha(Palette.Lime, 0.3f), Palette.WithAlpha(Palette.Lime, 0.05f)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(cone, paint);
        using var rings = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.35f), 2);
        for (int i = 1; i <= 4; i++)
        {
            // The cone's half width is 16 + 0.2625y, so 0.26 keeps each ring just inside it: at y
            // 136 the ring reaches 51.4 and the cone 51.7.
            float y = i * 34, half = 16 + y * 0.26f;
            c.DrawOval(new SKRect(60 - half, y - 4, 60 + half, y + 4), rings);
        }
    }
}
