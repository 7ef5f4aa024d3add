/*
 * Paints the apron as one fixed 720 by 800 picture, in layers that rely on their order. Concrete
 * and verges come first, the painted markings go on top, and the hangars come last because their
 * ground strip covers whatever earlier steps drew below HangarTop. One seeded random generator is
 * passed through the first two steps, so the picture comes out the same on each run. Coordinates
 * start at the top left, with y growing downwards.
 */
using Aerodrome.ArtGen.Art;
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Board;

/// <summary>
/// "apron": the concrete apron below the map, where the parking slots stand. Slabs with expansion joints and
/// wear, grass verges at the sides, the parking area's painted outline, yellow taxi lines coming from the
/// runway's taxiway, the hazard-striped scrap bay under the sell bin, and a row of hangars along the bottom
/// (under the main screen's bottom bar).
/// </summary>
public static class ApronBackground
{
    public const float Width = 720;
    public const float Height = 800;

    /// <summary>The scrap bay's centre in apron units (top-left origin): the sell bin stands here.</summary>
    public static readonly SKPoint ScrapBay = new(635, 580);

    /// <summary>
    /// Width of the grass strip at each side; the concrete lies between x = 22 and x = 698.
    /// </summary>
    private const float Verge = 22;
    /// <summary>
    /// Side of a square slab, and also the spacing of the joints, so both loops in Concrete must
    /// keep using the same start and step.
    /// </summary>
    private const float Slab = 120;
    /// <summary>
    /// The y where the concrete ends and the hangar ground begins; slabs, kerbs and the parking
    /// outline are all measured against it.
    /// </summary>
    private const float HangarTop = 652;

    public static SpriteRecipe Sprite() => new("apron", Width, Height, Paint);

    private static void Paint(SKCanvas c)
    {
        // The fixed seed makes the wear repeatable. Concrete draws from the generator before
        // Verges, so adding a slab or a speckle there also shifts the grass tufts.
        var rng = new Random(1987);
        Concrete(c, rng);
        Verges(c, rng);
        ParkingArea(c);
        TaxiLines(c);
        ScrapBayMarking(c);
        Hangars(c);
    }

    private static void Concrete(SKCanvas c, Random rng)
    {
        var baseColour = Palette.Shade(Palette.Tarmac, 0.06f);
        // The grid starts at x = 2, under the verge, and each slab is cut to the concrete. Columns
        // start at 2, 122, 242, 362, 482 and 602: the first is cut to 22..122 and the last to
        // 602..698. The bottom row starts at 600 and is only 52 high.
        for (float y = 0; y < HangarTop; y += Slab)
            for (float x = Verge - 20; x < Width - Verge; x += Slab)
            {
                var r = new SKRect(MathF.Max(x, Verge), y, MathF.Min(x + Slab, Width - Verge), MathF.Min(y + Slab, HangarTop));
                using var slab = new SKPath();
                slab.AddRect(r);
                // Moves each slab's tone by at most 0.03 either way, so neighbours differ slightly
                // and the slabs can be told apart.
                float tone = ((float)rng.NextDouble() - 0.5f) * 0.06f;
                Draw.FillVertical(c, slab, Palette.Shade(baseColour, tone + 0.02f), Palette.Shade(baseColour, tone - 0.02f));
            }

        // wear: speckles and a few faint oil stains
        using var speck = Draw.FillPaint(Palette.WithAlpha(SKColors.White, 0.07f));
        using var dark = Draw.FillPaint(Palette.WithAlpha(Palette.Outline, 0.08f));
        // Each speckle takes three random numbers, for x, y and a radius of 0.8 to 2.2. Even ones
        // are light and odd ones dark, which gives 210 of each.
        for (int i = 0; i < 420; i++)
        {
            float x = Verge + (float)rng.NextDouble() * (Width - 2 * Verge), y = (float)rng.NextDouble() * HangarTop;
            c.DrawCircle(x, y, 0.8f + (float)rng.NextDouble() * 1.4f, (i & 1) == 0 ? speck : dark);
        }

        using var stain = Draw.FillPaint(Palette.WithAlpha(Palette.Outline, 0.07f));
        stain.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        foreach (var (x, y, r) in new[] { (110f, 210f, 16f), (600f, 120f, 20f), (330f, 560f, 14f), (560f, 400f, 12f) })
            c.DrawOval(x, y, r * 1.4f, r, stain);

        // expansion joints between the slabs
        using var joint = Draw.StrokePaint(Palette.WithAlpha(Palette.Outline, 0.35f), 1.6f);
        using var jointLight = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.08f), 1.2f);
        for (float x = Verge - 20 + Slab; x < Width - Verge; x += Slab)
        {
            c.DrawLine(x, 0, x, HangarTop, joint);
            c.DrawLine(x + 1.6f, 0, x + 1.6f, HangarTop, jointLight);
        }

        for (float y = Slab; y < HangarTop; y += Slab)
        {
            c.DrawLine(Verge, y, Width - Verge, y, joint);
            c.DrawLine(Verge, y + 1.6f, Width - Verge, y + 1.6f, jointLight);
        }
    }

    private static void Verges(SKCanvas c, Random rng)
    {
        foreach (float x0 in new[] { 0f, Width - Verge })
        {
            using var grass = new SKPath();
            // The grass runs the full height, though the hangar ground later covers it from
            // HangarTop down.
            grass.AddRect(SKRect.Create(x0, 0, Verge, Height));
            Draw.FillVertical(c, grass, Palette.Shade(Palette.Grass, 0.04f), Palette.Shade(Palette.Grass, -0.08f));
            using var tuft = Draw.StrokePaint(Palette.WithAlpha(Palette.GrassDark, 0.8f), 1.6f);
            for (float y = 8; y < Height; y += 14)
            {
                // Keeps the root 4 units from either edge of the verge; the blades lean 2 units
                // out, so no tuft reaches over the side.
                float x = x0 + 4 + (float)rng.NextDouble() * (Verge - 8);
                c.DrawLine(x, y, x - 2, y - 5, tuft);
                c.DrawLine(x, y, x + 2, y - 5, tuft);
            }
        }

        // Centred on the edge between grass and concrete, the 5-wide kerb hides the seam. The
        // bushes are drawn after it and lie on top.
        using var kerb = Draw.StrokePaint(Palette.Steel, 5);
        c.DrawLine(Verge, 0, Verge, HangarTop, kerb);
        c.DrawLine(Width - Verge, 0, Width - Verge, HangarTop, kerb);
        // With size 16 the circles reach about 10 units to each side of the centre, so at x = 11
        // the bush just fits the 22-wide verge.
        Scenery.Bush(c, 11, 300, 16);
        Scenery.Bush(c, Width - 11, 170, 16);
        Scenery.Bush(c, 11, 560, 14);
    }

    /// <summary>The painted outline of the parking area the slots stand in, with corner ticks.</summary>
    private static void ParkingArea(SKCanvas c)
    {
        // Centred on the picture: 158 units are left free on each side, which leaves room for the
        // taxi lines at x = 92 and x = 628.
        var r = new SKRect(158, 6, 562, HangarTop - 6);
        using var fill = Draw.FillPaint(Palette.WithAlpha(Palette.Outline, 0.07f));
        c.DrawRoundRect(r, 14, 14, fill);
        using var line = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.8f), 4);
        line.PathEffect = SKPathEffect.CreateDash([26, 14], 0);
        c.DrawRoundRect(r, 14, 14, line);
        using var tick = Draw.StrokePaint(Palette.Yellow, 5);
        tick.StrokeCap = SKStrokeCap.Round;
        const float l = 26;
        // dx and dy point from the corner into the area. For the top right corner (562, 6) they
        // are -1 and 1, so the ticks run to (536, 6) and (562, 32).
        foreach (var (x, y, dx, dy) in new[] { (r.Left, r.Top, 1f, 1f), (r.Right, r.Top, -1f, 1f), (r.Left, r.Bottom, 1f, -1f), (r.Right, r.Bottom, -1f, -1f) })
        {
            c.DrawLine(x, y, x + dx * l, y, tick);
            c.DrawLine(x, y, x, y + dy * l, tick);
        }
    }

    /// <summary>Yellow taxi lines edged in black: the left one comes down from the runway's taxiway.</summary>
    private static void TaxiLines(SKCanvas c)
    {
        using var left = new SKPath();
        left.MoveTo(180, 0);
        // The two curves share a tangent at (130, 60) closely enough to read as one bend, and the
        // second ends heading straight down, so the long line joins without a kink.
        left.QuadTo(180, 40, 130, 60);
        left.QuadTo(92, 76, 92, 120);
        left.LineTo(92, 610);
        using var right = new SKPath();
        right.MoveTo(628, 0);
        right.LineTo(628, 470);
        foreach (var path in new[] { left, right })
        {
            // The wider dark stroke goes first; the 5-wide yellow on top leaves 2 units of it
            // showing on each side.
            using var edge = Draw.StrokePaint(Palette.WithAlpha(Palette.Outline, 0.55f), 9);
            c.DrawPath(path, edge);
            using var paint = Draw.StrokePaint(Palette.Yellow, 5);
            c.DrawPath(path, paint);
        }

        // chevrons pointing up the lines, towards the runway
        using var chevron = Draw.StrokePaint(Palette.WithAlpha(Palette.Yellow, 0.85f), 4);
        chevron.StrokeCap = SKStrokeCap.Round;
        // Each pair is the point around which a chevron is set: its tip is 4 units above and its
        // arms end 10 below, so it points up the picture.
        foreach (var (x, y) in new[] { (92f, 260f), (92f, 440f), (628f, 160f), (628f, 330f) })
        {
            c.DrawLine(x - 14, y + 10, x, y - 4, chevron);
            c.DrawLine(x + 14, y + 10, x, y - 4, chevron);
        }

        // stop bars where the lines end
        using var bar = Draw.StrokePaint(Palette.White, 6);
        c.DrawLine(72, 616, 112, 616, bar);
    }

    /// <summary>The hazard-striped bay that holds the sell bin.</summary>
    private static void ScrapBayMarking(SKCanvas c)
    {
        // Built around ScrapBay, so the marking follows when that point moves. The right edge is
        // at 697, one unit short of the verge, which leaves no room to shift it right.
        var r = SKRect.Create(ScrapBay.X - 62, ScrapBay.Y - 74, 124, 148);
        using var bay = Draw.RoundRect(r, 10);
        Draw.Fill(c, bay, Palette.WithAlpha(Palette.Outline, 0.12f));
        c.Save();
        c.ClipPath(bay, SKClipOperation.Intersect, true);
        using var inner = Draw.RoundRect(SKRect.Inflate(r, -9, -9), 6);
        // Taking the inner shape out of the clip leaves a frame 9 units wide. Yellow and stripes
        // can then be drawn across the whole rectangle and still land only on the frame.
        c.ClipPath(inner, SKClipOperation.Difference, true);
        using var yellow = Draw.FillPaint(Palette.Yellow);
        c.DrawRect(r, yellow);
        using var black = Draw.FillPaint(Palette.Outline);
        // Stripes lean right by the full height, so the loop starts that far left of the bay: the
        // first has its foot at x = 425 and its top at 573, the left edge. Each is 9 wide in a
        // step of 18, giving equal black and yellow.
        for (float x = r.Left - r.Height; x < r.Right; x += 18)
        {
            using var stripe = Draw.Polygon(x, r.Bottom, x + 9, r.Bottom, x + 9 + r.Height, r.Top, x + r.Height, r.Top);
            c.DrawPath(stripe, black);
        }

        // Lifts both clips; otherwise the hangars drawn next would show only inside the frame.
        c.Restore();
    }

    /// <summary>A row of hangars along the bottom edge, with a windsock.</summary>
    private static void Hangars(SKCanvas c)
    {
        using var ground = new SKPath();
        ground.AddRect(new SKRect(0, HangarTop, Width, Height));
        Draw.FillVertical(c, ground, Palette.Shade(Palette.Grass, -0.05f), Palette.Shade(Palette.Grass, -0.15f));
        using var edge = Draw.StrokePaint(Palette.White, 5);
        c.DrawLine(0, HangarTop + 2, Width, HangarTop + 2, edge);

        var roofs = new[] { Palette.Blue, Palette.Red, Palette.Teal };
        for (int i = 0; i < 3; i++)
        {
            // The hangars start at x = 16, 252 and 488. With a width of 216 this leaves gaps of 20
            // and a margin of 16 at both ends.
            float x0 = 16 + i * 236, w = 216, top = HangarTop + 22, body = HangarTop + 58;
            using var shadow = Draw.RoundRect(x0 + 6, body - 10, w, Height - body + 20, 8);
            Draw.Fill(c, shadow, Palette.WithAlpha(Palette.Outline, 0.18f));
            // The wall runs to y = 812, past the picture's bottom at 800, so its lower corners and
            // outline are cut off and the building seems to go on. The door does the same.
            using var wall = Draw.RoundRect(x0, body - 8, w, Height - body + 20, 6);
            Draw.Shape(c, wall, Palette.Cream, Palette.Shade(Palette.Cream, -0.12f), 2.5f, 0.15f);
            using var roof = new SKPath();
            roof.MoveTo(x0 - 8, body + 2);
            roof.CubicTo(x0 + w * 0.2f, top - 6, x0 + w * 0.8f, top - 6, x0 + w + 8, body + 2);
            roof.Close();
            Draw.Shape(c, roof, Palette.Shade(roofs[i], 0.15f), Palette.Shade(roofs[i], -0.15f), 2.5f, 0.3f);
            using var ribs = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.25f), 2);
            // Rib tops drop by 0.3 for each unit away from the middle, to follow the curved roof:
            // 12 units out a rib starts at y = 687.6, 60 units out at 702.
            for (float x = x0 + 24; x < x0 + w - 10; x += 24)
                c.DrawLine(x, body - 4, x, top + 10 + MathF.Abs(x - x0 - w / 2) * 0.3f, ribs);
            var door = SKRect.Create(x0 + 28, body + 14, w - 56, Height - body);
            using var doorPath = Draw.RoundRect(door, 4);
            Draw.FillVertical(c, doorPath, Palette.Steel, Palette.Gray);
            Draw.Stroke(c, doorPath, Palette.OutlineSoft, 2);
            using var seam = Draw.StrokePaint(Palette.WithAlpha(Palette.OutlineSoft, 0.5f), 1.5f);
            // Seams at each quarter of the 160-wide door, so 40, 80 and 120 from its left. The -1
            // keeps rounding from adding one on the right edge.
            for (float x = door.Left + door.Width / 4; x < door.Right - 1; x += door.Width / 4)
                c.DrawLine(x, door.Top, x, door.Bottom, seam);
            using var window = Draw.FillPaint(Palette.Glass);
            c.DrawCircle(x0 + w / 2, body - 2, 7, window);
        }

        // windsock on its mast at the right
        using var mast = Draw.StrokePaint(Palette.GrayDark, 3);
        c.DrawLine(706, HangarTop + 96, 706, HangarTop + 22, mast);
        // The mouth at the mast is 18 high and the free end 8, so the sock tapers to the left, in
        // front of the last hangar.
        using var sock = Draw.Polygon(706, HangarTop + 22, 676, HangarTop + 27, 676, HangarTop + 35, 706, HangarTop + 40);
        Draw.Shape(c, sock, Palette.Orange, 2, 0.2f);
    }
}
