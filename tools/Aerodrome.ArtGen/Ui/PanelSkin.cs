/*
 * Builds the recipes for panels, frames, the ribbon and the top bar, each with 9-slice borders.
 * Corners and other details that must not stretch have to stay inside those borders, so moving a
 * shape or enlarging a radius in a painter means checking the border in All. Within a painter,
 * shadows come first, then fills, then outlines and highlights, since later layers cover earlier
 * ones.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Ui;

/// <summary>Panel frames and backdrops, all 9-slice: the code stretches them to any size.</summary>
public static class PanelSkin
{
    public static IEnumerable<SpriteRecipe> All()
    {
        // The corners of the frame and of the paper area end at most 42 pixels from the sprite's
        // edges, inside the border of 44.
        yield return new SpriteRecipe("panel", 160, 160, Panel).WithBorder(44, 44, 44, 44);
        yield return new SpriteRecipe("panel_header", 200, 64, Header).WithBorder(30, 24, 30, 24);
        yield return new SpriteRecipe("panel_inner", 100, 100, Inner).WithBorder(24, 24, 24, 24);
        yield return new SpriteRecipe("item_frame", 100, 100, ItemFrame).WithBorder(28, 28, 28, 28);
        yield return new SpriteRecipe("backdrop", 16, 16, c => { using var p = Draw.FillPaint(SKColors.White); c.DrawRect(0, 0, 16, 16, p); }).WithBorder(4, 4, 4, 4);
        // The tails reach 64 pixels in from each side and the band's rounded corner ends at 46, so
        // a border of 74 keeps both from stretching.
        yield return new SpriteRecipe("ribbon", 320, 76, Ribbon).WithBorder(74, 30, 74, 30);
        yield return new SpriteRecipe("top_bar", 720, 112, TopBar).WithBorder(60, 30, 60, 30);
        yield return new SpriteRecipe("info_pill", 200, 48, InfoPill).WithBorder(24, 22, 24, 22);
    }

    private static void Panel(SKCanvas c)
    {
        using var outer = Draw.RoundRect(6, 6, 148, 146, 32);
        Draw.Shadow(c, outer, 0, 4, 4, 0.35f);
        Draw.FillVertical(c, outer, [Palette.Shade(Palette.Blue, 0.2f), Palette.Blue, Palette.BlueDark], [0, 0.5f, 1]);
        Draw.Stroke(c, outer, Palette.Outline, 3.5f);
        // Leaves a blue frame 10 pixels wide at the sides and top and 12 at the bottom.
        using var inner = Draw.RoundRect(16, 16, 128, 124, 22);
        Draw.FillVertical(c, inner, Palette.Paper, Palette.Cream);
        using var rim = Draw.StrokePaint(Palette.Shade(Palette.BlueDark, -0.2f), 2.5f);
        c.DrawPath(inner, rim);
        using var hi = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.45f), 2);
        // Inset 3 pixels from the frame's edge with the radius cut from 32 to 29, so the highlight
        // runs parallel to the edge round the corners.
        c.DrawRoundRect(SKRect.Create(9, 9, 142, 140), 29, 29, hi);
    }

    private static void Header(SKCanvas c)
    {
        using var bar = Draw.RoundRect(4, 4, 192, 56, 20);
        Draw.Shadow(c, bar, 0, 3, 3, 0.3f);
        Draw.Shape(c, bar, Palette.Orange, 3f, 0.45f);
    }

    private static void Inner(SKCanvas c)
    {
        using var box = Draw.RoundRect(3, 3, 94, 94, 18);
        // Darker at the top than at the bottom, the reverse of the raised shapes; with the shaded
        // line below, it makes the box look sunken.
        Draw.FillVertical(c, box, new SKColor(0xE9, 0xDF, 0xC8), new SKColor(0xF6, 0xEE, 0xDC));
        using var shade = Draw.StrokePaint(Palette.WithAlpha(Palette.Brown, 0.45f), 2.5f);
        c.DrawPath(box, shade);
        using var top = Draw.StrokePaint(Palette.WithAlpha(Palette.BrownDark, 0.18f), 5);
        c.Save();
        // The line runs across the whole sprite at y 4, so without the clip it would show outside
        // the rounded corners and above the box, which starts at y 3.
        c.ClipPath(box, SKClipOperation.Intersect, true);
        c.DrawLine(0, 4, 100, 4, top);
        c.Restore();
    }

    private static void ItemFrame(SKCanvas c)
    {
        using var box = Draw.RoundRect(4, 4, 92, 92, 20);
        Draw.Shadow(c, box, 0, 3, 2, 0.3f);
        Draw.FillRadial(c, box, new SKPoint(50, 40), 70, Palette.SkyLight, Palette.Sky);
        Draw.Stroke(c, box, Palette.Outline, 3);
        using var inner = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.7f), 2.5f);
        // Inset 6 pixels from the box, with the radius reduced by the same 6, from 20 to 14, to
        // keep an even gap in the corners.
        c.DrawRoundRect(SKRect.Create(10, 10, 80, 80), 14, 14, inner);
    }

    private static void Ribbon(SKCanvas c)
    {
        // folded tails at both ends, then the main band
        foreach (int side in new[] { -1, 1 })
        {
            // The outer end of the tail. Multiplying offsets by the side mirrors the shape: the
            // left tail runs from 4 to 64 with its notch at 20, the right one from 316 to 256 with
            // its notch at 300.
            float x = side < 0 ? 4 : 316;
            using var tail = Draw.Polygon(x, 26, x - side * 56, 26, x - side * 56, 70, x, 70, x + side * 14 * -1 + side * 14, 48);
            using var tailShape = Draw.Polygon(x, 24, x + side * -60, 24, x + side * -60, 68, x, 68, x + side * -16, 46);
            Draw.Shape(c, tailShape, Palette.RedDark, 3, 0.2f);
        }
        using var band = new SKPath();
        band.MoveTo(40, 10);
        band.QuadTo(160, 2, 280, 10);
        band.LineTo(280, 58);
        band.QuadTo(160, 50, 40, 58);
        band.Close();
        // Painted after the tails, so it hides their inner 26 pixels. The tails end at y 68, 8
        // below the band, and so seem to fold behind it.
        using var bandRect = Draw.RoundRect(38, 8, 244, 52, 8);
        Draw.Shadow(c, bandRect, 0, 3, 3, 0.3f);
        Draw.Shape(c, bandRect, Palette.Red, 3, 0.45f);
        using var stitch = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.6f), 1.6f);
        // Dashes of 6 with gaps of 5, drawn 7 pixels inside the band's top and bottom edges.
        stitch.PathEffect = SKPathEffect.CreateDash([6, 5], 0);
        c.DrawLine(46, 15, 274, 15, stitch);
        c.DrawLine(46, 53, 274, 53, stitch);
    }

    private static void TopBar(SKCanvas c)
    {
        // The top corners are square and the sides touch the sprite's edges; only the bottom
        // corners are rounded. The shape ends at y 104, leaving 8 pixels below for the shadow.
        using var bar = new SKPath();
        bar.MoveTo(0, 0);
        bar.LineTo(720, 0);
        bar.LineTo(720, 82);
        bar.QuadTo(720, 104, 698, 104);
        bar.LineTo(22, 104);
        bar.QuadTo(0, 104, 0, 82);
        bar.Close();
        Draw.Shadow(c, bar, 0, 4, 4, 0.35f);
        Draw.FillVertical(c, bar, [Palette.Shade(Palette.Blue, 0.25f), Palette.Blue, Palette.BlueDark], [0, 0.55f, 1]);
        using var hi = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.4f), 3);
        c.DrawLine(0, 4, 720, 4, hi);
        using var edge = Draw.StrokePaint(Palette.Outline, 3);
        // An open path along the bottom and its two corners, so the sides and top get no outline.
        // It repeats the coordinates of the bar's lower edge, and the two must change together.
        using var bottomEdge = new SKPath();
        bottomEdge.MoveTo(0, 82);
        bottomEdge.QuadTo(0, 104, 22, 104);
        bottomEdge.LineTo(698, 104);
        bottomEdge.QuadTo(720, 104, 720, 82);
        c.DrawPath(bottomEdge, edge);
    }

    private static void InfoPill(SKCanvas c)
    {
        // The half-round ends take 24 pixels (inset 3 plus radius 21), the same as the 24 in the
        // border.
        using var pill = Draw.RoundRect(3, 3, 194, 42, 21);
        Draw.FillVertical(c, pill, Palette.WithAlpha(Palette.Navy, 0.85f), Palette.WithAlpha(Palette.Shade(Palette.Navy, -0.2f), 0.85f));
        Draw.Stroke(c, pill, Palette.WithAlpha(SKColors.White, 0.6f), 2);
    }
}
