/*
 * Builds the recipes for the loading screen and the field tile, each pairing a size in design
 * units with a private painter that runs only when the recipe is drawn. The painters work back to
 * front, so the order of their statements decides what covers what. Their coordinates are absolute
 * within the recipe's size, so changing a size in All means reworking the matching painter. The
 * painters share no changing state and may run in any order.
 */
using Aerodrome.ArtGen.Art;
using Aerodrome.ArtGen.Core;
using Aerodrome.ArtGen.Planes;
using SkiaSharp;

namespace Aerodrome.ArtGen.Other;

/// <summary>
/// The loading screen: its full-screen sky, the progress bar and the AERODROME logo; and the field tile that
/// fills a landscape window's sides from the first frame on.
/// </summary>
public static class LoadingSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("loading_bg", 720, 1280, Background);
        // The side insets of 24 are the bar's 3 unit margin plus its corner radius of 21, so the
        // round ends lie outside the stretched middle.
        yield return new SpriteRecipe("loading_bar_bg", 420, 48, BarBackground).WithBorder(24, 22, 24, 22);
        yield return new SpriteRecipe("loading_bar_fill", 420, 48, BarFill).WithBorder(22, 20, 22, 20);
        yield return new SpriteRecipe("logo", 580, 230, Logo);
        yield return new SpriteRecipe(FieldTileName, FieldTile, FieldTile, PaintFieldTile);
    }

    public const string FieldTileName = "field_tile";

    /// <summary>The tile's side in canvas units: five of the map's mowed bands, so tiles meet without a seam.</summary>
    private const float FieldTile = 280;

    /// <summary>
    /// The airfield's grass as the map paints it (its colour, its mowed bands), with trees, bushes and flowers kept
    /// clear of the edges so that the tile repeats seamlessly in both directions.
    /// </summary>
    private static void PaintFieldTile(SKCanvas c)
    {
        using var field = new SKPath();
        field.AddRect(new SKRect(0, 0, FieldTile, FieldTile));
        // The slight darkening must match the map's grass, or the tile would show as a different
        // green beside it.
        Draw.Fill(c, field, Palette.Shade(Palette.Grass, -0.02f));
        using var light = Draw.FillPaint(Palette.WithAlpha(SKColors.White, 0.06f));
        // Each 56 unit period is a light strip of 28 followed by 28 of plain grass. The last strip
        // covers 224 to 252 and the plain rest ends at 280, so the next tile starts its light
        // strip just where the rhythm expects it.
        for (float y = 0; y < FieldTile; y += 56)
            c.DrawRect(0, y, FieldTile, 28, light);
        // Placed by hand, off any grid, so the repeat does not stand out; everything stays 30 units off the edges.
        Scenery.Tree(c, 58, 96, 40);
        Scenery.Tree(c, 88, 112, 30, Palette.Shade(Palette.GreenDark, 0.15f));
        Scenery.Bush(c, 178, 58, 22);
        Scenery.Tree(c, 226, 176, 34, Palette.Shade(Palette.GreenDark, 0.08f));
        Scenery.Bush(c, 112, 238, 18);
        Scenery.Bush(c, 246, 236, 14);
        // The fixed seed puts the flowers in the same places on each run. Every flower takes three
        // numbers in turn (x, y, size), so adding or reordering a draw moves the flowers that
        // follow.
        var rng = new Random(7031);
        SKColor[] petals = [Palette.Pink, Palette.White, Palette.Yellow];
        for (int i = 0; i < 14; i++)
        {
            // Maps the random fraction to 30 up to 250, which keeps flower centres 30 units from
            // both edges.
            float x = 30 + (float)rng.NextDouble() * (FieldTile - 60);
            float y = 30 + (float)rng.NextDouble() * (FieldTile - 60);
            // Sizes run from 2.6 to just under 3.6. The colours cycle, so the 14 flowers come out
            // as five pink, five white and four yellow.
            Scenery.Flower(c, x, y, 2.6f + (float)rng.NextDouble(), petals[i % petals.Length]);
        }
    }

    private static void Background(SKCanvas c)
    {
        using var sky = new SKPath();
        sky.AddRect(new SKRect(0, 0, 720, 1280));
        Draw.FillVertical(c, sky, [new SKColor(0x3A, 0x9C, 0xF5), Palette.Sky, Palette.SkyLight, new SKColor(0xE6, 0xF8, 0xFF)], [0, 0.35f, 0.7f, 1]);
        // sun with soft rays
        Draw.Glow(c, 560, 200, 240, Palette.Yellow, 0.45f);
        using var sun = Draw.Circle(560, 200, 70);
        // The gradient's centre sits 20 units left of and above the sun's own, which puts the
        // light spot off centre.
        Draw.FillRadial(c, sun, new SKPoint(540, 180), 90, Palette.GoldLight, Palette.Yellow);
        Scenery.Cloud(c, 140, 150, 240, 0.9f);
        Scenery.Cloud(c, 610, 420, 200, 0.85f);
        Scenery.Cloud(c, 120, 640, 180, 0.8f);
        Scenery.Cloud(c, 560, 820, 260, 0.9f);
        // rolling hills and a runway at the bottom
        using var far = new SKPath();
        // Only the top edge is a visible contour; the shape runs down to the canvas bottom, and
        // the nearer hill, painted later, covers its lower part.
        far.MoveTo(0, 1020);
        far.CubicTo(180, 940, 380, 1000, 520, 960);
        far.CubicTo(620, 935, 680, 950, 720, 970);
        far.LineTo(720, 1280);
        far.LineTo(0, 1280);
        far.Close();
        Draw.FillVertical(c, far, Palette.Shade(Palette.Grass, 0.2f), Palette.GrassDark);
        using var near = new SKPath();
        near.MoveTo(0, 1090);
        near.CubicTo(200, 1050, 520, 1110, 720, 1060);
        near.LineTo(720, 1280);
        near.LineTo(0, 1280);
        near.Close();
        Draw.FillVertical(c, near, Palette.Grass, Palette.Shade(Palette.GrassDark, -0.1f));
        // Perspective comes from the taper: 220 units wide at the bottom edge, 80 at the far end,
        // both centred on x = 360 like the dashes.
        using var strip = Draw.Polygon(250, 1280, 470, 1280, 400, 1095, 320, 1095);
        Draw.Fill(c, strip, Palette.Tarmac);
        using var dash = Draw.FillPaint(SKColors.White);
        for (int i = 0; i < 5; i++)
        {
            // Dashes grow towards the viewer while their spacing stays 36: the first is 4 by 14 at
            // y = 1105, the last 11.2 by 34 at y = 1249, whose end at 1283 falls just off the
            // canvas.
            float y = 1105 + i * 36, w = 4 + i * 1.8f, h = 14 + i * 5;
            c.DrawRect(360 - w / 2, y, w, h, dash);
        }
        foreach (var (x, y, s) in new[] { (60f, 1080f, 60f), (150f, 1110f, 44f), (620f, 1070f, 64f), (680f, 1100f, 40f) })
            Scenery.Tree(c, x, y, s);
        // planes climbing away
        void PlaneAt(int level, float x, float y, float scale, float angle)
        {
            c.Save();
            // Transforms act on the drawing in reverse order: the plane's point (75, 75) moves to
            // the origin, is scaled and turned there, and lands on (x, y). Moving the -75 shift
            // ahead of the rotation would make the plane swing away from its spot.
            c.Translate(x, y);
            c.RotateDegrees(angle);
            c.Scale(scale);
            c.Translate(-75, -75);
            PlaneSidePainter.Paint(c, PlaneTable.Get(level), withBadge: false);
            c.Restore();
        }
        // With y pointing down, a negative angle lifts the right-hand side.
        PlaneAt(5, 180, 860, 1.6f, -14);
        PlaneAt(12, 520, 600, 1.2f, -10);
        PlaneAt(29, 250, 420, 0.9f, -18);
    }

    private static void BarBackground(SKCanvas c)
    {
        // The radius is half the height of 42, so the ends are full half circles.
        using var bar = Draw.RoundRect(3, 3, 414, 42, 21);
        Draw.Shadow(c, bar, 0, 3, 2, 0.3f);
        Draw.FillVertical(c, bar, Palette.Shade(Palette.Navy, -0.2f), Palette.Shade(Palette.Navy, 0.15f));
        Draw.Stroke(c, bar, SKColors.White, 3.5f);
    }

    private static void BarFill(SKCanvas c)
    {
        // Inset 8 units against the background's 3, so at equal size a 5 unit rim of the
        // background stays visible around the fill.
        using var bar = Draw.RoundRect(8, 8, 404, 32, 16);
        Draw.FillVertical(c, bar, [Palette.Shade(Palette.Gold, 0.45f), Palette.Gold, Palette.Orange], [0, 0.5f, 1]);
        c.Save();
        // The slanted stripes run past both ends of the bar, and this clip trims them to its
        // rounded shape. It holds until Restore, so it covers the highlight too.
        c.ClipPath(bar, SKClipOperation.Intersect, true);
        using var stripe = Draw.FillPaint(Palette.WithAlpha(SKColors.White, 0.22f));
        // Starts left of the bar because each stripe leans 16 units to the right on its way up;
        // otherwise the left end would have a bare corner. Stripes are 12 wide with gaps of 16.
        for (float x = -20; x < 420; x += 28)
        {
            using var s = Draw.Polygon(x, 40, x + 12, 40, x + 28, 8, x + 16, 8);
            c.DrawPath(s, stripe);
        }
        using var hi = Draw.FillPaint(Palette.WithAlpha(SKColors.White, 0.5f));
        c.DrawRoundRect(SKRect.Create(16, 11, 388, 7), 3.5f, 3.5f, hi);
        c.Restore();
    }

    private static void Logo(SKCanvas c)
    {
        // wing-shaped banner behind the title
        using var wing = new SKPath();
        // The outline mirrors around x = 290, the middle of the 580 unit canvas, so its points
        // must be moved in pairs.
        wing.MoveTo(14, 132);
        wing.CubicTo(130, 112, 450, 112, 566, 132);
        wing.CubicTo(470, 206, 110, 206, 14, 132);
        wing.Close();
        Draw.Shadow(c, wing, 0, 6, 5, 0.3f);
        Draw.Shape(c, wing, Palette.Shade(Palette.Sky, 0.2f), Palette.BlueDark, 4, 0.4f);
        using var stripe = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.8f), 4);
        using var stripePath = new SKPath();
        stripePath.MoveTo(90, 168);
        stripePath.QuadTo(290, 196, 490, 168);
        c.DrawPath(stripePath, stripe);
        using var title = Draw.TextPath("AERODROME", 290, 118, 86);
        // Must be painted before the fill: the stroke is centred on the letter edges, and the fill
        // then hides its inner half, leaving about 8 units of outline outside.
        using var outline = Draw.StrokePaint(Palette.Outline, 16);
        c.DrawPath(title, outline);
        // The gradient is fixed to the canvas, not to the text: white at y = 70, light gold at
        // 106, gold from 150 down. Moving the title means moving these points as well.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 70), new SKPoint(0, 150),
            [SKColors.White, Palette.GoldLight, Palette.Gold], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(title, fill);
        using var sheen = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.5f), 2);
        c.DrawPath(title, sheen);
        // a little plane swooping over the title, with its trail
        using var trail = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.85f), 6);
        using var path = new SKPath();
        path.MoveTo(60, 58);
        path.QuadTo(230, 10, 410, 34);
        c.DrawPath(path, trail);
        c.Save();
        c.Translate(448, 40);
        c.RotateDegrees(8);
        c.Scale(0.62f);
        // Brings the plane's point (75, 75) to the origin, so the scaling and the 8 degree tilt
        // turn around it and it ends up at (448, 40).
        c.Translate(-75, -75);
        PlaneSidePainter.Paint(c, PlaneTable.Get(9), withBadge: false);
        c.Restore();
        using var stars = Draw.FillPaint(SKColors.White);
        foreach (var (x, y, r) in new[] { (40f, 180f, 9f), (540f, 176f, 11f), (506f, 200f, 6f) })
        {
            // The path is disposed at the end of each pass, while the one white paint serves all
            // three stars.
            using var s = Draw.Star(x, y, r, r * 0.3f, 4, 0);
            c.DrawPath(s, stars);
        }
    }
}
