/*
 * Yields the recipes for two 80 by 80 star faces and a 120 by 120 avatar, each pairing a name and
 * size with a painting callback. All is a lazy iterator, so recipes appear as the caller
 * enumerates and the callbacks paint when they are invoked with a canvas. Both stars go through
 * one method, and each picture is layered back to front, so the order of the draw calls decides
 * what covers what.
 */
using Aerodrome.ArtGen.Art;
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Other;

/// <summary>The rating prompt's two star faces and the player avatar.</summary>
public static class RatingSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("star_on", 80, 80, c => Star(c, on: true));
        yield return new SpriteRecipe("star_off", 80, 80, c => Star(c, on: false));
        yield return new SpriteRecipe("avatar", 120, 120, Avatar);
    }

    private static void Star(SKCanvas c, bool on)
    {
        using var star = Draw.Rounded(Draw.Star(40, 42, 36, 16), 4);
        Draw.Shadow(c, star, 0, 3, 2, 0.3f);
        if (on)
        {
            Draw.Glow(c, 40, 42, 40, Palette.Yellow, 0.4f);
            Draw.Shape(c, star, Palette.GoldLight, Palette.Gold, 3.5f, 0.5f);
        }
        else
        {
            Draw.Shape(c, star, new SKColor(0xC8, 0xCE, 0xDC), new SKColor(0x9A, 0xA2, 0xB6), 3.5f, 0.3f);
        }
    }

    private static void Avatar(SKCanvas c)
    {
        using var frame = Draw.RoundRect(4, 4, 112, 112, 26);
        Draw.Shadow(c, frame, 0, 3, 2, 0.3f);
        Draw.FillVertical(c, frame, Palette.SkyLight, Palette.Sky);
        // The clip keeps the cloud and the pilot inside the rounded frame. The body's flat closing
        // edge lies at y 118, the middle of 86 to 150, while the frame ends at 116, so that edge
        // is cut away.
        c.Save();
        c.ClipPath(frame, SKClipOperation.Intersect, true);
        Scenery.Cloud(c, 30, 30, 40, 0.8f);
        // pilot: helmet, goggles and a friendly smile
        using var body = new SKPath();
        body.AddArc(new SKRect(22, 86, 98, 150), 180, 180);
        body.Close();
        Draw.Shape(c, body, Palette.Brown, 3, 0.3f);
        using var scarf = Draw.RoundRect(40, 82, 40, 12, 6);
        Draw.Shape(c, scarf, Palette.Red, 2.5f, 0.3f);
        using var head = Draw.Circle(60, 58, 28);
        Draw.Shape(c, head, new SKColor(0xFF, 0xD8, 0xB0), new SKColor(0xF2, 0xBC, 0x90), 3, 0.2f);
        using var helmet = new SKPath();
        helmet.AddArc(new SKRect(30, 26, 90, 80), 180, 180);
        helmet.Close();
        Draw.Shape(c, helmet, Palette.Shade(Palette.Brown, 0.2f), Palette.Brown, 3, 0.4f);
        using var goggles = Draw.RoundRect(36, 38, 48, 16, 8);
        Draw.Shape(c, goggles, Palette.Steel, 2.5f, 0.2f);
        foreach (float x in new[] { 48f, 72f })
        {
            using var lens = Draw.Circle(x, 46, 6.5f);
            Draw.Shape(c, lens, Palette.Glass, Palette.GlassDark, 2, 0.5f);
        }
        using var smile = Draw.StrokePaint(Palette.Outline, 3);
        // Skia measures angles clockwise from the right, so 20 to 160 degrees is the lower part of
        // the oval.
        c.DrawArc(new SKRect(50, 60, 70, 74), 20, 140, false, smile);
        using var cheek = Draw.FillPaint(Palette.WithAlpha(Palette.Pink, 0.45f));
        c.DrawCircle(42, 66, 4.5f, cheek);
        c.DrawCircle(78, 66, 4.5f, cheek);
        c.Restore();
        // Stroked after Restore, since the clip would cut off the outer half of the border.
        Draw.Stroke(c, frame, Palette.Outline, 3.5f);
    }
}
