/*
 * Paints the wheel disc, its pointer and its hub as three sprites, so the disc can turn while the
 * other two stay still. Wheel layers rim, coloured wedges, dark spokes and bulbs, all placed by
 * angles that start at -90 degrees because Skia counts clockwise from the right. No prize picture
 * is painted here. Segment order and radii are therefore a contract with whatever rotates the
 * wheel and places the icons.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Other;

/// <summary>
/// The prize wheel: six 60-degree segments. Segment i is centred at 60*i degrees clockwise from the top,
/// so turning the wheel by +60*i degrees (counter-clockwise) brings segment i under the top pointer.
/// Prize icons are laid on by the code at <see cref="IconRadius"/> from the centre.
/// </summary>
public static class WheelSprites
{
    public const float Size = 480;
    /// <summary>
    /// Lies within the segment radius of 204 used in Wheel, which leaves 56 units from an icon's
    /// centre to the rim.
    /// </summary>
    public const float IconRadius = 148;

    /// <summary>
    /// Indexed by segment number, so it needs at least six entries and its order fixes the colour
    /// behind each prize.
    /// </summary>
    private static readonly SKColor[] Colors =
    [
        new(0xFF, 0x6B, 0x6B), new(0xFF, 0xD2, 0x4A), new(0x6C, 0xD4, 0x5A),
        new(0x4F, 0xB8, 0xFF), new(0xA9, 0x72, 0xFF), new(0xFF, 0x9A, 0x3C),
    ];

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("wheel", Size, Size, Wheel);
        // Counted from the bottom edge, 0.62 of 96 is about 59.5, which is 36.5 down from the top,
        // almost the gem's centre at y 36.
        yield return new SpriteRecipe("wheel_pointer", 70, 96, Pointer) { PivotY = 0.62f };
        yield return new SpriteRecipe("wheel_center", 120, 120, Center);
    }

    private static void Wheel(SKCanvas c)
    {
        float cx = Size / 2, cy = Size / 2, rim = 232, r = 204;
        using var outer = Draw.Circle(cx, cy, rim);
        Draw.Shadow(c, outer, 0, 6, 5, 0.35f);
        Draw.FillRadial(c, outer, new SKPoint(cx - 60, cy - 80), rim * 1.4f, Palette.Shade(Palette.Purple, 0.35f), Palette.PurpleDark);
        Draw.Stroke(c, outer, Palette.Outline, 5);
        var rect = new SKRect(cx - r, cy - r, cx + r, cy + r);
        for (int i = 0; i < 6; i++)
        {
            // Segment 0 starts at -120 and sweeps 60 degrees to -60, centred on the top; segment 1
            // is centred at -30.
            float start = -90 + i * 60 - 30;
            using var seg = new SKPath();
            seg.MoveTo(cx, cy);
            // Without a forced move, ArcTo first joins the centre to the arc's start, which makes
            // the closed path a wedge.
            seg.ArcTo(rect, start, 60, false);
            seg.Close();
            var col = Colors[i];
            Draw.FillRadial(c, seg, new SKPoint(cx, cy), r, Palette.Shade(col, 0.45f), col);
            // lighter inner band for depth
            using var stroke = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.8f), 4);
            c.DrawPath(seg, stroke);
        }
        using var ring = Draw.StrokePaint(Palette.Outline, 4);
        c.DrawCircle(cx, cy, r, ring);
        for (int i = 0; i < 6; i++)
        {
            var p = Draw.Polar(cx, cy, r, -90 + i * 60 - 30);
            using var line = Draw.StrokePaint(Palette.Outline, 3);
            c.DrawLine(cx, cy, p.X, p.Y, line);
        }
        // rim bulbs, alternating warm and white
        for (int i = 0; i < 24; i++)
        {
            // The radius is 218, midway between 204 and 232. 24 steps of 15 degrees close the
            // circle, and an even count keeps the two colours alternating across the seam.
            var p = Draw.Polar(cx, cy, (rim + r) / 2, -90 + i * 15);
            var col = i % 2 == 0 ? Palette.Yellow : SKColors.White;
            Draw.Glow(c, p.X, p.Y, 11, col, 0.8f);
            using var bulb = Draw.Circle(p.X, p.Y, 5.5f);
            Draw.Fill(c, bulb, Palette.Shade(col, 0.4f));
            Draw.Stroke(c, bulb, Palette.GoldDark, 1.5f);
        }
        Draw.Gloss(c, outer, 0.15f);
    }

    private static void Pointer(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(35, 92);
        body.CubicTo(16, 64, 6, 52, 6, 36);
        body.CubicTo(6, 18, 20, 6, 35, 6);
        body.CubicTo(50, 6, 64, 18, 64, 36);
        body.CubicTo(64, 52, 54, 64, 35, 92);
        body.Close();
        Draw.Shadow(c, body, 0, 4, 3, 0.35f);
        Draw.Shape(c, body, Palette.Shade(Palette.Red, 0.25f), Palette.RedDark, 3.5f, 0.45f);
        using var gem = Draw.Circle(35, 36, 12);
        Draw.Shape(c, gem, Palette.GoldLight, Palette.Gold, 2.5f, 0.5f);
    }

    private static void Center(SKCanvas c)
    {
        using var hub = Draw.Circle(60, 60, 52);
        Draw.Shadow(c, hub, 0, 4, 3, 0.35f);
        Draw.Shape(c, hub, Palette.GoldLight, Palette.GoldDark, 4, 0.45f);
        using var inner = Draw.Circle(60, 60, 38);
        Draw.FillRadial(c, inner, new SKPoint(50, 48), 50, Palette.Shade(Palette.Red, 0.3f), Palette.RedDark);
        Draw.Stroke(c, inner, Palette.Outline, 3);
        using var star = Draw.Rounded(Draw.Star(60, 62, 26, 12), 2);
        Draw.Shape(c, star, Palette.Yellow, 2.5f, 0.4f);
    }
}
