using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Other;

/// <summary>The guide's ring that shrinks onto a target, the mask's round opening, its speech bubble (9-slice), pointing hand and ripple.</summary>
public static class GuideSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("guide_ring", 200, 200, Ring);
        yield return new SpriteRecipe("guide_bubble", 200, 130, Bubble).WithBorder(44, 54, 44, 40);
        // pivot on the fingertip so the code places the tip exactly on the target
        yield return new SpriteRecipe("guide_hand", 100, 120, Hand) { PivotX = 0.3f, PivotY = 0.93f };
        yield return new SpriteRecipe("guide_ripple", 120, 120, Ripple);
        yield return new SpriteRecipe("guide_hole", HoleSize, HoleSize, Hole);
    }

    private const int HoleSize = 128;

    /// <summary>
    /// The guide mask's round opening: opaque white (tinted by the mask) outside, clear inside a circle that
    /// reaches the ring's outer glow, with a soft edge between so the lit area has no hard border.
    /// </summary>
    private static void Hole(SKCanvas c)
    {
        const float half = HoleSize / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(half, half), half,
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White],
            [0f, 0.86f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, HoleSize, HoleSize, paint);
    }

    private static void Ring(SKCanvas c)
    {
        using var glow = Draw.StrokePaint(Palette.WithAlpha(Palette.Yellow, 0.5f), 16);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        c.DrawCircle(100, 100, 84, glow);
        using var edge = Draw.StrokePaint(Palette.Outline, 10);
        c.DrawCircle(100, 100, 84, edge);
        using var ring = Draw.StrokePaint(Palette.Yellow, 6);
        c.DrawCircle(100, 100, 84, ring);
        using var dash = Draw.StrokePaint(SKColors.White, 2.5f);
        dash.PathEffect = SKPathEffect.CreateDash([14, 12], 0);
        c.DrawCircle(100, 100, 84, dash);
    }

    private static void Bubble(SKCanvas c)
    {
        // the tail sits in the bottom-left corner slice, so stretching keeps it intact
        using var box = Draw.RoundRect(6, 6, 188, 94, 30);
        using var tail = Draw.Rounded(Draw.Polygon(24, 90, 58, 90, 20, 124), 3);
        using var shape = box.Op(tail, SKPathOp.Union) ?? new SKPath(box);
        Draw.Shadow(c, shape, 0, 4, 3, 0.3f);
        Draw.FillVertical(c, shape, SKColors.White, Palette.Cream);
        Draw.Stroke(c, shape, Palette.Outline, 3.5f);
    }

    private static void Hand(SKCanvas c)
    {
        // a white cartoon glove pointing up-left with the index finger; fingertip at (30, 8)
        using var finger = Draw.RoundRect(20, 4, 20, 62, 10);
        using var palm = Draw.RoundRect(18, 48, 62, 52, 22);
        using var f2 = Draw.RoundRect(38, 40, 18, 30, 9);
        using var f3 = Draw.RoundRect(54, 44, 18, 28, 9);
        using var f4 = Draw.RoundRect(68, 52, 16, 26, 8);
        using var thumb = Draw.RoundRect(4, 58, 30, 16, 8);
        using var hand = new SKPath();
        foreach (var p in new[] { finger, palm, f2, f3, f4, thumb }) hand.AddPath(p);
        using var merged = hand.Simplify() ?? new SKPath(hand);
        Draw.Shadow(c, merged, 3, 4, 3, 0.35f);
        Draw.Shape(c, merged, SKColors.White, new SKColor(0xDD, 0xE3, 0xEE), 3.5f, 0);
        using var crease = Draw.StrokePaint(Palette.WithAlpha(Palette.Outline, 0.5f), 2);
        c.DrawLine(47, 60, 47, 68, crease);
        c.DrawLine(62, 62, 62, 70, crease);
        using var cuff = Draw.RoundRect(30, 96, 50, 20, 8);
        Draw.Shape(c, cuff, Palette.Red, 3, 0.4f);
    }

    private static void Ripple(SKCanvas c)
    {
        using var paint = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.9f), 5);
        c.DrawCircle(60, 60, 52, paint);
        using var inner = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.5f), 3);
        c.DrawCircle(60, 60, 38, inner);
        using var fill = Draw.FillPaint(Palette.WithAlpha(SKColors.White, 0.18f));
        c.DrawCircle(60, 60, 52, fill);
    }
}
